using System.Numerics;
using Engine;

namespace Desktop;

/// <summary>
/// Every kind of widget of the interface toolkit at work, over a small 3D scene: labels with
/// mark-up and overflow, sliced frames, buttons, toggles, bars, fills, layouts, a scroll view,
/// anchored corners and a fade. Laid out for a 1280 × 720 design screen; the three columns are
/// labels (in pages the arrows at the bottom left turn), controls and layouts.
/// </summary>
public static class UiDemoScene
{
    public const string Name = "UiDemo";
    public const string Option = "ui-demo";

    public const string AtlasPath = "UI/Atlases/Main";
    public const string FontPath = "Fonts/DejaVuSans";

    /// <summary>The three columns' frames in the root's units (origin at the screen's centre, y up).</summary>
    public static readonly UiRect LabelRect = new(-625f, -300f, 405f, 570f);
    public static readonly UiRect ControlRect = new(-205f, -300f, 410f, 570f);
    public static readonly UiRect LayoutRect = new(220f, -300f, 405f, 570f);

    public static void Register() => SceneManager.Register(Name, Build);

    private static void Build()
    {
        AddBackdrop();
        var root = new SceneObject("UI Root").AddComponent<UiRoot>();
        root.DesignHeight = UiRoot.DefaultDesignHeight;
        var atlas = AtlasTable.Load(AtlasPath) ?? new Atlas("Missing", AtlasPath);
        var font = new FontReference("Main", PackagedResources.Load<Font>(FontPath));
        var kit = new DemoKit(root, atlas, font);

        var pages = LabelColumn.Build(kit, LabelRect);
        ControlColumn.Build(kit, ControlRect);
        var scroller = LayoutColumn.Build(kit, LayoutRect);
        Corners.Build(kit, scroller, pages);
    }

    /// <summary>A dim ground grid under a dusk sky, so the interface is seen drawn over the scene.</summary>
    private static void AddBackdrop()
    {
        RenderSettings.ambientLight = new Color(0.35f, 0.38f, 0.46f);
        Camera.CreateMain(new Vector3(0f, 7f, -11f), new Vector3(0f, 0f, 2f), 55f, new Color(0.16f, 0.2f, 0.27f));
        Light.CreateDirectional("Sun", new Vector3(50f, -30f, 0f), Color.white, 0.7f);
        GroundGrid.Build(cells: 20, cellSize: 1f, ground: new Color(0.24f, 0.34f, 0.24f), lines: new Color(0.17f, 0.25f, 0.17f));
    }
}
