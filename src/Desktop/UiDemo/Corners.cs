using System.Globalization;
using System.Numerics;
using Engine;

namespace Desktop;

/// <summary>
/// What holds to the screen's edges: the resources at the top left, the stars at the top right,
/// the title at the top, the arrows that turn the labels column's pages at the bottom left, a back-to-top arrow at the bottom right
/// and a note between them that fades in and out on real time.
/// </summary>
public static class Corners
{
    private static readonly Vector2 pagesOffset = new(16f, 12f);
    private static readonly Vector2 nextArrowInBox = new(182f, 24f);

    /// <summary>Where the arrow that turns to the next page has its centre, in units right of and up from the screen's bottom-left corner.</summary>
    public static Vector2 NextPageArrowFromCorner => pagesOffset + nextArrowInBox;

    public static void Build(DemoKit kit, ScrollView scroller, DemoPages pages)
    {
        var hud = kit.Panel("Corners", kit.Root.Transform, depth: 2).Transform;
        Resources(kit, Anchored(kit, hud, "Resources", Side.TopLeft, new Vector2(16f, -12f)));
        Stars(kit, Anchored(kit, hud, "Stars", Side.TopRight, new Vector2(-16f, -12f)));
        kit.Label("Title", Anchored(kit, hud, "Title", Side.Top, new Vector2(0f, -18f)), "Interface toolkit", 26, 0f, 0f, Side.Top, DemoLook.Title);
        Pages(kit, Anchored(kit, hud, "Pages", Side.BottomLeft, pagesOffset), pages);
        BackToTop(kit, Anchored(kit, hud, "Back To Top", Side.BottomRight, new Vector2(-16f, 12f)), scroller);
        FadingNote(kit, Anchored(kit, kit.Root.Transform, "Fading Note", Side.Bottom, new Vector2(0f, 12f)));
    }

    private static Transform Anchored(DemoKit kit, Transform parent, string name, Side side, Vector2 pixelOffset)
    {
        var anchor = kit.Node(name, parent, 0f, 0f).AddComponent<Anchor>();
        anchor.Side = side;
        anchor.PixelOffset = pixelOffset;
        return anchor.Transform;
    }

    private static void Resources(DemoKit kit, Transform corner)
    {
        kit.Sliced("Resources Box", corner, "panel_inset", 372, 48, 0f, 0f, Side.TopLeft);
        Counter(kit, corner, "icon_gold", "1,250", 26f);
        Counter(kit, corner, "icon_lives", "20", 140f);
        Counter(kit, corner, "icon_waves", "Wave 3 / 10", 226f);
    }

    private static void Counter(DemoKit kit, Transform corner, string icon, string text, float x)
    {
        kit.Sprite(icon, corner, icon, 36, 36, x, -24f, depth: 1);
        kit.Label(icon + " Count", corner, text, DemoLook.TextSize, x + 24f, -24f, depth: 1);
    }

    private static void Stars(DemoKit kit, Transform corner)
    {
        kit.Sliced("Stars Box", corner, "panel_inset", 232, 48, 0f, 0f, Side.TopRight);
        kit.Label("Stars Level", corner, "Level 4", DemoLook.TextSize, -220f, -24f, depth: 1);
        string[] stars = { "star_full", "star_full", "star_empty" };
        for (var i = 0; i < stars.Length; i++)
            kit.Sprite("Star " + (i + 1), corner, stars[i], 38, 38, -118f + i * 44f, -24f, depth: 1);
    }

    private static void Pages(DemoKit kit, Transform corner, DemoPages pages)
    {
        kit.Sliced("Pages Box", corner, "panel_inset", 206, 48, 0f, 0f, Side.BottomLeft);
        var label = kit.Label("Page", corner, pages.Caption, DemoLook.TextSize, 103f, 24f, Side.Center, depth: 1);
        void Turn(int by)
        {
            pages.Turn(by);
            label.Text = pages.Caption;
        }
        ArrowButton(kit, corner, "arrow_left", 24f, 24f).Clicked.Add(() => Turn(-1));
        ArrowButton(kit, corner, "arrow_right", nextArrowInBox.X, nextArrowInBox.Y).Clicked.Add(() => Turn(1));
    }

    private static void BackToTop(DemoKit kit, Transform corner, ScrollView scroller)
    {
        kit.Sliced("Back Box", corner, "panel_inset", 196, 48, 0f, 0f, Side.BottomRight);
        kit.Label("Back Note", corner, "Scroll to top", DemoLook.TextSize, -180f, 24f, depth: 1);
        ArrowButton(kit, corner, "arrow_up", -24f, 24f).Clicked.Add(scroller.ResetPosition);
    }

    private static Button ArrowButton(DemoKit kit, Transform corner, string sprite, float x, float y)
    {
        var arrow = kit.Sprite(sprite, corner, sprite, 32, 32, x, y, depth: 1);
        var button = arrow.SceneObject.AddComponent<Button>();
        button.HoverColor = new Color(1f, 0.95f, 0.8f);
        button.PressedColor = new Color(0.75f, 0.7f, 0.6f);
        return button;
    }

    /// <summary>A panel of its own, so its alpha fades the box and the text together.</summary>
    private static void FadingNote(DemoKit kit, Transform corner)
    {
        var panel = kit.Panel("Fading Panel", corner, depth: 3);
        kit.Sliced("Fading Box", panel.Transform, "panel_inset", 300, 40, 0f, 0f, Side.Bottom);
        kit.Label("Fading Text", panel.Transform, "A tween fades this on real time", DemoLook.TextSize, 0f, 20f, Side.Center, DemoLook.Title, depth: 1);
        Tween.Fade(panel, 0.2f, 1.4f).SetEase(Ease.InOutSine).SetLoops(Tween.Infinite, LoopType.Yoyo).SetRealTime();
    }
}
