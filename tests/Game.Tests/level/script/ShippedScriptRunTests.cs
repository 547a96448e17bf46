namespace Game.Tests;

[Collection("Game")]
public sealed class ShippedScriptRunTests
{
    // The level played headless as the program plays it with --build: its own script, every template.
    // The boss level's script taps its frozen towers free, as a player would.
    [Theory]
    [InlineData("Forest_01")]
    [InlineData("Forest_02")]
    [InlineData("Forest_03")]
    [InlineData("Forest_04")]
    [InlineData("Forest_05")]
    [InlineData("Forest_Boss")]
    [InlineData("Swamp_01")]
    [InlineData("Swamp_02")]
    public void TheShippedBuildScriptWinsItsLevelAtNormalWithTowersThatShootAndKill(string scene)
    {
        using var game = new HeadlessGame();
        GameTemplates.RegisterAll();
        // Prices and tree as the packaged files have them, whatever earlier tests left.
        TowerManager.Load();
        TowerTree.Load();
        var script = BuildScript.ForScene(scene)!;

        var summary = LevelRun.Play(scene, DifficultyTypes.Normal, script: script);

        Assert.True(summary.Result == LevelRunSummary.WON, summary.ToString());
        Assert.Empty(script.Faults);
        Assert.True(summary.ShotsFired > 0, summary.ToString());
        Assert.InRange(summary.KillsByTowers, 1, summary.MobsKilled);
    }
}
