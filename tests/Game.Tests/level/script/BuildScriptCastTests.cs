/*
 * Runs timed JSON entries against a loaded level and checks where skills may land, which casts are
 * refused and how towers trade places. The constructor reloads prices and tree, registers a bare
 * tower template per type and puts a recorder on the event bus. A test then calls Play, which
 * loads the road, steps it once and starts the script, and moves time on with game.Seconds before
 * it reads the recorded events, the script's faults and the towers' positions. The swap is driven
 * both directly, through Pick, and by a scripted cast.
 */
using System.Numerics;
using Engine;

namespace Game.Tests;

/// <summary>
/// Skills used by a build script and the swap's rules on a small road level (a track from (0, 5) to
/// (12, 5), four sites) whose towers are stand-ins from a test template, at the packaged prices and tree.
/// </summary>
[Collection("Game")]
public sealed class BuildScriptCastTests : IDisposable
{
    private readonly LevelGame game = new();
    private readonly List<(SkillEvent.ActionTypes, SkillTypes)> events = [];
    /// <summary>
    /// Kept in a field because Dispose must remove the same delegate the constructor added; a
    /// second lambda with the same body would not match it.
    /// </summary>
    private readonly GameEventManager.Callback record;

    public BuildScriptCastTests()
    {
        TowerManager.Load();
        TowerTree.Load();
        SkillTemplates.Register();
        foreach (var type in Enum.GetValues<TowerTypes>())
        {
            // The loop variable is new in each round, so every factory keeps its own type even
            // though it runs later, when a tower is built.
            ObjectTemplates.Register(ResourcesManager.GetFullPath(ResourcesManager.RESOURCES_TOWERS_PATH, type.ToString()), () =>
            {
                var root = new SceneObject(type.ToString());
                root.AddComponent<BaseTower>().towerType = type;
                return root;
            });
        }
        record = anEvent =>
        {
            // Only the start of a skill is kept, so a refused cast leaves no trace in the list and
            // the tests can tell the two apart.
            if (anEvent is SkillEvent { actionType: SkillEvent.ActionTypes.PerformBegin } skill)
                events.Add((skill.actionType, skill.skillType));
        };
        GameEventManager.onNotify += record;
    }

    public void Dispose()
    {
        // The event is static and would otherwise keep this instance alive and go on feeding it
        // the events of later tests.
        GameEventManager.onNotify -= record;
        game.Dispose();
    }

    private ConstructionSite Site(int index) => game.Map.constructionSiteList![index];

    [Fact]
    public void ACast_LandsOnlyWhereTheSkillMay_AndOnlyOncePerCooldown()
    {
        // The second FlameStrike comes half a second after the first and meets its cooldown. The
        // Mine at z 2 lies three units off the track at z 5 and is refused; that it lands half a
        // second later at z 5.2 shows that the refusal started no cooldown. The point (40, 40) is
        // far outside the road.
        var script = Play("""
            [
              {"time": 0.5, "op": "cast", "skill": "FlameStrike", "x": 6, "z": 5},
              {"time": 1, "op": "cast", "skill": "FlameStrike", "x": 2, "z": 2},
              {"time": 1, "op": "cast", "skill": "Mine", "x": 3, "z": 2},
              {"time": 1.5, "op": "cast", "skill": "Mine", "x": 3, "z": 5.2},
              {"time": 1.5, "op": "cast", "skill": "FrostNova", "x": 40, "z": 40}
            ]
            """);

        game.Seconds(2f);

        Assert.Equal([(SkillEvent.ActionTypes.PerformBegin, SkillTypes.FlameStrike), (SkillEvent.ActionTypes.PerformBegin, SkillTypes.Mine)], events);
        Assert.Collection(script.Faults,
            fault => Assert.Contains("the FlameStrike recovers for", fault, StringComparison.Ordinal),
            fault => Assert.Contains("(3, 2) is no place the Mine may land on", fault, StringComparison.Ordinal),
            fault => Assert.Contains("(40, 40) is no place the FrostNova may land on", fault, StringComparison.Ordinal));
        var laid = SceneObject.FindObjectsOfType<Mine>();
        // The Mine stays at the z of 5.2 it was given rather than being pulled onto the track's
        // line at 5, and lies 0.02 above the ground.
        Assert.Equal(new Vector3(3f, 0.02f, 5.2f), Assert.Single(laid).transform.Position);
    }

