/*
 * Lists the recipes for the frames and control parts, and paints them. All gives each sprite a
 * name, a size, where it is stretched a slice border, and a painter; the button states share
 * Button, and the slider's track and fill share Pill. Painters lay shadow and body first and the
 * rim last, so that the rim covers the seams. In the sliced sprites the rounded corners must fit
 * inside the border, or stretching would distort them.
 */
using System.Numerics;
using static AtlasTool.Palette;

namespace AtlasTool;

/// <summary>The sliced frames and the parts of the controls: panels, buttons, check boxes, sliders, bars, scroll bars.</summary>
public static class FrameSprites
{
    public static IEnumerable<SpriteRecipe> All()
    {
        yield return new SpriteRecipe("panel", 48, 48, SliceBorder.All(16), Panel);
        yield return new SpriteRecipe("panel_inset", 32, 32, SliceBorder.All(10), Inset);
        yield return new SpriteRecipe("button_normal", 48, 48, SliceBorder.All(16), p => Button(p, GoldLight, GoldDeep, GoldDark, pressed: false));
        yield return new SpriteRecipe("button_hover", 48, 48, SliceBorder.All(16), p => Button(p, "FFE7AE", "DCA446", GoldDark, pressed: false));
        // The gradient runs from dark to light here, the reverse of the normal state, so the
        // button looks pushed in.
        yield return new SpriteRecipe("button_pressed", 48, 48, SliceBorder.All(16), p => Button(p, GoldDeep, Gold, GoldDark, pressed: true));
        yield return new SpriteRecipe("button_disabled", 48, 48, SliceBorder.All(16), p => Button(p, Ash, AshDeep, AshLine, pressed: false));
        yield return new SpriteRecipe("checkbox", 32, 32, CheckBox);
        yield return new SpriteRecipe("checkbox_check", 32, 32, CheckMark);
        yield return new SpriteRecipe("radio", 32, 32, Radio);
        yield return new SpriteRecipe("radio_dot", 32, 32, RadioDot);
        // Only the ends are kept unstretched. The pill's round end takes 0.5 plus a radius of 5,
        // so 5.5 pixels, which fits the border of 6.
        yield return new SpriteRecipe("slider_track", 32, 12, SliceBorder.Ends(6), p => Pill(p, SlateDeep, SlateDeep, SlateLine));
        yield return new SpriteRecipe("slider_fill", 32, 12, SliceBorder.Ends(6), p => Pill(p, GoldLight, GoldDeep, GoldDark));
        yield return new SpriteRecipe("slider_knob", 28, 28, Knob);
        yield return new SpriteRecipe("progress_frame", 40, 24, SliceBorder.All(10), ProgressFrame);
        yield return new SpriteRecipe("bar_fill", 24, 16, SliceBorder.All(7), BarFill);
        yield return new SpriteRecipe("scroll_track", 12, 32, SliceBorder.TopAndBottom(6), ScrollTrack);
        yield return new SpriteRecipe("scroll_thumb", 12, 32, SliceBorder.TopAndBottom(6), ScrollThumb);
        yield return new SpriteRecipe("skill_frame", 64, 64, SkillFrame);
        yield return new SpriteRecipe("disc", 64, 64, p => p.Fill(Shapes.Circle(p.Center, 31f), White));
        // A shape returns a signed distance, negative inside. A constant -10 is deep inside
        // everywhere, so the square is covered fully up to its edges without smoothing.
        yield return new SpriteRecipe("white", 8, 8, SliceBorder.All(3), p => p.Fill(_ => -10f, White));
    }

