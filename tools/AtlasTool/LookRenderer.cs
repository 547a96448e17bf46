/*
 * Renders a list of placed primitives into a square picture by casting a grid of parallel rays,
 * three by three per pixel. Render first has Frame fit the view to the parts, then fills the whole
 * grid of hits through Cast, and only then colours and averages the samples. The two passes must
 * stay apart, because the wire look compares each hit with its neighbours. Cast moves every ray
 * into a part's own unit space, where Intersect picks the formula for the shape. No state outlives
 * a call.
 */
using System.Numerics;

namespace AtlasTool;

/// <summary>
/// A tiny ray caster for the tower icons: an orthographic view from the front right and above, the unit
/// primitives of the engine (cube, sphere, cylinder, cone, each 1 across), lit by one sun.
/// </summary>
public static class LookRenderer
{
    public enum Look
    {
        Shaded,
        Gray,
        Wire,
    }

    /// <summary>
    /// Rays per pixel along each side, so the cost grows with its square: a 64 pixel picture casts
    /// 192 by 192 rays.
    /// </summary>
    private const int Samples = 3;
    private static readonly Quaternion View = Quaternion.CreateFromYawPitchRoll(145f * MathF.PI / 180f, 25f * MathF.PI / 180f, 0f);
    /// <summary>
    /// Points from the tower towards the sun, so a positive dot product with a normal means a lit
    /// face.
    /// </summary>
    private static readonly Vector3 Sun = Vector3.Normalize(new Vector3(-0.6f, 0.9f, 0.5f));

    /// <summary>
    /// Distance is in the tower's units, Part indexes the parts list, Normal is in the tower's
    /// space and Local is the hit point inside the unit primitive, which the edge test needs.
    /// </summary>
    private readonly record struct Hit(float Distance, int Part, Vector3 Normal, Vector3 Local);

