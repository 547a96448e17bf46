using System.Numerics;

namespace Engine;

/// <summary>
/// Sorts a frame's opaque renderers into <see cref="InstanceGroup"/>s and keeps the static chunks up to date. The
/// groups, their matrix arrays and the table persist from frame to frame, so a steady scene allocates nothing.
/// </summary>
internal sealed class InstanceGroups
{
    // A renderer that keeps still this many frames is merged into a chunk.
    public const int FramesToSettle = 3;

    private readonly Dictionary<InstanceGroupKey, InstanceGroup> byKey = new();
    private readonly List<InstanceGroup> groups = new();
    private readonly Stack<InstanceGroup> spare = new();
    private readonly StaticChunks chunks = new();

    public IReadOnlyList<InstanceGroup> All => groups;

    public IReadOnlyList<StaticChunk> Chunks => chunks.All;

    public void BeginFrame()
    {
        foreach (var group in groups)
            group.BeginFrame();
    }

    public void Add(MeshRenderer renderer, Mesh mesh, UploadedMesh drawn, in Matrix4x4 world, in ViewFrustum frustum)
    {
        var key = new InstanceGroupKey(mesh, MeshLook.Of(renderer.material), renderer.SceneObject.Layer);
        if (!byKey.TryGetValue(key, out var group))
        {
            group = spare.Count > 0 ? spare.Pop() : new InstanceGroup();
            group.Start(key);
            byKey.Add(key, group);
            groups.Add(group);
        }
        group.Add(renderer, drawn, world, frustum);
    }

    /// <summary>
    /// After the frame's last <see cref="Add"/>: groups left empty (their renderers gone, moved to another look or
    /// out of the camera's layers) are dropped, still ones join a chunk, and changed chunks are merged anew.
    /// </summary>
    public void EndFrame()
    {
        for (var i = groups.Count - 1; i >= 0; i--)
        {
            var group = groups[i];
            if (group.Members == 0)
            {
                byKey.Remove(group.Key);
                group.Clear();
                groups[i] = groups[^1];
                groups.RemoveAt(groups.Count - 1);
                spare.Push(group);
            }
            else if (group.SettlesThisFrame(FramesToSettle))
            {
                chunks.Join(group);
            }
        }
        chunks.Rebuild();
    }
}
