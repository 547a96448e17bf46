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
}
