/*
 * Lays out one framed column of sample controls and wires up the few that react. Build makes the
 * frame, works out the content's top-left corner from the frame's centre, and hands it to one
 * method per section, each lower than the last. The sections create widgets through the kit and
 * hook up handlers; the click counter and chosen difficulty live only in those closures and
 * labels. After the build, LoopingProgress and CooldownSweep drive the moving parts. The public
 * positions give the click button and its label in root units, from the same offsets the build
 * uses.
 */
using System.Globalization;
using System.Numerics;
using Engine;

namespace Desktop;

/// <summary>The middle column: buttons (one that answers clicks, one disabled), toggles, a progress bar, a slider, fills and a cooldown.</summary>
public static class ControlColumn
{
    /// <summary>
    /// Taken in turn by click number: the first click shows the first colour, the fourth comes
    /// round to the first again.
    /// </summary>
    private static readonly Color[] clickColors = { DemoLook.Title, new(0.5f, 0.85f, 1f), new(0.55f, 0.9f, 0.5f) };

    // From the top-left corner of the column's content.
    private static readonly Vector2 clickButtonOffset = new(75f, -46f);
    /// <summary>
    /// The button is 150 wide with its centre at 75, so it ends at 150; the label starts 16 units
    /// after it.
    /// </summary>
    private static readonly Vector2 clickLabelOffset = new(166f, -46f);

    /// <summary>Where the button that answers clicks has its centre, in the root's units.</summary>
    public static Vector2 ClickButtonCenter => Content(UiDemoScene.ControlRect) + clickButtonOffset;

    /// <summary>Where the label that counts the clicks starts (the middle of its left edge), in the root's units.</summary>
    public static Vector2 ClickLabelStart => Content(UiDemoScene.ControlRect) + clickLabelOffset;

    /// <summary>
    /// The public click positions are computed from UiDemoScene.ControlRect, so they match the
    /// widgets only when rect is that same rectangle.
    /// </summary>
    public static void Build(DemoKit kit, UiRect rect)
    {
        var panel = kit.Frame("Controls", kit.Root.Transform, "Controls", rect, depth: 1).Transform;
        // The frame's origin is its centre and y grows upwards. For a 400 by 600 rectangle the
        // content starts at (-178, 238), the same point that Content gives in root units.
        var left = -rect.Width * 0.5f + DemoLook.ContentInset.X;
        var top = rect.Height * 0.5f - DemoLook.ContentInset.Y;

        MessageBoxButton.Build(kit, panel, rect);
        Buttons(kit, panel, left, top);
        // The section offsets are fixed, so a section that grows must push the later ones down by
        // hand. The disabled button ends 125 units below the top, which leaves 23 before the
        // toggles at 148.
        ToggleRows(kit, panel, left, top - 148f);
        Bars(kit, panel, left, top - 250f);
        Fills(kit, panel, left, top - 362f);
    }

    /// <summary>The top-left corner of a column's content in the root's units.</summary>
    private static Vector2 Content(UiRect rect) => new(rect.X + DemoLook.ContentInset.X, rect.YMax - DemoLook.ContentInset.Y);

    /// <summary>
    /// The text doubles as the object's name.
    /// </summary>
    private static void Caption(DemoKit kit, Transform panel, string text, float x, float y) =>
        kit.Label(text, panel, text, DemoLook.SmallSize, x, y, Side.TopLeft, DemoLook.Muted);

