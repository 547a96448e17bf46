/*
 * Shows that GameState.Reset makes a second run in the same process start like the first: once by
 * comparing two whole level runs, once by changing several static stores by hand and checking each
 * after the reset.
 */
namespace Game.Tests;

[Collection("Game")]
public sealed class GameStateResetTests
{
    [Fact]
    public void ALevelPlayedTwiceInOneProcessWithTheResetBetweenGivesTheSameSummary()
    {
        using var game = new HeadlessGame();
        GameTemplates.RegisterAll();

        var first = LevelRun.Play("Forest_01", DifficultyTypes.Normal);
        GameState.Reset();
        var second = LevelRun.Play("Forest_01", DifficultyTypes.Normal);

        Assert.Null(first.Failure);
        // Two runs that did nothing would be equal too, so some mobs must have appeared.
        Assert.True(first.MobsSpawned > 0);
        // Real time differs between runs and is levelled out; everything else in the summary has
        // to match.
        Assert.Equal(first with { WallClockSeconds = 0d }, second with { WallClockSeconds = 0d });
    }

    [Fact]
    public void AfterTheResetTheStoresReadTheirFilesAgainAndHoldNothingARunLeftUnsaved()
    {
        using var game = new HeadlessGame();
        ProfileManager.CurrentProfile!.Difficulty = DifficultyTypes.Easy;
        TowerManager.RemoveTowerAttributes(TowerTypes.Tower_Red_L1);
        Config.FIELD_SIZE_X = 3;
        // The first draw after the start. Getting the same number after the reset shows that the
        // random sequence begins anew.
        var drawn = Engine.RandomSource.Gameplay.Range(0, 1_000_000);
        ZemDebug.Log("left by the run");

        GameState.Reset();

        Assert.Equal(DifficultyTypes.Hard, ProfileManager.CurrentProfile!.Difficulty);
        Assert.True(TowerManager.HasTowerAttributes(TowerTypes.Tower_Red_L1));
        Assert.Equal(20, Config.FIELD_SIZE_X);
        Assert.Equal(drawn, Engine.RandomSource.Gameplay.Range(0, 1_000_000));
        Assert.DoesNotContain(ZemDebug.Lines, line => line.Contains("left by the run", StringComparison.Ordinal));
    }
}
