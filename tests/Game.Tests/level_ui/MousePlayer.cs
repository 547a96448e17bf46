using System.Numerics;
using Engine;

namespace Game.Tests;

/// <summary>
/// Plays a shipped level with the pointer alone, as a player at the desk does: it clicks an object where the camera
/// shows it, waits for the building menu to open and clicks the menu's button for the order, once more when the first
/// click only previewed it. Between orders the level plays on by itself.
/// </summary>
internal sealed class MousePlayer : IDisposable
{
    private const float MenuOpening = 0.6f;
    private const float OrderPatience = 40f;

    private readonly LevelGame game;

    public MousePlayer(string scene, DifficultyTypes difficulty = DifficultyTypes.Normal)
    {
        game = new LevelGame(difficulty);
        GameTemplates.RegisterAll();
        UITemplates.Register();
        TowerManager.Load();
        TowerTree.Load();
        LevelScenes.RegisterAll();
        Services.Audio = new SilentAudioDevice();
        _ = UIManager.Instance;
        Input.State.Clear();
        game.Load(scene);
        // The screen takes no touch in the level's first second.
        game.Seconds(1.1f);
    }

    public LevelController Controller => game.Controller;

    public Location Map => game.Map;

    /// <summary>Orders the menu did not carry out, each with why.</summary>
    public List<string> Failures { get; } = [];

    /// <summary>Orders left out because the level had ended or the gold never sufficed.</summary>
    public List<string> Skipped { get; } = [];

    private static UIBuildingPanel Menu => UIManager.GetPanel<UIBuildingPanel>() ?? throw new InvalidOperationException("The level has no building menu.");

    /// <summary>The shipped script's builds, upgrades and sales, each done by mouse at its time or as soon after as the gold allows.</summary>
    public void Play(BuildScriptEntry entry)
    {
        Until(entry.Time);
        var site = Map.constructionSiteList![entry.Site];
        switch (entry.Op)
        {
            case BuildScriptOp.Build:
                Order($"build {entry.Tower} on site {entry.Site}", site.transform.Position,
                    menu => menu.GetShownTowerButton(entry.Tower), () => BuildScriptRunner.TowerOn(entry.Site)?.towerType == entry.Tower, entry.Tower);
                break;
            case BuildScriptOp.Upgrade:
                Order($"upgrade site {entry.Site} to {entry.Tower}", site.transform.Position,
                    menu => menu.GetShownTowerButton(entry.Tower), () => BuildScriptRunner.TowerOn(entry.Site)?.towerType == entry.Tower, entry.Tower);
                break;
            case BuildScriptOp.Sell:
                Order($"sell on site {entry.Site}", site.transform.Position,
                    menu => menu.GetShownButton(UIBuildingButton.Type.Sale), () => BuildScriptRunner.TowerOn(entry.Site) == null, null);
                break;
            default:
                throw new NotSupportedException($"The mouse player does not play \"{entry.Op}\".");
        }
    }

    public void Seal(Sealing sealing) => Order("seal the track", sealing.transform.Position,
        menu => menu.GetShownButton(UIBuildingButton.Type.Sealing), () => sealing.State, null, sealing.cost);

    public void Occupy(ResourceField field) => Order("occupy the resource field", field.transform.Position,
        menu => menu.GetShownButton(UIBuildingButton.Type.Resource), () => field.State, null, field.cost);

    /// <summary>Plays on until the level has handed its result over, or the cap.</summary>
    public void PlayToEnd(float capSeconds = 1200f)
    {
        for (var second = 0; !Controller.IsResultHandedOver && second < capSeconds; second++)
            game.Seconds(1f);
    }

    /// <summary>Lets the level play until its clock reaches the game time.</summary>
    public void Until(float gameTime)
    {
        for (var frame = (int)((gameTime - Time.time) / LevelGame.Step) + 1; Time.time < gameTime && !Controller.IsResultHandedOver && frame > 0; frame--)
            game.Steps(1);
    }

    public void Dispose()
    {
        Input.State.Clear();
        game.Dispose();
    }

    private void Order(string what, Vector3 target, Func<UIBuildingPanel, UIBuildingButton?> pick, Func<bool> done, TowerTypes? tower, int price = 0)
    {
        var cost = tower is { } type ? TowerManager.GetTowerAttributes(type)?.goldCost ?? 0 : price;
        // A press while the last menu still zooms out is not taken, so the player waits for it to be gone.
        // Frames, not game time, bound the wait: a level that has ended may stand still.
        for (var frame = 0; (Controller.gold < cost || Menu.IsShown) && frame < OrderPatience / LevelGame.Step; frame++)
            game.Steps(1);
        // An order the level no longer needs, or the gold never covers, is left out as a player would.
        if (Controller.IsResultHandedOver || Controller.gold < cost)
        {
            Skipped.Add($"{what} at {Time.time:F1} s (gold {Controller.gold}, result {Controller.Result})");
            return;
        }
        game.Tap(ScreenOf(target));
        game.Seconds(MenuOpening);
        // The level may end while the menu opens: its level-end screen closes the menu.
        if (Controller.IsResultHandedOver)
        {
            Skipped.Add($"{what} at {Time.time:F1} s (the level ended meanwhile, result {Controller.Result})");
            return;
        }
        var button = Menu.IsShown ? pick(Menu) : null;
        if (button?.background == null)
        {
            Failures.Add($"{what} at {Time.time:F1} s: the menu offered no such button (shown {Menu.IsShown}, buttons {string.Join(",", Menu.ShownButtons.Select(b => b.ButtonType + ":" + b.TowerType))}, pixel {ScreenOf(target)})");
            CloseMenu();
            return;
        }
        var pixel = BuildingMenuGame.PixelOf(button.background);
        // The first click may only preview the button.
        for (var clicks = 0; clicks < 2 && !done(); clicks++)
        {
            game.Tap(pixel);
            game.Seconds(0.1f);
        }
        if (!done())
            Failures.Add($"{what} at {Time.time:F1} s: two clicks on its button did nothing (gold {Controller.gold})");
        CloseMenu();
    }

    // A click beside the menu's ring closes it, as a player does.
    private void CloseMenu()
    {
        if (!Menu.IsShown)
            return;
        game.Tap(new Vector2(4f, 4f));
        game.Seconds(MenuOpening);
    }

    private static Vector2 ScreenOf(Vector3 world) =>
        TouchLevel.ScreenOf(Camera.main ?? throw new InvalidOperationException("The level has no camera."), world);
}
