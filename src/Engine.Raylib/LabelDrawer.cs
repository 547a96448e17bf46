/*
 * Turns a label item into glyph draws: it finds the font's face, asks the interface sheet which
 * texture holds its glyphs, then draws the visible runs one by one.
 */
using System.Numerics;

namespace Engine;

/// <summary>Draws a label's runs, each in its mark-up colour, from the texture that holds its font's glyphs.</summary>
internal sealed class LabelDrawer
{
    private readonly FontLibrary fonts;
    private readonly InterfaceSheet sheet;

    public LabelDrawer(FontLibrary fonts, InterfaceSheet sheet)
    {
        this.fonts = fonts;
        this.sheet = sheet;
    }

    public void Draw(in UiDrawItem item)
    {
        var label = item.Label;
        if (label == null)
            return;
        var face = fonts.Face(label.Font?.Target);
        var size = item.FontPixelSize;
        if (size <= 0f)
            return;
        var glyphs = sheet.GlyphsOf(face);
        // A texture id other than the face's own means the glyphs come from the sheet; this must
        // be set before the runs are drawn.
        sheet.Select(glyphs.Texture.Id != face.Font.Texture.Id);
        // Whole pixels keep unturned text crisp.
        var snap = item.Rotation == 0f;
        foreach (ref readonly var run in label.Runs)
        {
            var tint = item.ColorOf(run);
            if (tint.a <= 0f)
                continue;
            var origin = ScreenSpace.ToRaylib(item.RunOrigin(run));
            // An origin of (10.4, 20.6) becomes (10, 21); turned text keeps its fractions.
            if (snap)
                origin = new Vector2(MathF.Round(origin.X), MathF.Round(origin.Y));
            face.Draw(run.Text, origin, size, ColorConversion.ToRaylib(tint), glyphs);
        }
    }
}
