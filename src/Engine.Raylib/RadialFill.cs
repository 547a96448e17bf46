using System.Numerics;
using Raylib_cs;
using Rectangle = Raylib_cs.Rectangle;

namespace Engine;

/// <summary>
/// A pie cut of a sprite's rectangle: from the top, clockwise (counter-clockwise when inverted),
/// over the share of a full turn. Drawn as a fan of textured triangles from the centre to the
/// points where the pie's edges and the rectangle's corners lie on its outline.
/// </summary>
internal static unsafe class RadialFill
{
    // Centre, start, four corners at most, end.
    private const int MaxOutlinePoints = 6;

    public static void Draw(Raylib_cs.Texture2D texture, Rectangle source, Rectangle dest, float amount, bool counterClockwise, Raylib_cs.Color tint)
    {
        var outline = stackalloc Vector2[MaxOutlinePoints];
        var count = Outline(amount, counterClockwise, outline);
        Rlgl.CheckRenderBatchLimit((count - 1) * 4);
        // Each triangle goes as a quad with its last corner twice, as raylib's own shapes do: a switch
        // to triangles would start a batch entry without the texture, and the sprites after it too.
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        for (var i = 0; i + 1 < count; i++)
        {
            // raylib's fronts wind counter-clockwise on screen; a clockwise fan is sent the other way round.
            var (first, second) = counterClockwise ? (outline[i], outline[i + 1]) : (outline[i + 1], outline[i]);
            Vertex(new Vector2(0.5f, 0.5f), texture, source, dest);
            Vertex(first, texture, source, dest);
            Vertex(second, texture, source, dest);
            Vertex(second, texture, source, dest);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// The pie's outline on the unit square (0 to 1, y down, centre at the middle): the start at
    /// the top, the corners passed, the end. Answers how many points it wrote.
    /// </summary>
    public static int Outline(float amount, bool counterClockwise, Vector2* points)
    {
        var end = Math.Clamp(amount, 0f, 1f) * MathF.Tau;
        var count = 0;
        points[count++] = Edge(0f, counterClockwise);
        // The corners lie at 45°, 135°, 225° and 315° from the top on the unit square.
        for (var corner = 0; corner < 4; corner++)
        {
            var angle = MathF.PI * (0.25f + corner * 0.5f);
            if (angle < end)
                points[count++] = Edge(angle, counterClockwise);
        }
        points[count++] = Edge(end, counterClockwise);
        return count;
    }

    /// <summary>Where a ray from the centre at the angle from the top meets the square's outline.</summary>
    private static Vector2 Edge(float angle, bool counterClockwise)
    {
        var (sin, cos) = MathF.SinCos(angle);
        var direction = new Vector2(counterClockwise ? -sin : sin, -cos);
        var reach = 0.5f / MathF.Max(MathF.Abs(direction.X), MathF.Abs(direction.Y));
        return new Vector2(0.5f, 0.5f) + direction * reach;
    }

    private static void Vertex(Vector2 unit, Raylib_cs.Texture2D texture, Rectangle source, Rectangle dest)
    {
        Rlgl.TexCoord2f((source.X + unit.X * source.Width) / texture.Width, (source.Y + unit.Y * source.Height) / texture.Height);
        Rlgl.Vertex2f(dest.X + unit.X * dest.Width, dest.Y + unit.Y * dest.Height);
    }
}
