using GpuMesh = Raylib_cs.Mesh;

namespace Engine;

/// <summary>The GPU copy of one engine mesh and the version it was made from.</summary>
internal sealed class UploadedMesh
{
    public GpuMesh Gpu;

    /// <summary>The mesh version uploaded; null before the first upload.</summary>
    public int? Version;

    /// <summary>False when the mesh data cannot be drawn (it was reported once).</summary>
    public bool IsDrawable;

    public int LastDrawnFrame;
}
