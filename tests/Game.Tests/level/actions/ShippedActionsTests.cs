namespace Game.Tests;

[Collection("Game")]
public sealed class ShippedActionsTests
{
    // The colour marks of the log levels Warning, Assert, Error and Exception.
    private static readonly string[] BadMarks = ["[FFC405]", "[FF5050]", "[FF2119]", "[FF4800]"];

    [Fact]
    public void TheShippedActionsFile_LoadsWithoutAWarningErrorOrException_EachActionUnderItsOwnKey()
    {
        using var game = new HeadlessGame();

        GameEventManager.LoadActions();

        Assert.DoesNotContain(ZemDebug.Lines, line => BadMarks.Any(mark => line.Contains(mark, StringComparison.Ordinal)));
        Assert.True(GameEventManager.GameActions.Count >= 20);
        Assert.All(GameEventManager.GameActions, entry => Assert.Equal(entry.Key, entry.Value.uniqueKey));
        Assert.Empty(ActionsFileCheck.CheckPackaged());
    }

    [Fact]
    public void TheFirstLevelPlayedHeadless_PaysTheGoldOfItsFirstDefeatedWave_AndSkipsItsWelcome()
    {
        using var game = new LevelGame();
        LevelScenes.RegisterAll();
        // The level game takes out the shipped actions; this level plays with them.
        GameEventManager.LoadActions();

        var scripted = LevelRun.Play("Forest_01", DifficultyTypes.Normal);
        // Nobody answers the tutorial headless: its welcome is never shown, so never used up.
        Assert.False(ProfileManager.CurrentProfile!.HasBlockedGameAction(GameEventTypes.GameState, "F01_Welcome"));
        Assert.False(GameEventManager.IsEnabled);

        GameEventManager.RemoveAction("F01_FirstWaveReward");
        var unscripted = LevelRun.Play("Forest_01", DifficultyTypes.Normal);

        Assert.Equal(unscripted.Gold + 50, scripted.Gold);
        Assert.Equal(unscripted.MobsLeaked, scripted.MobsLeaked);
    }
}