    [Fact]
    public void TheSwap_RefusesATowerAboveTheLevelLimitAndASecondOfTheSameType_AndMovingToAFreeSiteFreesTheOldOne()
    {
        Play("""
            [
              {"time": 0, "op": "build", "site": 0, "tower": "Tower_Red_L1"},
              {"time": 0, "op": "build", "site": 1, "tower": "Tower_Red_L1"},
              {"time": 0, "op": "build", "site": 2, "tower": "Tower_Green_L1"},
              {"time": 0.1, "op": "upgrade", "site": 2, "tower": "Tower_Green_L2"}
            ]
            """);
        game.Seconds(0.5f);
        // With the limit at 1 the green tower, raised to level 2 by the script, is too high to be
        // picked, while both red ones still qualify.
        SkillGame.Attributes<SwapPositionAttributes>(SkillTypes.SwapPosition).towerLevel = 1;
        var (red, otherRed, green) = (BuildScriptRunner.TowerOn(0)!, BuildScriptRunner.TowerOn(1)!, BuildScriptRunner.TowerOn(2)!);
        var swap = new SwapPositionSkill();
        swap.OnActive(true);

        swap.Pick(green);
        Assert.Null(swap.FirstPick);

        // The refused second pick must leave the first one standing, as the pick of the free site
        // below completes the swap with it.
        swap.Pick(red);
        swap.Pick(otherRed);
        Assert.Same(red, swap.FirstPick);
        Assert.Null(swap.SecondPick);

        // The script builds on sites 0 to 2, so this is the one left empty.
        var free = Site(3);
        swap.Pick(free);

        // A completed swap switches itself off. The site the tower moved to is hidden as occupied,
        // and the one it left shows again, open for building.
        Assert.False(swap.IsActive);
        Assert.Equal(free.transform.Position, red.transform.Position);
        Assert.Same(free, red.ConstructionSite);
        Assert.False(free.SceneObject.ActiveSelf);
        Assert.True(Site(0).SceneObject.ActiveSelf);
        Assert.Equal(Site(1).transform.Position, otherRed.transform.Position);
    }

    [Fact]
    public void AScriptedSwap_TradesTwoTowersOfDifferentTypes_TheirSitesWithThem_AfterARefusedOneThatStartsNoCooldown()
    {
        // Both casts are due at 0.5 seconds. Sites 0 and 1 hold the same type and are refused; the
        // second cast can only succeed in the same moment if that refusal started no cooldown.
        var script = Play("""
            [
              {"time": 0, "op": "build", "site": 0, "tower": "Tower_Red_L1"},
              {"time": 0, "op": "build", "site": 1, "tower": "Tower_Red_L1"},
              {"time": 0, "op": "build", "site": 2, "tower": "Tower_Green_L1"},
              {"time": 0.5, "op": "cast", "skill": "SwapPosition", "sites": [0, 1]},
              {"time": 0.5, "op": "cast", "skill": "SwapPosition", "sites": [0, 2]}
            ]
            """);
        // The towers are fetched before the casts are due, because afterwards site 0 belongs to
        // the green one.
        game.Seconds(0.2f);
        var (red, green) = (BuildScriptRunner.TowerOn(0)!, BuildScriptRunner.TowerOn(2)!);

        game.Seconds(0.5f);

        Assert.Contains("Tower_Red_L1 on site 1 cannot trade places with Tower_Red_L1", Assert.Single(script.Faults), StringComparison.Ordinal);
        Assert.Equal(Site(2).transform.Position, red.transform.Position);
        Assert.Equal(Site(0).transform.Position, green.transform.Position);
        Assert.Same(Site(2), red.ConstructionSite);
        Assert.Same(Site(0), green.ConstructionSite);
        // Even the swap that succeeded raises no PerformBegin, unlike the FlameStrike and the
        // Mine.
        Assert.Empty(events);
    }

    private BuildScript Play(string text)
    {
        var file = LevelGame.Road(LevelGame.Wave(30f, 0, LevelGame.Group(0, MobTypes.Monster_Normal_M, 1)));
        file.levelController.goldNormal = 1000;
        // The array's order gives the site numbers used in the scripts; each site lies two units
        // to one side of the track at z 5.
        file.location.constructionSiteArray = [LevelGame.At(3, 7), LevelGame.At(9, 7), LevelGame.At(9, 3), LevelGame.At(3, 3)];
        game.Load(file);
        game.Steps(1);
        LevelGame.OpenTowers();
        var script = BuildScript.Parse(text, "test.json");
        BuildScriptRunner.Start(script);
        return script;
    }
}