    private static void Panel(SpritePainter p)
    {
        // In 48 pixels the body spans 3 to 45 across and 2 to 43 down; the larger gap below is for
        // the dropped shadow. Corners end at 13, inside the border of 16.
        var body = Shapes.RoundedRect(3f, 2f, p.Width - 6f, p.Height - 7f, 10f);
        p.Shadow(body, drop: 2.5f, softness: 5f, opacity: 0.6f);
        p.Fill(body.Grow(1f).Outline(1f), Shadow, 0.5f);
        p.Fill(body, Paints.Vertical(2f, p.Height - 5f, SlateTop, SlateBottom));
        // Above(12) keeps the part with y below 12, so this thin light line runs along the top
        // edge alone.
        p.Fill(body.Grow(-2f).Outline(1f).Intersect(Shapes.Above(12f)), White, 0.12f);
        p.Fill(body.Outline(1.6f), GoldLine, 0.9f);
    }

    private static void Inset(SpritePainter p)
    {
        var body = Shapes.RoundedRect(1f, 1f, p.Width - 2f, p.Height - 2f, 7f);
        p.Fill(body, SlateDeep, 0.92f);
        // A dark band under the upper edge makes the field look sunken, the opposite of the light
        // line on the panel.
        p.Fill(body.Grow(-1.5f).Outline(2f).Intersect(Shapes.Above(7f)), Shadow, 0.35f);
        p.Fill(body.Outline(1f), SlateLine);
    }

    private static void Button(SpritePainter p, string top, string bottom, string line, bool pressed)
    {
        // Pressing moves the body two pixels down, from 2 to 43 to 4 to 45. The gradient and both
        // highlights add the same drop to stay in place on it, while the shadow shrinks.
        var drop = pressed ? 2f : 0f;
        var body = Shapes.RoundedRect(3f, 2f + drop, p.Width - 6f, p.Height - 7f, 9f);
        p.Shadow(body, drop: pressed ? 0.8f : 2.5f, softness: pressed ? 2f : 4f, opacity: 0.6f);
        p.Fill(body, Paints.Vertical(2f + drop, p.Height - 5f + drop, top, bottom));
        // The gloss covers the upper 45 percent: down to 21.6 in a 48 pixel button, or 23.6 when
        // pressed.
        var gloss = body.Grow(-2f).Intersect(Shapes.Above(p.Height * 0.45f + drop));
        p.Fill(gloss, White, pressed ? 0.06f : 0.16f);
        p.Fill(body.Grow(-2f).Outline(1f).Intersect(Shapes.Above(10f + drop)), White, pressed ? 0.1f : 0.35f);
        // Painted last, so the line hides the edges of the gloss and the body.
        p.Fill(body.Outline(2f), line);
    }

    private static void CheckBox(SpritePainter p)
    {
        // The box spans 3 to 29 in 32 pixels. The check mark's sprite has the same size and its
        // points lie inside that span, so the two can be laid over each other.
        var box = Shapes.RoundedRect(3f, 3f, 26f, 26f, 6f);
        p.Shadow(box, drop: 1.5f, softness: 3f, opacity: 0.5f);
        p.Fill(box, SlateDeep);
        p.Fill(box.Grow(-2f).Outline(2f).Intersect(Shapes.Above(8f)), Shadow, 0.35f);
        p.Fill(box.Outline(2f), GoldLine);
    }

    private static void CheckMark(SpritePainter p)
    {
        var points = new[] { new Vector2(9f, 16.5f), new Vector2(14f, 21.5f), new Vector2(23.5f, 10f) };
        // The same stroke is drawn twice, wide and dark, then narrower and golden, which leaves a
        // dark rim round the mark.
        p.Fill(Shapes.Polyline(3.8f, points), GoldDark);
        p.Fill(Shapes.Polyline(2.3f, points), Paints.Vertical(10f, 22f, GoldLight, Gold));
    }

    private static void Radio(SpritePainter p)
    {
        // Radius 12 leaves room for the dot, which reaches 7 with its rim and is centred in a
        // sprite of equal size.
        var ring = Shapes.Circle(p.Center, 12f);
        p.Shadow(ring, drop: 1.5f, softness: 3f, opacity: 0.5f);
        p.Fill(ring, SlateDeep);
        p.Fill(ring.Outline(2f), GoldLine);
    }

    private static void RadioDot(SpritePainter p)
    {
        var dot = Shapes.Circle(p.Center, 6f);
        p.Fill(dot.Grow(1f), GoldDark);
        p.Fill(dot, Paints.Vertical(10f, 22f, GoldLight, GoldDeep));
    }