    /// <summary>The picture, straight RGBA per pixel, rows top down.</summary>
    public static Vector4[] Render(IReadOnlyList<LookPrimitive> parts, int size, Look look)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, View);
        var right = Vector3.Transform(Vector3.UnitX, View);
        var up = Vector3.Transform(Vector3.UnitY, View);
        var (centre, half) = Frame(parts, right, up);
        var grid = size * Samples;
        var hits = new Hit?[grid * grid];
        for (var y = 0; y < grid; y++)
        {
            for (var x = 0; x < grid; x++)
            {
                // Rays pass through sample centres: with a grid of 3, the first column lies at
                // -0.667 of the half extent. The line for v is flipped so that row 0 is the top.
                var u = ((x + 0.5f) / grid * 2f - 1f) * half;
                var v = (1f - (y + 0.5f) / grid * 2f) * half;
                // Rays start 50 units in front of the plane through the tower's origin. Only hits
                // ahead of the start count, so parts must not reach further than that towards the
                // viewer.
                var origin = centre + right * u + up * v - forward * 50f;
                hits[y * grid + x] = Cast(parts, origin, forward);
            }
        }
        var picture = new Vector4[size * size];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var sum = Vector4.Zero;
                for (var sy = 0; sy < Samples; sy++)
                {
                    for (var sx = 0; sx < Samples; sx++)
                        sum += Sample(parts, hits, grid, x * Samples + sx, y * Samples + sy, look);
                }
                var average = sum / (Samples * Samples);
                // Dividing by alpha turns the premultiplied average into straight colour. If 3 of
                // 9 samples hit a red of 0.6, the average is 0.2 at alpha 0.333, which gives 0.6
                // again. Pixels with no coverage skip the division by zero.
                picture[y * size + x] = average.W > 0f ? new Vector4(average.X / average.W, average.Y / average.W, average.Z / average.W, average.W) : Vector4.Zero;
            }
        }
        return picture;
    }

    // Premultiplied colour of one sample.
    private static Vector4 Sample(IReadOnlyList<LookPrimitive> parts, Hit?[] hits, int grid, int x, int y, Look look)
    {
        var hit = hits[y * grid + x];
        if (look == Look.Wire)
        {
            // Tested before misses are dropped, so background samples that touch a part also join
            // the line.
            var isEdge = IsBoundary(hits, grid, x, y) || (hit is { } h && IsPrimitiveEdge(parts[h.Part], h.Local));
            return isEdge ? new Vector4(0.55f, 0.85f, 1f, 1f) * 0.9f : Vector4.Zero;
        }
        if (hit is not { } found)
            return Vector4.Zero;
        var part = parts[found.Part];
        // Faces turned from the sun keep 0.45 of their colour and those facing it squarely get all
        // of it; glowing parts ignore the light.
        var light = part.Glow ? 1f : 0.45f + 0.55f * MathF.Max(0f, Vector3.Dot(found.Normal, Sun));
        var colour = part.Colour * light;
        if (look == Look.Gray)
        {
            var grey = Vector3.Dot(colour, new Vector3(0.3f, 0.59f, 0.11f)) * 0.75f;
            colour = new Vector3(grey, grey, grey * 1.05f);
        }
        return new Vector4(Vector3.Clamp(colour, Vector3.Zero, Vector3.One), 1f);
    }

    private static bool IsBoundary(Hit?[] hits, int grid, int x, int y)
    {
        // The background counts as -1, as do samples beyond the grid, so lines appear round the
        // silhouette and wherever one part borders another.
        var own = hits[y * grid + x]?.Part ?? -1;
        for (var dy = -1; dy <= 1; dy++)
        {
            for (var dx = -1; dx <= 1; dx++)
            {
                int nx = x + dx, ny = y + dy;
                var other = nx < 0 || ny < 0 || nx >= grid || ny >= grid ? -1 : hits[ny * grid + nx]?.Part ?? -1;
                if (other != own && Math.Max(other, own) >= 0)
                    return true;
            }
        }
        return false;
    }

    // Near two faces of a box, or near a rim of a cylinder or cone, measured in the tower's units.
    private static bool IsPrimitiveEdge(LookPrimitive part, Vector3 local)
    {
        const float Width = 0.025f;
        // The matrix rows are the unit axes in tower space, so their lengths turn local gaps into
        // tower units and lines stay equally wide on large and small parts.
        var scale = new Vector3(part.ToTower.M11, part.ToTower.M12, part.ToTower.M13).Length();
        var height = new Vector3(part.ToTower.M21, part.ToTower.M22, part.ToTower.M23).Length();
        var depth = new Vector3(part.ToTower.M31, part.ToTower.M32, part.ToTower.M33).Length();
        var gaps = new[] { (0.5f - MathF.Abs(local.X)) * scale, (0.5f - MathF.Abs(local.Y)) * height, (0.5f - MathF.Abs(local.Z)) * depth };
        return part.Shape switch
        {
            "Cube" => gaps.Count(gap => gap < Width) >= 2,
            "Cylinder" or "Cone" => gaps[1] < Width,
            _ => false,
        };
    }

    // The view's centre and half extent that hold the whole tower with a small margin.
    private static (Vector3 Centre, float Half) Frame(IReadOnlyList<LookPrimitive> parts, Vector3 right, Vector3 up)
    {
        float minU = float.MaxValue, maxU = float.MinValue, minV = float.MaxValue, maxV = float.MinValue;
        foreach (var part in parts)
        {
            for (var corner = 0; corner < 8; corner++)
            {
                // The three bits of the counter choose the sign on each axis: corner 5 is (0.5,
                // -0.5, 0.5). Every primitive fits inside this unit cube, so its corners bound
                // them all.
                var local = new Vector3((corner & 1) - 0.5f, ((corner >> 1) & 1) - 0.5f, ((corner >> 2) & 1) - 0.5f);
                var point = Vector3.Transform(local, part.ToTower);
                var (u, v) = (Vector3.Dot(point, right), Vector3.Dot(point, up));
                (minU, maxU, minV, maxV) = (MathF.Min(minU, u), MathF.Max(maxU, u), MathF.Min(minV, v), MathF.Max(maxV, v));
            }
        }
        // The larger extent serves both directions, so proportions are kept: a tower 2 wide and 3
        // high gets 1.5 times 1.06, or 1.59.
        var half = MathF.Max(maxU - minU, maxV - minV) * 0.5f * 1.06f;
        return (right * ((minU + maxU) * 0.5f) + up * ((minV + maxV) * 0.5f), half);
    }

    private static Hit? Cast(IReadOnlyList<LookPrimitive> parts, Vector3 origin, Vector3 direction)
    {
        Hit? nearest = null;
        for (var i = 0; i < parts.Count; i++)
        {
            // A part flattened to zero size on an axis has no inverse and is left out of the
            // picture.
            if (!Matrix4x4.Invert(parts[i].ToTower, out var toLocal))
                continue;
            var o = Vector3.Transform(origin, toLocal);
            // Not normalised on purpose of the comparison below: the same T then marks the same
            // point in tower space, so distances from differently scaled parts can be compared.
            var d = Vector3.TransformNormal(direction, toLocal);
            if (Intersect(parts[i].Shape, o, d) is not { } found || (nearest is { } best && best.Distance <= found.T))
                continue;
            // Normals go through the transposed inverse, which keeps them perpendicular to the
            // surface when a part is stretched unevenly.
            var normal = Vector3.Normalize(Vector3.TransformNormal(found.Normal, Matrix4x4.Transpose(toLocal)));
            nearest = new Hit(found.T, i, normal, o + d * found.T);
        }
        return nearest;
    }

    /// <summary>
    /// Any other shape name, "Cube" included, is treated as a box.
    /// </summary>
    private static (float T, Vector3 Normal)? Intersect(string shape, Vector3 o, Vector3 d) => shape switch
    {
        "Sphere" => Sphere(o, d),
        "Cylinder" => Lathe(o, d, 0.5f),
        "Cone" => Lathe(o, d, 0f),
        _ => Box(o, d),
    };

    private static (float, Vector3)? Box(Vector3 o, Vector3 d)
    {
        // The ray is inside the box between its latest entry and its earliest exit over the three
        // axes. From z -3 along +z it enters at 2.5 and leaves at 3.5, and the normal is that of
        // the entry face, -z.
        float near = float.MinValue, far = float.MaxValue;
        var normal = Vector3.Zero;
        for (var axis = 0; axis < 3; axis++)
        {
            var (oa, da) = (o[axis], d[axis]);
            if (MathF.Abs(da) < 1e-8f)
            {
                // A ray parallel to this pair of faces either misses outright or is not limited by
                // them.
                if (MathF.Abs(oa) > 0.5f)
                    return null;
                continue;
            }
            var t1 = (-0.5f - oa) / da;
            var t2 = (0.5f - oa) / da;
            if (t1 > t2)
                (t1, t2) = (t2, t1);
            if (t1 > near)
            {
                near = t1;
                normal = Vector3.Zero;
                normal[axis] = da > 0f ? -1f : 1f;
            }
            far = MathF.Min(far, t2);
        }
        return near <= far && near > 0f ? (near, normal) : null;
    }

    /// <summary>
    /// Solves the quadratic with half of the usual b, so the factors 2 and 4 drop out. The returned
    /// normal has length 0.5; Cast normalises it.
    /// </summary>
    private static (float, Vector3)? Sphere(Vector3 o, Vector3 d)
    {
        var a = Vector3.Dot(d, d);
        var b = Vector3.Dot(o, d);
        var c = Vector3.Dot(o, o) - 0.25f;
        var disc = b * b - a * c;
        if (disc < 0f)
            return null;
        var t = (-b - MathF.Sqrt(disc)) / a;
        return t > 0f ? (t, o + d * t) : null;
    }

    // A solid of revolution round y from radius 0.5 at the bottom (y -0.5) to the top radius at y 0.5, with its caps.
    private static (float, Vector3)? Lathe(Vector3 o, Vector3 d, float topRadius)
    {
        (float T, Vector3 Normal)? best = null;
        // Side and caps offer their hits in any order, and the smallest positive distance wins.
        void Keep(float t, Vector3 normal)
        {
            if (t > 0f && (best == null || t < best.Value.T))
                best = (t, normal);
        }
        var slope = 0.5f - topRadius;
        // radius(y) = 0.5 - slope * (y + 0.5) = k - slope * y
        var k = 0.5f - slope * 0.5f;
        // The radius along the ray is ry0 + ry1 * t; setting its square equal to x² + z² gives the
        // quadratic below. A cylinder has slope 0 and k 0.5, a cone slope 0.5 and k 0.25.
        var (ry0, ry1) = (k - slope * o.Y, -slope * d.Y);
        var a = d.X * d.X + d.Z * d.Z - ry1 * ry1;
        var b = 2f * (o.X * d.X + o.Z * d.Z - ry0 * ry1);
        var c = o.X * o.X + o.Z * o.Z - ry0 * ry0;
        var disc = b * b - 4f * a * c;
        // With a near zero the division would blow up, as for a ray straight down a cylinder's
        // axis; the caps still get their test.
        if (MathF.Abs(a) > 1e-8f && disc >= 0f)
        {
            // Both roots are tried, since the nearer may lie above or below the solid while the
            // other is on it.
            foreach (var t in new[] { (-b - MathF.Sqrt(disc)) / (2f * a), (-b + MathF.Sqrt(disc)) / (2f * a) })
            {
                var p = o + d * t;
                // The tiny addition keeps the normal from being zero at a cone's tip, where x and
                // z vanish.
                if (MathF.Abs(p.Y) <= 0.5f && k - slope * p.Y >= 0f)
                    Keep(t, Vector3.Normalize(new Vector3(p.X, slope * MathF.Sqrt(p.X * p.X + p.Z * p.Z) + 1e-6f, p.Z)));
            }
        }
        if (MathF.Abs(d.Y) > 1e-8f)
        {
            foreach (var (y, radius) in new[] { (-0.5f, 0.5f), (0.5f, topRadius) })
            {
                var t = (y - o.Y) / d.Y;
                var p = o + d * t;
                // A cone's top radius is 0, so it gets no upper cap.
                if (radius > 0f && p.X * p.X + p.Z * p.Z <= radius * radius)
                    Keep(t, new Vector3(0f, MathF.Sign(y), 0f));
            }
        }
        return best;
    }
}
