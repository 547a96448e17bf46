/*
 * Plays two shipped levels with a simulated player who looks at the screen at a fixed interval and
 * taps only what the tutorial offers. Shipped loads a level with its real tutorial actions,
 * NextStep turns the current screen into at most one named tap, and the tests perform that tap and
 * let game time pass. The names are gathered in a list of steps, which the assertions search and
 * print when the tutorial did not lead where it should.
 */
using System.Numerics;
using Engine;

namespace Game.Tests;

/// <summary>
/// A new player who does nothing but what the tutorial shows: continue on a dialog, a tap on whatever a pointer
/// points at (a site or tower once the gold covers a tower, an interface button at once), and nothing else.
/// </summary>
[Collection("Game")]
public sealed class PointerFollowerTests
{
    /// <summary>
    /// Game seconds between two looks. The loops divide their time limit by it, so 1200 / 0.25
    /// allows 4800 looks, or 1200 seconds of play.
    /// </summary>
    private const float Look = 0.25f;

    [Fact]
    public void ANewPlayerWhoOnlyFollowsThePointers_WinsTheFirstLevel()
    {
        using var game = Shipped("Forest_01");
        var player = game;
        var cheapest = TowerManager.GetTowerAttributes(TowerTypes.Tower_Red_L1)!.goldCost;
        var steps = new List<string>();
        for (var look = 0; !player.Controller.IsResultHandedOver && look < 1200 / Look; look++)
        {
            var step = NextStep(player, cheapest);
            if (step != null)
            {
                // A step that repeats on successive looks is noted once, which keeps the printed
                // trail readable; the tap is still made each time.
                if (steps.Count == 0 || steps[^1] != step.Value.What)
                    steps.Add(step.Value.What);
                game.Tap(step.Value.Pixel);
            }
            game.Seconds(Look);
        }

        Assert.True(steps.Contains("dialog"), $"No dialog; level {GameManager.LastLoadedLevelInfo?.Level} result {player.Controller.Result} steps {string.Join(" > ", steps)} bus {GameEventManager.IsEnabled} panel {UIManager.GetPanel<UITutorialPanel>() != null}");
        Assert.Contains(steps, s => s.StartsWith("pointer at", StringComparison.Ordinal) && s.Contains("Wave", StringComparison.OrdinalIgnoreCase));
        Assert.True(steps.Contains("pointer at SellButton"), "Never pointed at the sale: " + string.Join(" > ", steps));
        Assert.True(player.Controller.Result == LevelResult.Won, "Not won after: " + string.Join(" > ", steps));
    }

    [Fact]
    public void InTheSecondLevel_ThePointersLeadFromTheBuiltTowerToItsUpgrade_AndThenToTheFlameStrike()
    {
        using var game = Shipped("Forest_02");
        ProfileManager.CurrentProfile!.SetLastPassedLevel(GameManager.LastLoadedLevelInfo!);
        // With int.MaxValue as the price the gold never suffices for a marker, so only dialogs are
        // answered here. The loop ends at the first look that finds something else or nothing.
        game.Seconds(1.5f);
        // The level opens with a dialog about its fork; continue closes it.
        for (var look = 0; look < 20 && NextStep(game, int.MaxValue) is { What: "dialog" } dialog; look++)
        {
            game.Tap(dialog.Pixel);
            game.Seconds(1.2f);
        }
        // The player has learnt to build: one arrow tower by hand on the first site.
        var site = game.Map.constructionSiteList![0];
        game.Tap(TouchLevel.ScreenOf(Camera.main!, site.transform.Position));
        game.Seconds(0.6f);
        var build = UIManager.GetPanel<UIBuildingPanel>()!.GetShownTowerButton(TowerTypes.Tower_Red_L1)!;
        game.Tap(BuildingMenuGame.PixelOf(build.background!));
        game.Seconds(0.1f);
        game.Tap(BuildingMenuGame.PixelOf(build.background!));
        game.Seconds(0.6f);
        // The same empty corner that NextStep taps to close the menu, so the pointers start from a
        // screen without it.
        game.Tap(new Vector2(4f, 4f));

        var steps = new List<string>();
        // A price of 0 lets markers be followed whatever the gold. The loop ends once the flame
        // strike has been pointed at, the level is over, or 600 seconds have passed.
        for (var look = 0; !steps.Contains("pointer at FlameStrike") && !game.Controller.IsResultHandedOver && look < 600 / Look; look++)
        {
            if (NextStep(game, 0) is { } step)
            {
                if (steps.Count == 0 || steps[^1] != step.What)
                    steps.Add(step.What);
                // Being pointed at the skill is the goal, so it is noted but not tapped.
                if (step.What != "pointer at FlameStrike")
                    game.Tap(step.Pixel);
            }
            game.Seconds(Look);
        }

        Assert.True(steps.Contains("pointer at BuildButton"), "Never pointed at the upgrade: " + string.Join(" > ", steps));
        // An empty site gives null, which is not in the array, so a missing tower fails just as
        // one that was not upgraded does.
        Assert.Contains(BuildScriptRunner.TowerOn(0)?.towerType, new TowerTypes?[] { TowerTypes.Tower_Red_L2 });
        Assert.True(steps.Contains("pointer at FlameStrike"), "Never pointed at the flame strike: " + string.Join(" > ", steps));
    }

