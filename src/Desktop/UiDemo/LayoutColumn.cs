/*
 * Fills one panel of the UI demo with three captioned samples stacked from top to bottom. Build
 * makes the frame, works out its inner top-left corner relative to the panel's centre (y up), and
 * hands that corner, lowered by a fixed amount each time, to Grid, Table and Scroller. Nothing is
 * measured between sections, so one that grows taller needs the later offsets changed too. The
 * scroll view is returned so that the caller can go on using it.
 */
using System.Numerics;
using Engine;

namespace Desktop;

/// <summary>The right column: a grid of icons, a table sized by its cells, and a scroll view whose rows are clipped to it.</summary>
public static class LayoutColumn
{
    private static readonly string[] gridIcons =
    {
        "icon_gold", "icon_lives", "icon_waves", "star_full", "star_empty", "icon_lock",
        "arrow_left", "arrow_up", "arrow_down", "arrow_right", "checkbox_check", "radio_dot",
    };

    private static readonly string[][] towers =
    {
        new[] { "Tower", "Damage", "Range", "Cost" },
        new[] { "Archer", "12", "6.5", "70" },
        new[] { "Cannon", "40", "4.0", "120" },
        new[] { "Frost", "8", "5.5", "90" },
        new[] { "Wizard", "25", "5.0", "150" },
    };

    /// <summary>Builds the column and answers its scroll view.</summary>
    public static ScrollView Build(DemoKit kit, UiRect rect)
    {
        var panel = kit.Frame("Layouts", kit.Root.Transform, "Layouts", rect, depth: 1).Transform;
        var left = -rect.Width * 0.5f + DemoLook.ContentInset.X;
        var top = rect.Height * 0.5f - DemoLook.ContentInset.Y;

        Grid(kit, panel, left, top);
        // The 158 leaves room for the caption and two lines of icons; a thirteenth icon would
        // start a third line.
        Table(kit, panel, left, top - 158f);
        return Scroller(kit, panel, left, top - 306f);
    }

    private static void Caption(DemoKit kit, Transform panel, string text, float x, float y) =>
        kit.Label(text, panel, text, DemoLook.SmallSize, x, y, Side.TopLeft, DemoLook.Muted);

    private static void Grid(DemoKit kit, Transform panel, float left, float top)
    {
        Caption(kit, panel, "Grid layout", left, top);
        var grid = kit.Node("Grid", panel, left + 28f, top - 50f).AddComponent<GridLayout>();
        grid.MaxPerLine = 6;
        grid.CellWidth = 60f;
        grid.CellHeight = 60f;
        foreach (var icon in gridIcons)
        {
            // A 54-unit tile in a 60-unit cell leaves a gap of 6 between neighbours.
            var tile = kit.Sliced(icon + " Tile", grid.Transform, "panel_inset", 54, 54, 0f, 0f);
            kit.Sprite(icon, tile.Transform, icon, 40, 40, 0f, 0f, depth: 1).MakePixelPerfect();
        }
    }

    private static void Table(DemoKit kit, Transform panel, float left, float top)
    {
        Caption(kit, panel, "Table layout", left, top);
        kit.Sliced("Table Box", panel, "panel_inset", 361, 124, left, top - 20f, Side.TopLeft);
        var table = kit.Node("Table", panel, left + 4f, top - 22f).AddComponent<TableLayout>();
        // The header sets the column count, so each row needs as many cells or the later ones
        // shift.
        table.Columns = towers[0].Length;
        table.Padding = new Vector2(12f, 2f);
        for (var row = 0; row < towers.Length; row++)
        {
            for (var column = 0; column < towers[row].Length; column++)
            {
                // Header cells take the title colour; below it "Archer" gets the text colour and
                // its "12" the muted one.
                var color = row == 0 ? DemoLook.Title : column == 0 ? DemoLook.Text : DemoLook.Muted;
                kit.Label($"Cell {row}.{column}", table.Transform, towers[row][column], DemoLook.TextSize, 0f, 0f, Side.TopLeft, color, depth: 2);
            }
        }
    }

    private static ScrollView Scroller(DemoKit kit, Transform panel, float left, float top)
    {
        Caption(kit, panel, "Scroll view: drag or turn the wheel", left, top);
        const int viewWidth = 336;
        const int viewHeight = 160;
        // The extra 2 makes room for the box's border: the box is 4 wider than the view, so its
        // left edge lands exactly on left.
        var center = new Vector2(left + viewWidth * 0.5f + 2f, top - 24f - viewHeight * 0.5f);
        kit.Sliced("Scroll Box", panel, "panel_inset", viewWidth + 4, viewHeight + 4, center.X, center.Y);
        var node = kit.Node("Scroll View", panel, center.X, center.Y);
        var view = node.AddComponent<ScrollView>();
        view.Movement = ScrollMovement.Vertical;
        view.ViewRect = new UiRect(-viewWidth * 0.5f, -viewHeight * 0.5f, viewWidth, viewHeight);
        node.AddComponent<HitArea>().Size = new Vector2(viewWidth, viewHeight);
        var content = kit.Node("Scroll Content", node.Transform, 0f, 0f).Transform;
        view.Content = content;
        for (var i = 0; i < 10; i++)
        {
            // Rows are 32 high at a step of 36: centres run from 60 down to -264, well past the
            // view's lower edge at -80, so there is something to scroll.
            var y = viewHeight * 0.5f - 20f - i * 36f;
            var stripe = kit.Sliced($"Row {i + 1}", content, "white", viewWidth - 8, 32, 0f, y, depth: 1);
            stripe.Color = new Color(1f, 1f, 1f, i % 2 == 0 ? 0.06f : 0.02f);
            kit.Sprite($"Row {i + 1} Icon", content, "icon_waves", 28, 28, -viewWidth * 0.5f + 22f, y, depth: 2);
            // Integer division adds a wolf every second wave: waves 1 and 2 have 0, waves 3 and 4
            // "1 wolf", wave 10 has 4.
            var wolves = i / 2 == 1 ? "1 wolf" : $"{i / 2} wolves";
            kit.Label($"Row {i + 1} Text", content, $"Wave {i + 1}: {4 + i * 3} goblins, {wolves}", DemoLook.TextSize, -viewWidth * 0.5f + 44f, y, depth: 2);
        }

        // Parented to the panel, not the content, so the track stays put while rows move; it
        // stands 4 clear of the box.
        var track = kit.Sliced("Scroll Track", panel, "scroll_track", 12, viewHeight, center.X + viewWidth * 0.5f + 12f, center.Y);
        var thumb = kit.Sliced("Scroll Thumb", track.Transform, "scroll_thumb", 12, 40, 0f, 0f, depth: 1);
        var bar = track.SceneObject.AddComponent<ScrollBar>();
        bar.Track = track;
        bar.Thumb = thumb;
        bar.IsVertical = true;
        view.VerticalScrollBar = bar;
        return view;
    }
}
