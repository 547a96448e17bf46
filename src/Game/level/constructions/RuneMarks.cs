using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The carved marks of a sealing's rune stone as one flat, upward-facing mesh: a circle with a
/// triangle inside on the stone's top, and short strokes round the step below it. Flat faces only,
/// so the glowing marks show no dark sides at their edges.
/// </summary>
internal static class RuneMarks
{
    private const int CircleSegments = 32;
    private const int StepStrokes = 8;
    private const float StrokeWidth = 0.07f;

    /// <summary>The marks over a top of <paramref name="topRadius"/> at <paramref name="topHeight"/> and a step out to <paramref name="stepRadius"/> at <paramref name="stepHeight"/>.</summary>
    public static Mesh Build(float topRadius, float topHeight, float stepRadius, float stepHeight)
    {
        var builder = new MeshBuilder();
        var circle = topRadius * 0.78f;
        Circle(builder, circle - StrokeWidth * 0.5f, circle + StrokeWidth * 0.5f, topHeight);
        // The triangle's corners touch the circle's inner edge.
        var corner = circle - StrokeWidth * 0.5f;
        for (var i = 0; i < 3; i++)
            Stroke(builder, Around(corner, i / 3f + 0.25f, topHeight), Around(corner, (i + 1) / 3f + 0.25f, topHeight));
        var inner = topRadius + (stepRadius - topRadius) * 0.3f;
        var outer = topRadius + (stepRadius - topRadius) * 0.75f;
        for (var i = 0; i < StepStrokes; i++)
        {
            var turn = (i + 0.5f) / StepStrokes;
            Stroke(builder, Around(inner, turn, stepHeight), Around(outer, turn, stepHeight));
        }
        return builder.Build("RuneMarks");
    }

    private static void Circle(MeshBuilder builder, float inner, float outer, float height)
    {
        for (var i = 0; i < CircleSegments; i++)
        {
            var from = (float)i / CircleSegments;
            var to = (float)(i + 1) / CircleSegments;
            builder.AddQuad(Around(inner, from, height), Around(outer, from, height), Around(outer, to, height), Around(inner, to, height), Vector3.UnitY);
        }
    }

    private static void Stroke(MeshBuilder builder, Vector3 from, Vector3 to)
    {
        var along = Vector3.Normalize(to - from);
        var side = new Vector3(-along.Z, 0f, along.X) * (StrokeWidth * 0.5f);
        builder.AddQuad(from - side, from + side, to + side, to - side, Vector3.UnitY);
    }

    private static Vector3 Around(float radius, float turn, float height)
    {
        var angle = turn * 2f * MathF.PI;
        return new Vector3(MathF.Cos(angle) * radius, height, MathF.Sin(angle) * radius);
    }
}