    /// <summary>
    /// Order matters: LoadActions has to follow the LevelGame constructor, which removes the
    /// actions, and the templates, towers and scenes are registered before Load builds the level
    /// from them.
    /// </summary>
    private static LevelGame Shipped(string scene)
    {
        var game = new LevelGame();
        // The level fixture takes the shipped actions out; the teaching road is what is tried here.
        GameEventManager.LoadActions();
        GameTemplates.RegisterAll();
        UITemplates.Register();
        TowerManager.Load();
        TowerTree.Load();
        LevelScenes.RegisterAll();
        Services.Audio = new SilentAudioDevice();
        _ = UIManager.Instance;
        Input.State.Clear();
        game.Load(scene);
        return game;
    }

    /// <summary>
    /// The order of the checks is the player's priority: a dialog, then a pointer on the interface,
    /// then a marker in the world, then closing a menu left open. Null means there is nothing to do
    /// but wait.
    /// </summary>
    private static (string What, Vector2 Pixel)? NextStep(LevelGame player, int cheapest)
    {
        var panel = UIManager.GetPanel<UITutorialPanel>();
        // A dialog counts only while it is not sliding out and both its button and the button's
        // hit area are enabled, since a tap would otherwise achieve nothing.
        if (panel?.ShownWidgets.OfType<UITutorialDialog>().FirstOrDefault(d => !d.IsHiding && d.buttonContinue!.IsEnabled) is { } dialog
            && dialog.buttonContinue!.SceneObject.GetComponent<HitArea>()!.Enabled)
            return ("dialog", BuildingMenuGame.PixelOf(dialog.buttonContinue.SceneObject.GetComponent<Sprite>()!));
        // The pointer is a child of the element it points at, so the parent is what gets tapped.
        // An element with neither a building button background nor a sprite falls through to the
        // checks below.
        if (panel is { ShownHelpers.Count: > 0 } && panel.ShownHelpers[0] is var pointer && pointer.transform.Parent is { } element)
        {
            var widget = element.SceneObject.GetComponent<UIBuildingButton>()?.background ?? (Widget?)element.SceneObject.GetComponent<Sprite>();
            if (widget != null)
                return ("pointer at " + ElementName(element), BuildingMenuGame.PixelOf(widget));
        }
        var marker = SceneObject.FindObjectsOfType<TowerPointer>().FirstOrDefault(p => p.sceneObject.ActiveInHierarchy);
        // A marker is ignored while the gold is below the given price or the building menu is
        // already open.
        if (marker != null && player.Controller.gold >= cheapest && !UIManager.IsShown(UIPanelType.UIBuildingPanel))
            return ("marker", TouchLevel.ScreenOf(Camera.main!, marker.transform.Position));
        // A menu with no arrow on it is closed with a tap beside it.
        if (UIManager.IsShown(UIPanelType.UIBuildingPanel))
            return ("away", new Vector2(4f, 4f));
        return null;
    }

    /// <summary>
    /// Sale buttons become SellButton and other building buttons BuildButton; a skill button takes
    /// the name of its skill type, such as FlameStrike, and anything else its object's name. The
    /// tests compare against these strings.
    /// </summary>
    private static string ElementName(Transform element) =>
        element.SceneObject.GetComponent<UIBuildingButton>() is { } button
            ? button.ButtonType == UIBuildingButton.Type.Sale ? "SellButton" : "BuildButton"
            : element.SceneObject.GetComponent<UISkillButton>() is { } skill ? skill.skillType.ToString() : element.SceneObject.Name;
}
