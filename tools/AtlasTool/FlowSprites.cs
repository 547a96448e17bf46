using System.Numerics;
using static AtlasTool.Palette;

namespace AtlasTool;

/// <summary>
/// The flow screens' pictures: the soft golden glow that lies behind a level-end button in turn, and the loading
/// spinner, eight dots fading round the ring so that turning it by eighths looks like motion.
/// </summary>
public static class FlowSprites
{
    public static IEnumerable<SpriteRecipe> All()
    {
        yield return new SpriteRecipe("flow_highlight", 96, 64, Highlight);
        yield return new SpriteRecipe("flow_spinner", 48, 48, Spinner);
    }

    private static void Highlight(SpritePainter p)
    {
        var centre = p.Center;
        Paint glow = point =>
        {
            var offset = (point - centre) / new Vector2(p.Width * 0.5f, p.Height * 0.5f);
            var fall = Math.Clamp(1f - offset.Length(), 0f, 1f);
            var colour = Paints.Hex(GoldLight);
            return new Vector4(colour.X, colour.Y, colour.Z, fall * fall * 0.9f);
        };
        p.Fill(Shapes.RoundedRect(0f, 0f, p.Width, p.Height, 8f), glow);
    }

    private static void Spinner(SpritePainter p)
    {
        for (var i = 0; i < 8; i++)
        {
            var angle = i * MathF.PI / 4f;
            var at = p.Center + new Vector2(MathF.Sin(angle), -MathF.Cos(angle)) * 16f;
            var dot = Shapes.Circle(at, 3f + i * 0.35f);
            p.Fill(dot, Paints.Vertical(at.Y - 5f, at.Y + 5f, GoldLight, GoldDeep), 0.25f + i * 0.1f);
        }
    }
}
