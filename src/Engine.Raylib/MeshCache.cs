using Raylib_cs;
using GpuMesh = Raylib_cs.Mesh;

namespace Engine;

/// <summary>
/// One GPU copy per engine mesh, shared by every object that draws it; re-uploaded when the mesh's
/// version changes, released once the mesh has not been drawn for a while (its scene is gone).
/// </summary>
internal sealed class MeshCache : IDisposable
{
    private const int IdleFramesBeforeRelease = 600;

    private readonly Dictionary<Mesh, UploadedMesh> uploaded = new(ReferenceEqualityComparer.Instance);
    private readonly List<Mesh> idle = new();
    private int frame;

    /// <summary>The GPU mesh to draw, uploading it first when it is new or changed; false when the mesh cannot be drawn.</summary>
    public bool TryGet(Mesh mesh, out UploadedMesh drawn)
    {
        if (!uploaded.TryGetValue(mesh, out var entry))
        {
            entry = new UploadedMesh();
            uploaded.Add(mesh, entry);
        }
        if (entry.Version != mesh.Version)
            Refresh(mesh, entry);
        entry.LastDrawnFrame = frame;
        drawn = entry;
        return entry.IsDrawable;
    }

    public void EndFrame()
    {
        frame++;
        if (frame % IdleFramesBeforeRelease != 0)
            return;
        foreach (var (mesh, entry) in uploaded)
        {
            if (frame - entry.LastDrawnFrame > IdleFramesBeforeRelease)
                idle.Add(mesh);
        }
        foreach (var mesh in idle)
        {
            Release(uploaded[mesh]);
            uploaded.Remove(mesh);
        }
        idle.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in uploaded.Values)
            Release(entry);
        uploaded.Clear();
    }

    private static void Refresh(Mesh mesh, UploadedMesh entry)
    {
        Release(entry);
        entry.Version = mesh.Version;
        var problem = MeshUpload.Problem(mesh);
        if (problem != null)
        {
            EngineLog.Error($"Mesh '{mesh.Name}' is not drawn: {problem}.");
            return;
        }
        entry.Gpu = MeshUpload.Upload(mesh);
        entry.MeasureBounds(mesh.Vertices);
        entry.IsDrawable = true;
    }

    private static void Release(UploadedMesh entry)
    {
        if (!entry.IsDrawable)
            return;
        Raylib.UnloadMesh(entry.Gpu);
        entry.IsDrawable = false;
    }
}
