using System.Numerics;
using GpuMesh = Raylib_cs.Mesh;

namespace Engine;

/// <summary>The GPU copy of one engine mesh, the version it was made from and the sphere round its vertices.</summary>
internal sealed class UploadedMesh
{
    public GpuMesh Gpu;

    /// <summary>The mesh version uploaded; null before the first upload.</summary>
    public int? Version;

    /// <summary>False when the mesh data cannot be drawn (it was reported once).</summary>
    public bool IsDrawable;

    public int LastDrawnFrame;

    /// <summary>The middle of the vertices' box and the distance to the farthest vertex, in the mesh's own space.</summary>
    public Vector3 Centre;

    public float Radius;

    /// <summary>Whether the mesh placed by <paramref name="world"/> may show in the view; <paramref name="centre"/> is its middle in the world.</summary>
    public bool IsSeenBy(in ViewFrustum frustum, in Matrix4x4 world, out Vector3 centre)
    {
        centre = Vector3.Transform(Centre, world);
        return frustum.Sees(centre, Radius * LargestScale(world));
    }

    public void MeasureBounds(Vector3[] vertices)
    {
        if (vertices.Length == 0)
        {
            Centre = Vector3.Zero;
            Radius = 0f;
            return;
        }
        var min = vertices[0];
        var max = vertices[0];
        foreach (var vertex in vertices)
        {
            min = Vector3.Min(min, vertex);
            max = Vector3.Max(max, vertex);
        }
        Centre = (min + max) * 0.5f;
        var farthest = 0f;
        foreach (var vertex in vertices)
            farthest = MathF.Max(farthest, Vector3.DistanceSquared(vertex, Centre));
        Radius = MathF.Sqrt(farthest);
    }

    // How much the matrix stretches a sphere at most: the longest of its three axes.
    private static float LargestScale(in Matrix4x4 world)
    {
        var x = new Vector3(world.M11, world.M12, world.M13).LengthSquared();
        var y = new Vector3(world.M21, world.M22, world.M23).LengthSquared();
        var z = new Vector3(world.M31, world.M32, world.M33).LengthSquared();
        return MathF.Sqrt(MathF.Max(x, MathF.Max(y, z)));
    }
}
