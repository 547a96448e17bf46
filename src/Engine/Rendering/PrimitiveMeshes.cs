/*
 * Generates the primitive meshes in code and keeps one per type. Get hands out the kept mesh,
 * calling Create the first time a type is asked for, while Create builds a new one on each call.
 * The shapes feed vertices and triangles to a MeshBuilder, which winds each triangle toward the
 * outward direction passed with it. Corner order here therefore does not decide the facing, but a
 * wrong direction would turn a face inward.
 */
using System.Numerics;

namespace Engine;

/// <summary>Shared generated meshes of the primitives: unit cube, sphere of diameter 1, cylinder and cone of height 1, plane of 10 × 10 facing up.</summary>
public static class PrimitiveMeshes
{
    private const int Segments = 24;
    private const int Rings = 12;
    private static readonly Dictionary<PrimitiveType, Mesh> shared = new();

    /// <summary>
    /// Callers asking for the same type share one instance, so editing its arrays changes it for
    /// all of them; take Create or Mesh.Copy for a mesh to alter.
    /// </summary>
    public static Mesh Get(PrimitiveType type)
    {
        if (!shared.TryGetValue(type, out var mesh))
        {
            mesh = Create(type);
            shared[type] = mesh;
        }
        return mesh;
    }

    public static Mesh Create(PrimitiveType type) => type switch
    {
        PrimitiveType.Cube => Cube(),
        PrimitiveType.Sphere => Sphere(),
        PrimitiveType.Cylinder => Lathe("Cylinder", 0.5f),
        PrimitiveType.Cone => Lathe("Cone", 0f),
        _ => Plane(),
    };

    private static Mesh Cube()
    {
        var builder = new MeshBuilder();
        Vector3[] faceNormals = { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ };
        foreach (var n in faceNormals)
        {
            // The helper axis must not be parallel to the normal, or the cross product would be
            // zero and the face would collapse to a line; the top and bottom therefore use Z.
            var up = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitZ : Vector3.UnitY;
            var right = Vector3.Cross(n, up);
            var centre = n * 0.5f;
            builder.AddQuad(centre - (right + up) * 0.5f, centre + (up - right) * 0.5f, centre + (right + up) * 0.5f, centre + (right - up) * 0.5f, n);
        }
        return builder.Build("Cube");
    }

    private static Mesh Sphere()
    {
        var builder = new MeshBuilder();
        for (var ring = 0; ring <= Rings; ring++)
        {
            var polar = MathF.PI * ring / Rings;
            // Runs one step past the last segment: the closing column repeats the first one's
            // positions with u = 1 instead of 0, so the texture does not run backwards across the
            // seam.
            for (var segment = 0; segment <= Segments; segment++)
            {
                var azimuth = 2f * MathF.PI * segment / Segments;
                var n = new Vector3(MathF.Sin(polar) * MathF.Cos(azimuth), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(azimuth));
                builder.AddVertex(n * 0.5f, n, new Vector2((float)segment / Segments, 1f - (float)ring / Rings));
            }
        }
        for (var ring = 0; ring < Rings; ring++)
        {
            for (var segment = 0; segment < Segments; segment++)
            {
                // Each ring holds 25 vertices, so ring 1, segment 2 gives a = 27 and, one ring
                // lower, b = 52.
                var a = ring * (Segments + 1) + segment;
                var b = a + Segments + 1;
                var outward = Direction(MathF.PI * (ring + 0.5f) / Rings, 2f * MathF.PI * (segment + 0.5f) / Segments);
                // At the top pole a and a + 1 coincide, as b and b + 1 do at the bottom, so the
                // triangle that would have no area is left out there.
                if (ring > 0)
                    builder.AddTriangle(a, b, a + 1, outward);
                if (ring < Rings - 1)
                    builder.AddTriangle(a + 1, b, b + 1, outward);
            }
        }
        return builder.Build("Sphere");
    }

    /// <summary>A solid of revolution from radius 0.5 at the bottom (y = -0.5) to <paramref name="topRadius"/> at the top, with caps.</summary>
    private static Mesh Lathe(string name, float topRadius)
    {
        var builder = new MeshBuilder();
        const float bottomRadius = 0.5f;
        // With a height of 1, the radius difference is the upward part of the side normal: 0 for
        // the cylinder, 0.5 for the cone.
        var slope = bottomRadius - topRadius;
        for (var segment = 0; segment < Segments; segment++)
        {
            var a0 = 2f * MathF.PI * segment / Segments;
            var a1 = 2f * MathF.PI * (segment + 1) / Segments;
            var r0 = Radial(a0);
            var r1 = Radial(a1);
            var n0 = Vector3.Normalize(r0 + Vector3.UnitY * slope);
            var n1 = Vector3.Normalize(r1 + Vector3.UnitY * slope);
            var outward = Radial((a0 + a1) * 0.5f);
            var b0 = builder.AddVertex(r0 * bottomRadius - Vector3.UnitY * 0.5f, n0, new Vector2((float)segment / Segments, 0));
            var b1 = builder.AddVertex(r1 * bottomRadius - Vector3.UnitY * 0.5f, n1, new Vector2((float)(segment + 1) / Segments, 0));
            var t0 = builder.AddVertex(r0 * topRadius + Vector3.UnitY * 0.5f, n0, new Vector2((float)segment / Segments, 1));
            var t1 = builder.AddVertex(r1 * topRadius + Vector3.UnitY * 0.5f, n1, new Vector2((float)(segment + 1) / Segments, 1));
            builder.AddTriangle(b0, t0, t1, outward);
            // On a cone t0 and t1 both lie at the tip, so one triangle from the bottom edge to the
            // tip fills the segment.
            if (topRadius > 0f)
                builder.AddTriangle(b0, t1, b1, outward);
            else
                builder.AddTriangle(b0, t0, b1, outward);
            AddCapTriangle(builder, r0, r1, bottomRadius, -0.5f);
            if (topRadius > 0f)
                AddCapTriangle(builder, r0, r1, topRadius, 0.5f);
        }
        return builder.Build(name);
    }

    private static void AddCapTriangle(MeshBuilder builder, Vector3 r0, Vector3 r1, float radius, float y)
    {
        var normal = y > 0 ? Vector3.UnitY : -Vector3.UnitY;
        // Caps get their own vertices, since their vertical normals differ from the side's;
        // sharing them would smooth the shading over the rim.
        var centre = builder.AddVertex(new Vector3(0, y, 0), normal, new Vector2(0.5f, 0.5f));
        var a = builder.AddVertex(r0 * radius + new Vector3(0, y, 0), normal, new Vector2(0.5f + r0.X * 0.5f, 0.5f + r0.Z * 0.5f));
        var b = builder.AddVertex(r1 * radius + new Vector3(0, y, 0), normal, new Vector2(0.5f + r1.X * 0.5f, 0.5f + r1.Z * 0.5f));
        builder.AddTriangle(centre, a, b, normal);
    }

    private static Mesh Plane()
    {
        var builder = new MeshBuilder();
        builder.AddQuad(new Vector3(-5, 0, -5), new Vector3(-5, 0, 5), new Vector3(5, 0, 5), new Vector3(5, 0, -5), Vector3.UnitY);
        return builder.Build("Plane");
    }

    private static Vector3 Radial(float angle) => new(MathF.Cos(angle), 0f, MathF.Sin(angle));

    private static Vector3 Direction(float polar, float azimuth) =>
        new(MathF.Sin(polar) * MathF.Cos(azimuth), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(azimuth));
}
