/*
 * Checks what building, upgrading and selling by script do to the level's gold, its tower list and
 * its construction sites, and that a refused entry costs nothing. The constructor reloads prices
 * and tree and registers a bare tower for each type; Play then loads a road with two sites and the
 * given starting gold, opens the towers except the locked ones and starts the parsed script. The
 * tests advance the clock to a moment between or after the entries and compare gold, towers and
 * the script's list of faults.
 */
using System.Numerics;
using Engine;

namespace Game.Tests;

/// <summary>Build scripts on a small road level whose towers are stand-ins from a test template, at the packaged prices.</summary>
[Collection("Game")]
public sealed class BuildScriptGoldTests : IDisposable
{
    private readonly LevelGame game = new();

    public BuildScriptGoldTests()
    {
        // Prices and tree as the packaged files have them, whatever earlier tests left.
        TowerManager.Load();
        TowerTree.Load();
        foreach (var type in Enum.GetValues<TowerTypes>())
        {
            // The template carries nothing but a BaseTower of its type, so purchases can be tested
            // without the game's real tower templates.
            ObjectTemplates.Register(ResourcesManager.GetFullPath(ResourcesManager.RESOURCES_TOWERS_PATH, type.ToString()), () =>
            {
                var root = new SceneObject(type.ToString());
                root.AddComponent<BaseTower>().towerType = type;
                return root;
            });
        }
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The small costs pin the rounding: 3 × 0.6 = 1.8 goes up to 2 and 4 × 0.6 = 2.4 goes down to
    /// 2, so neither cutting off nor always rounding up would pass both.
    /// </summary>
    [Theory]
    [InlineData(70, 42)]
    [InlineData(255, 153)]
    [InlineData(3, 2)]
    [InlineData(4, 2)]
    [InlineData(180, 108)]
    public void ASaleRefundsTheShareOfTheTotalCostRoundedHalfUp(int totalCost, int refund) =>
        Assert.Equal(refund, TowerPurchases.Refund(totalCost, 0.6f));

    [Fact]
    public void ABuildTheGoldDoesNotCoverIsRefusedAndACheaperOneIsBuiltOnTheSite()
    {
        // The 100 gold do not cover the blue tower's 120 but do cover the red one's 70, which
        // leaves 30. Both entries name site 0, so the second works only if the refused one left
        // the site free.
        Play(100, """
            [
              {"time": 0, "op": "build", "site": 0, "tower": "Tower_Blue_L1"},
              {"time": 0.5, "op": "build", "site": 0, "tower": "Tower_Red_L1"}
            ]
            """, out var script);
        var site = game.Map.constructionSiteList![0];

        // This stops between the two entries, to see gold and site untouched by the refusal alone.
        game.Seconds(0.2f);
        Assert.Equal(100, game.Controller.gold);
        Assert.True(site.SceneObject.ActiveSelf);
        Assert.Contains("Tower_Blue_L1 costs 120 gold and the level has 100", Assert.Single(script.Faults), StringComparison.Ordinal);

        game.Seconds(0.5f);
        var tower = BuildScriptRunner.TowerOn(0)!;
        Assert.Equal(TowerTypes.Tower_Red_L1, tower.towerType);
        Assert.Equal(30, game.Controller.gold);
        Assert.False(site.SceneObject.ActiveSelf);
        Assert.Equal(site.transform.Position, tower.transform.Position);
        Assert.Contains(tower, game.Controller.towerList);
        // The refused build is not counted. The number holds only because Play resets the
        // statistics, which are static and outlive a test.
        Assert.Equal(1, TowerStats.Built);
        Assert.Same(site, tower.ConstructionSite);
        // The tower remembers what was paid for it; a later sale takes its refund from this sum.
        Assert.Equal(70, tower.TotalCost);
    }

    [Fact]
    public void AnUpgradePaysTheNewTypesFullPriceAndASaleRefundsAShareOfEverythingPaid()
    {
        // Gold goes from 300 to 230 with the build and to 130 with the upgrade, which costs the
        // full 100 and not the difference to 70. The sale returns 0.6 of the 170 paid, 102, and
        // ends at 232.
        Play(300, """
            [
              {"time": 0, "op": "build", "site": 0, "tower": "Tower_Red_L1"},
              {"time": 1, "op": "upgrade", "site": 0, "tower": "Tower_Red_L2"},
              {"time": 2, "op": "sell", "site": 0}
            ]
            """, out var script);

        game.Seconds(1.5f);
        // Fetched before the sale, since the site yields no tower afterwards and the sold one is
        // still to be examined.
        var upgraded = BuildScriptRunner.TowerOn(0)!;
        Assert.Equal(TowerTypes.Tower_Red_L2, upgraded.towerType);
        Assert.Equal(300 - 70 - 100, game.Controller.gold);
        // An upgrade replaces the old tower in the list; were the old one left there, two would be
        // counted.
        Assert.Single(game.Controller.towerList);
        Assert.Equal(70 + 100, upgraded.TotalCost);
        Assert.Same(game.Map.constructionSiteList![0], upgraded.ConstructionSite);

        game.Seconds(1f);
        Assert.Equal(130 + 102, game.Controller.gold);
        Assert.Null(BuildScriptRunner.TowerOn(0));
        Assert.False(upgraded.SceneObject.ActiveSelf);
        Assert.Null(upgraded.ConstructionSite);
        Assert.Empty(game.Controller.towerList);
        Assert.True(game.Map.constructionSiteList![0].SceneObject.ActiveSelf);
        Assert.Empty(script.Faults);
    }

    /// <summary>
    /// Site 0 already holds a Tower_Red_L1 when the tested entry runs, and site 1 is empty. That is
    /// why the step to Tower_Red_L3 fails for skipping a level, the green tower for an occupied
    /// site, and the upgrade and sale on site 1 for want of a tower.
    /// </summary>
    [Theory]
    [InlineData("""{"time": 0, "op": "build", "site": 7, "tower": "Tower_Red_L1"}""", "the level has 2 construction sites")]
    [InlineData("""{"time": 0, "op": "build", "site": 1, "tower": "Tower_Red_L2"}""", "is not built on an empty site")]
    [InlineData("""{"time": 0, "op": "upgrade", "site": 1, "tower": "Tower_Red_L2"}""", "the site holds no tower")]
    [InlineData("""{"time": 0, "op": "sell", "site": 1}""", "the site holds no tower")]
    [InlineData("""{"time": 0, "op": "upgrade", "site": 0, "tower": "Tower_Red_L3"}""", "is not upgraded into Tower_Red_L3")]
    [InlineData("""{"time": 0, "op": "build", "site": 0, "tower": "Tower_Green_L1"}""", "the site holds Tower_Red_L1")]
    public void AnEntryTheLevelDoesNotAllowIsRefusedWithOneLineAndMovesNoGold(string entry, string reason)
    {
        // With two dollar signs only doubled braces insert a value, so the single braces of the
        // JSON stay as they are. The first build takes 70 of the 300 gold, and any amount other
        // than 230 means the refused entry moved some.
        Play(300, $$"""[{"time": 0, "op": "build", "site": 0, "tower": "Tower_Red_L1"}, {{entry}}]""", out var script);

        game.Seconds(0.2f);
        Assert.Contains(reason, Assert.Single(script.Faults), StringComparison.Ordinal);
        Assert.Equal(230, game.Controller.gold);
    }

    [Fact]
    public void ATowerTheLevelKeepsLockedIsNeitherBuiltNorUpgradedInto()
    {
        // A lock has to stop both ways to a tower, so the blue one is tried as a build and
        // Tower_Red_L2 as an upgrade. Only the red build is paid: 300 - 70 = 230.
        Play(300, """
            [
              {"time": 0, "op": "build", "site": 0, "tower": "Tower_Blue_L1"},
              {"time": 0, "op": "build", "site": 1, "tower": "Tower_Red_L1"},
              {"time": 0.1, "op": "upgrade", "site": 1, "tower": "Tower_Red_L2"}
            ]
            """, out var script, locked: [TowerTypes.Tower_Blue_L1, TowerTypes.Tower_Red_L2]);

        game.Seconds(0.3f);

        Assert.Equal(TowerTypes.Tower_Red_L1, BuildScriptRunner.TowerOn(1)!.towerType);
        Assert.Null(BuildScriptRunner.TowerOn(0));
        Assert.Equal(230, game.Controller.gold);
        Assert.Collection(script.Faults,
            fault => Assert.Contains("Tower_Blue_L1 is not open on this level", fault, StringComparison.Ordinal),
            fault => Assert.Contains("Tower_Red_L2 is not open on this level", fault, StringComparison.Ordinal));
    }

    [Fact]
    public void FromAThawEntryOnEveryFrozenTowerIsTappedFreeAndNotBefore()
    {
        Play(500, """
            [
              {"time": 0, "op": "build", "site": 0, "tower": "Tower_Red_L1"},
              {"time": 0, "op": "build", "site": 1, "tower": "Tower_Red_L1"},
              {"time": 8, "op": "thaw"}
            ]
            """, out var script);
        // The towers freeze at about 6 seconds and are still frozen at 7, before the thaw entry is
        // due at 8; the last check comes at about 8.1, just after it.
        game.Seconds(6f);
        var first = BuildScriptRunner.TowerOn(0)!;
        var second = BuildScriptRunner.TowerOn(1)!;
        first.Freeze(EffectTypes.FreezingTower);
        second.Freeze(EffectTypes.FreezingTower);
        game.Seconds(1f);
        Assert.True(first.IsFrozen && second.IsFrozen);

        game.Seconds(1.1f);

        Assert.False(first.IsFrozen);
        Assert.False(second.IsFrozen);
        Assert.Empty(script.Faults);
    }

    /// <summary>
    /// Sites and gold go into the level's data before it is loaded, and the script starts last,
    /// because entries at time 0 need the sites, the gold and the open towers in place. Types
    /// passed as locked stay closed; with none passed, the array is empty.
    /// </summary>
    private void Play(int gold, string text, out BuildScript script, params TowerTypes[] locked)
    {
        var file = LevelGame.Road(LevelGame.Wave(30f, 0, LevelGame.Group(0, MobTypes.Monster_Normal_M, 1)));
        file.levelController.goldNormal = gold;
        file.location.constructionSiteArray = [LevelGame.At(3, 7), LevelGame.At(8, 3)];
        game.Load(file);
        game.Steps(1);
        LevelGame.OpenTowers(locked);
        TowerStats.Reset();
        script = BuildScript.Parse(text, "test.json");
        BuildScriptRunner.Start(script);
    }
}