    private static void Buttons(DemoKit kit, Transform panel, float left, float top)
    {
        Caption(kit, panel, "Buttons", left, top);
        var click = kit.Button("Click Me", panel, "Click me", 150, 46, left + clickButtonOffset.X, top + clickButtonOffset.Y);
        var count = kit.Label("Click Count", panel, "Not clicked yet", DemoLook.TextSize, left + clickLabelOffset.X, top + clickLabelOffset.Y, color: DemoLook.Muted);
        var clicks = 0;
        // The handler keeps its count in a captured local, so each build of the column starts
        // again from zero.
        click.Clicked.Add(() =>
        {
            clicks++;
            count.Text = clicks == 1 ? "Clicked once" : string.Create(CultureInfo.InvariantCulture, $"Clicked {clicks} times");
            count.Color = clickColors[(clicks - 1) % clickColors.Length];
        });

        var locked = kit.Button("Locked", panel, "   Locked", 150, 46, left + clickButtonOffset.X, top - 102f);
        kit.Sprite("Lock", locked.Transform, "icon_lock", 30, 30, -38f, 1f, depth: 2);
        // Switching it off during the build relies on kit.Button having added the hit area
        // already.
        locked.IsEnabled = false;
        kit.Label("Locked Note", panel, "Disabled: takes no clicks", DemoLook.SmallSize, left + clickLabelOffset.X, top - 102f, color: DemoLook.Muted);
    }

    private static void ToggleRows(DemoKit kit, Transform panel, float left, float top)
    {
        var caption = kit.Label("Toggle Caption", panel, "Toggles: difficulty Normal", DemoLook.SmallSize, left, top, Side.TopLeft, DemoLook.Muted);
        string[] levels = { "Easy", "Normal", "Hard" };
        for (var i = 0; i < levels.Length; i++)
        {
            // A copy per turn of the loop, because the handlers run later: they would all share i,
            // which is 3 by then and past the end of levels.
            var level = levels[i];
            var toggle = ToggleRow(kit, panel, level, "radio", "radio_dot", left + i * 118f, top - 34f);
            toggle.Group = 1;
            // Set before the handler is added, so this first choice does not write the caption;
            // the caption's starting text names Normal itself and has to agree with this line.
            toggle.Value = level == "Normal";
            toggle.Changed.Add(() =>
            {
                // A change can also be a toggle going off, and that one must not put its level in
                // the caption.
                if (Toggle.Current?.Value == true)
                    caption.Text = "Toggles: difficulty " + level;
            });
        }
        string[] options = { "Sound", "Music", "Hints" };
        for (var i = 0; i < options.Length; i++)
            ToggleRow(kit, panel, options[i], "checkbox", "checkbox_check", left + i * 118f, top - 70f).Value = i != 1;
    }

    /// <summary>A toggle over its box and its label: the whole row takes the click.</summary>
    private static Toggle ToggleRow(DemoKit kit, Transform panel, string text, string box, string mark, float x, float y)
    {
        var row = kit.Node(text + " Toggle", panel, x, y).AddComponent<Widget>();
        // With the pivot at the left edge, the children's x counts from the row's start: the
        // 28-wide box centred at 14 fills 0 to 28, and the label follows at 34. Rows are 108 wide
        // and 118 apart, so neighbours keep 10 units between them.
        row.Pivot = Side.Left;
        row.Width = 108;
        row.Height = 32;
        kit.Sprite(text + " Box", row.Transform, box, 28, 28, 14f, 0f, depth: 1);
        var check = kit.Sprite(text + " Mark", row.Transform, mark, 28, 28, 14f, 0f, depth: 2);
        kit.Label(text + " Label", row.Transform, text, DemoLook.TextSize, 34f, 0f);
        var toggle = row.SceneObject.AddComponent<Toggle>();
        toggle.Checkmark = check;
        return toggle;
    }

