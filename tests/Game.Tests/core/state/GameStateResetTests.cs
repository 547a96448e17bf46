namespace Game.Tests;

[Collection("Game")]
public sealed class GameStateResetTests
{
    [Fact]
    public void A_level_played_twice_in_one_process_with_the_reset_between_gives_the_same_summary()
    {
        using var game = new HeadlessGame();
        GameTemplates.RegisterAll();

        var first = LevelRun.Play("Forest_01", DifficultyTypes.Normal);
        GameState.Reset();
        var second = LevelRun.Play("Forest_01", DifficultyTypes.Normal);

        Assert.Null(first.Failure);
        Assert.True(first.MobsSpawned > 0);
        Assert.Equal(first with { WallClockSeconds = 0d }, second with { WallClockSeconds = 0d });
    }

    [Fact]
    public void After_the_reset_the_stores_read_their_files_again_and_hold_nothing_a_run_left_unsaved()
    {
        using var game = new HeadlessGame();
        ProfileManager.CurrentProfile!.Difficulty = DifficultyTypes.Easy;
        TowerManager.RemoveTowerAttributes(TowerTypes.Tower_Red_L1);
        Config.FIELD_SIZE_X = 3;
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