    private static void Pill(SpritePainter p, string top, string bottom, string line)
    {
        // The radius is half the body's height, so the ends are full half circles: at 12 pixels
        // high the body is 10 and the radius 5.
        var pill = Shapes.RoundedRect(0.5f, 1f, p.Width - 1f, p.Height - 2f, (p.Height - 2f) * 0.5f);
        p.Fill(pill, Paints.Vertical(1f, p.Height - 1f, top, bottom));
        p.Fill(pill.Outline(1f), line);
    }

    private static void Knob(SpritePainter p)
    {
        var knob = Shapes.Circle(p.Center, 10f);
        p.Shadow(knob, drop: 1.5f, softness: 3f, opacity: 0.6f);
        p.Fill(knob, Paints.Vertical(4f, 24f, GoldLight, GoldDeep));
        p.Fill(knob.Outline(2f), GoldDark);
        // The glint sits up and to the left of the centre at (14, 14), as if lit from there.
        p.Fill(Shapes.Circle(new Vector2(11f, 10f), 3f), White, 0.4f);
    }

    /// <summary>A round socket for a skill icon; the disc sprite fits its inside for the cooldown shade.</summary>
    private static void SkillFrame(SpritePainter p)
    {
        var socket = Shapes.Circle(p.Center, 28f);
        p.Shadow(socket, drop: 2f, softness: 4f, opacity: 0.6f);
        // The gradient ends are the socket's own top and bottom, 32 minus and plus 28.
        p.Fill(socket, Paints.Vertical(4f, 60f, SlateTop, SlateDeep));
        p.Fill(socket.Outline(3f), GoldLine);
        p.Fill(socket.Grow(-3f).Outline(1f), GoldDark, 0.7f);
    }

    private static void ProgressFrame(SpritePainter p)
    {
        // Corners take 1 plus 8 pixels, which stays inside the slice border of 10.
        var frame = Shapes.RoundedRect(1f, 1f, p.Width - 2f, p.Height - 2f, 8f);
        p.Fill(frame, SlateDeep);
        p.Fill(frame.Grow(-2f).Outline(2f).Intersect(Shapes.Above(7f)), Shadow, 0.35f);
        p.Fill(frame.Outline(2f), GoldLine);
    }

    /// <summary>Nearly white, so the widget's colour tints it.</summary>
    private static void BarFill(SpritePainter p)
    {
        // The corner needs 6.5 pixels, within the border of 7; a larger radius would also need a
        // larger border in All.
        var bar = Shapes.RoundedRect(0.5f, 0.5f, p.Width - 1f, p.Height - 1f, 6f);
        p.Fill(bar, Paints.Vertical(1f, p.Height - 1f, "FFFFFF", "B4B4B4"));
        p.Fill(bar.Grow(-1.5f).Intersect(Shapes.Above(p.Height * 0.45f)), White, 0.35f);
        // Translucent black darkens whatever lies below, so the edge keeps some of the bar's own
        // shade.
        p.Fill(bar.Outline(1f), "000000", 0.3f);
    }

    private static void ScrollTrack(SpritePainter p)
    {
        var track = Shapes.RoundedRect(1f, 1f, p.Width - 2f, p.Height - 2f, 5f);
        p.Fill(track, SlateDeep);
        p.Fill(track.Outline(1f), SlateLine);
    }

    private static void ScrollThumb(SpritePainter p)
    {
        // The thumb is one pixel narrower than the track on each side, so the track shows around
        // it when both are drawn at the same width. Its round ends stop at 2 plus 4, exactly the
        // slice border of 6.
        var thumb = Shapes.RoundedRect(2f, 2f, p.Width - 4f, p.Height - 4f, 4f);
        p.Fill(thumb, Paints.Vertical(2f, p.Height - 2f, "A3AFBF", "748296"));
        p.Fill(thumb.Outline(1f), SlateBottom, 0.8f);
    }
}