    private static void Bars(DemoKit kit, Transform panel, float left, float top)
    {
        Caption(kit, panel, "Progress bar and slider", left, top);
        var frame = kit.Sliced("Progress", panel, "progress_frame", 290, 24, left, top - 34f, Side.Left);
        // A child of the frame, 4 units in from its left edge; 282 by 16 inside 290 by 24 leaves a
        // 4-unit border all round.
        var fill = kit.Sliced("Progress Fill", frame.Transform, "bar_fill", 282, 16, 4f, 0f, Side.Left, depth: 1);
        fill.Color = new Color(0.45f, 0.85f, 0.42f);
        var readout = kit.Label("Progress Value", panel, "0%", DemoLook.TextSize, left + 300f, top - 34f);
        var bar = frame.SceneObject.AddComponent<ProgressBar>();
        bar.Foreground = fill;
        var looping = frame.SceneObject.AddComponent<LoopingProgress>();
        looping.Readout = readout;

        var track = kit.Sliced("Slider", panel, "slider_track", 290, 12, left, top - 74f, Side.Left);
        var trackFill = kit.Sliced("Slider Fill", track.Transform, "slider_fill", 290, 12, 0f, 0f, Side.Left, depth: 1);
        var knob = kit.Sprite("Slider Knob", track.Transform, "slider_knob", 28, 28, 0f, 0f, depth: 2);
        var volume = kit.Label("Slider Value", panel, "40%", DemoLook.TextSize, left + 300f, top - 74f);
        var slider = track.SceneObject.AddComponent<Slider>();
        // A taller band than the track itself is easier to catch.
        var hitArea = HitArea.EnsureOn(track.SceneObject);
        // Centred on the 290-wide track, which starts at 0, the band runs from -5 to 295 and
        // reaches 10 units above and below the 12-high track.
        hitArea.Size = new Vector2(300f, 32f);
        hitArea.Center = new Vector2(145f, 0f);
        slider.Foreground = trackFill;
        slider.Thumb = knob.Transform;
        // The handler comes only after this, so the label's "40%" is written by hand above; change
        // both together.
        slider.Value = 0.4f;
        slider.Changed.Add(() => volume.Text = Percent.Of(slider.Value));
    }

    private static void Fills(DemoKit kit, Transform panel, float left, float top)
    {
        Caption(kit, panel, "Filled sprites and a cooldown", left, top);
        var y = top - 50f;
        Filled(kit, panel, "Horizontal", FillDirection.Horizontal, 0.55f, left + 24f, y);
        Filled(kit, panel, "Vertical", FillDirection.Vertical, 0.6f, left + 90f, y);
        Filled(kit, panel, "Radial", FillDirection.Radial360, 0.7f, left + 156f, y);

        var icon = kit.Sprite("Cooldown Icon", panel, "skill_frame", 60, 60, left + 236f, y);
        kit.Sprite("Cooldown Star", icon.Transform, "star_full", 40, 40, 0f, 0f, depth: 1);
        // Depth 2 puts the see-through shade over the star, which stays visible beneath it.
        var shade = kit.Sprite("Cooldown Shade", icon.Transform, "disc", 50, 50, 0f, 0f, SpriteType.Filled, depth: 2);
        shade.FillDirection = FillDirection.Radial360;
        shade.Color = DemoLook.Shade;
        var readout = kit.Label("Cooldown Value", panel, "Ready", DemoLook.SmallSize, left + 236f, y - 36f, Side.Top);
        // With its defaults of 3 seconds' cooldown and 1 ready, the sweep at 1.5 seconds shows
        // half the shade and "1.5 s"; from 3 to 4 seconds the shade is empty and the label says
        // "Ready".
        var sweep = icon.SceneObject.AddComponent<CooldownSweep>();
        sweep.Shade = shade;
        sweep.Readout = readout;
        kit.Label("Fill Note", panel, "horizontal, vertical, radial", DemoLook.SmallSize, left, y - 40f, Side.TopLeft, DemoLook.Muted);
    }

    /// <summary>A heart filled part-way over a faint whole one.</summary>
    private static void Filled(DemoKit kit, Transform panel, string name, FillDirection direction, float amount, float x, float y)
    {
        // Both hearts share one spot and size, so the filled part lies exactly over the faint one;
        // depth 1 keeps it in front.
        kit.Sprite(name + " Ghost", panel, "icon_lives", 48, 48, x, y).Alpha = 0.22f;
        var heart = kit.Sprite(name + " Fill", panel, "icon_lives", 48, 48, x, y, SpriteType.Filled, depth: 1);
        heart.FillDirection = direction;
        heart.FillAmount = amount;
    }
}
