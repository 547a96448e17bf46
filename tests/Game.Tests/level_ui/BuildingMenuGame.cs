using System.Numerics;
using Engine;

namespace Game.Tests;

/// <summary>
/// A small road level with two construction sites, the interface with the building menu, stand-in towers at the
/// packaged prices and every tower of the tree unlocked; it records what the game-event bus is told.
/// </summary>
internal sealed class BuildingMenuGame : IDisposable
{
    private readonly LevelGame level = new();
    private readonly GameEventManager.Callback record;

    public BuildingMenuGame(int gold, Action<LevelFile>? dress = null)
    {
        TowerManager.Load();
        TowerTree.Load();
        foreach (var type in Enum.GetValues<TowerTypes>())
        {
            ObjectTemplates.Register(ResourcesManager.GetFullPath(ResourcesManager.RESOURCES_TOWERS_PATH, type.ToString()), () =>
            {
                var root = new SceneObject(type.ToString());
                root.AddComponent<BaseTower>().towerType = type;
                return root;
            });
        }
        UITemplates.Register();
        _ = UIManager.Instance;
        var file = LevelGame.Road(LevelGame.Wave(60f, 0, LevelGame.Group(0, MobTypes.Monster_Normal_M, 1)));
        file.levelController.goldNormal = gold;
        file.location.constructionSiteArray = [LevelGame.At(3, 7), LevelGame.At(8, 3)];
        dress?.Invoke(file);
        level.Load(file);
        // Past the second the level start holds touches back.
        level.Seconds(1.1f);
        LevelGame.OpenTowers();
        GameEventManager.Enable(true);
        record = Events.Add;
        GameEventManager.onNotify += record;
    }

    public static readonly Vector2 Centre = new(640f, 360f);

    public List<GameEvent> Events { get; } = [];

    public LevelController Controller => level.Controller;

    public ConstructionSite Site => level.Map.constructionSiteList![0];

    public Sealing FirstSealing => level.Map.sealingList![0];

    public UIBuildingPanel Menu => UIManager.GetPanel<UIBuildingPanel>() ?? throw new InvalidOperationException("No building menu.");

    public void Seconds(float seconds) => level.Seconds(seconds);

    /// <summary>The finger goes down on the object: the object hears of the press in the same frame.</summary>
    public void Press(InteractiveObject target, Vector2 pixel)
    {
        Input.State.SetMousePosition(pixel);
        Input.State.SetMouseButton(Touches.FingerButton, true);
        level.Steps(1);
        target.OnPress(true);
    }

    public void Lift(InteractiveObject target)
    {
        Input.State.SetMouseButton(Touches.FingerButton, false);
        level.Steps(1);
        target.OnPress(false);
    }

    /// <summary>A tap on the interface at the pixel: down in one frame, up in the next.</summary>
    public void Tap(Vector2 pixel) => level.Tap(pixel);

    /// <summary>The held finger slides to the pixel.</summary>
    public void Slide(Vector2 pixel)
    {
        Input.State.SetMousePosition(pixel);
        level.Steps(1);
    }

    /// <summary>Tap and release at once, then wait for the menu to grow to full size.</summary>
    public void Open(InteractiveObject target)
    {
        Press(target, Centre);
        Lift(target);
        Seconds(0.5f);
    }

    /// <summary>The pixel of the widget's centre, from the bottom left as the pointer counts.</summary>
    public static Vector2 PixelOf(Widget widget)
    {
        var root = UiRoot.Of(widget.Transform) ?? throw new InvalidOperationException("The widget has no root.");
        var center = widget.RootRect.Center;
        return new Vector2((center.X + root.Width * 0.5f) * root.PixelsPerUnit, (center.Y + root.Height * 0.5f) * root.PixelsPerUnit);
    }

    public void Dispose()
    {
        GameEventManager.onNotify -= record;
        Input.State.SetMouseButton(Touches.FingerButton, false);
        level.Dispose();
    }
}
