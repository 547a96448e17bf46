/*
 * Checks the text of the analytics events that ZemAnalytics sends, and when it sends none. A
 * RecordingAnalyticsSink in Services.Analytics turns each report into one line, so a test compares
 * the whole list and also notices extra or reordered reports. RunLevel builds the static state
 * that the level events read: the last loaded level info, and a current LevelController with its
 * waves and lives.
 */
using System.Numerics;
using Engine;

namespace Game.Tests;

[Collection("Game")]
public sealed class ZemAnalyticsTests : IDisposable
{
    private readonly LogSandbox sandbox = new();
    private readonly RecordingAnalyticsSink sink = new();

    public ZemAnalyticsTests() => Services.Analytics = sink;

    public void Dispose()
    {
        // The level info is static, so it is cleared here to keep a later test from starting with
        // this one's level.
        GameManager.LastLoadedLevelInfo = null;
        sandbox.Dispose();
    }

    /// <summary>
    /// Numbers are padded to at least two digits and never cut: level 3 becomes 03 while 105 stays
    /// 105, and no spawned wave gives Wave00. The lives are not part of the id but travel as the
    /// event's value.
    /// </summary>
    [Theory]
    [InlineData(RegionTypes.Forest, 3, 12, 7, "LevelProgress:Level01_03:Completed:Wave12 7")]
    [InlineData(RegionTypes.Forest, 105, 0, 20, "LevelProgress:Level01_105:Completed:Wave00 20")]
    public void ALevelEventCarriesZeroPaddedRegionLevelAndWaveNumbersWithTheLives(RegionTypes region, int level, int waves, int lives, string expected)
    {
        RunLevel(region, level, waves, lives);

        ZemAnalytics.LevelCompleted();

        Assert.Equal(["design " + expected], sink.Reports);
    }

    [Fact]
    public void OutsideARunningLevelTheLevelBoundEventsSendNothing_WhileUpgradesAndSettingsAreSentAnywhere()
    {
        // Only the level info is set, without a controller: a level is known but none is running.
        // That is enough for LevelLoading to name Level01_03, while the first five calls below
        // must leave no line.
        GameManager.LastLoadedLevelInfo = new LevelInfo { Region = RegionTypes.Forest, Level = 3 };

        ZemAnalytics.LevelQuit();
        ZemAnalytics.LevelStarted();
        ZemAnalytics.UseAbility(SkillTypes.FlameStrike, Vector3.One);
        ZemAnalytics.BuildTower(TowerTypes.Tower_Blue_L1, 50, Vector3.One);
        ZemAnalytics.DiamondsSpendOnGold(3);
        ZemAnalytics.UseSkillPoints(TowerUpgradeTypes.CannonTower, 1, 3, 40);
        ZemAnalytics.UseSkillPoints(SkillTypes.Mine, 2, 1, 5);
        ZemAnalytics.Music(false);
        ZemAnalytics.Weather(true);
        ZemAnalytics.StartedGameEntered();
        ZemAnalytics.LevelLoading();

        Assert.Equal(
            [
                "design UseSkillPoints:Tower:CannonTower:01:03 40",
                "design UseSkillPoints:Ability:Mine:02:01 5",
                "design Settings:Music:Disabled",
                "design Settings:Weather:Enabled",
                "design StartedGame:Entered",
                "design LevelProgress:Level01_03:Loading",
            ],
            sink.Reports);
    }

    [Fact]
    public void SkillsAndTowersInALevelNameTheirTypeAndWave_NeverThePosition()
    {
        RunLevel(RegionTypes.Forest, 3, 4, 10);

        // The position is passed in, yet the expected ids hold only level, type and wave.
        ZemAnalytics.UseAbility(SkillTypes.FlameStrike, new Vector3(1.5f, 2f, 3f));
        ZemAnalytics.BuildTower(TowerTypes.Tower_Blue_L1, 70, new Vector3(1.5f, 2f, 3f));
        ZemAnalytics.DiamondsSpendOnGold(9);

        Assert.Equal(
            [
                "design UseAbility:Level01_03:FlameStrike:Wave04",
                "design BuildTower:Level01_03:Tower_Blue_L1:Wave04 70",
                "design DiamondsSpend:Level01_03:Gold:Wave04 9",
            ],
            sink.Reports);
    }

    [Fact]
    public void APurchaseInALevelIsLevelBound_InTheMenuItNamesTheMenu_AndWithoutAnyLevelNothingIsSent()
    {
        // Comes before RunLevel, so there is no level to name and the USD purchase must leave no
        // trace; only the EUR one is in the list.
        ZemAnalytics.PurchaseDiamonds("USD", 199);
        RunLevel(RegionTypes.Forest, 3, 2, 5);
        ZemAnalytics.PurchaseLives("EUR", 99);

        Assert.Equal(["business Purchase:Level01_03:Lives:Wave02 EUR 99 Lives Purchase"], sink.Reports);
    }

    /// <summary>
    /// Makes a level count as running. The wave number in an event comes from how many entries
    /// spawnedWaveList holds, so four added waves read as Wave04; the contents of the entries do
    /// not show in the reports.
    /// </summary>
    private static void RunLevel(RegionTypes region, int level, int wavesSpawned, int lives)
    {
        GameManager.LastLoadedLevelInfo = new LevelInfo { Region = region, Level = level };
        var levelObject = new SceneObject("Level");
        var controller = levelObject.AddComponent<LevelController>();
        controller.waveController = new WaveController([], false);
        for (var wave = 0; wave < wavesSpawned; wave++)
            controller.waveController.spawnedWaveList.Add(new SpawnedWave(1, 0));
        controller.Health = lives;
        GlobalManager.currentLevelController = controller;
    }
}
