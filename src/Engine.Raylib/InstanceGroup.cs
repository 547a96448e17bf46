using System.Numerics;

namespace Engine;

/// <summary>Which renderers may share one instanced draw: one mesh, one look, one layer.</summary>
internal readonly record struct InstanceGroupKey(Mesh Mesh, MeshLook Look, int Layer);

/// <summary>
/// The opaque renderers of one frame that share a <see cref="InstanceGroupKey"/>, with the model matrices of those
/// in view. A group of a single renderer that keeps its place and mesh for a few frames is handed to a static
/// chunk, which then draws it merged with its neighbours until it moves, changes or gains company.
/// </summary>
internal sealed class InstanceGroup
{
    // A renderer that keeps leaving its chunk waits twice as long each time before it joins one again, up to this
    // many doublings, so what stops and goes (a turret between targets) does not have its chunk merged over and over.
    private const int MostDoublings = 8;

    private Matrix4x4[] transforms = new Matrix4x4[4];
    private int soleMeshVersion;
    private bool isHeldByChunk;
    private int settledFrames;
    private int timesLeft;

    public InstanceGroupKey Key { get; private set; }

    /// <summary>The GPU copy of the group's mesh, as the frame's renderers found it.</summary>
    public UploadedMesh Drawn { get; private set; } = null!;

    /// <summary>Renderers in the group this frame, in view or not.</summary>
    public int Members { get; private set; }

    /// <summary>Renderers this frame left out as wholly outside the view.</summary>
    public int Culled { get; private set; }

    /// <summary>The GL model matrices of the renderers to draw this frame: the first <see cref="VisibleCount"/>.</summary>
    public Matrix4x4[] Transforms => transforms;

    public int VisibleCount { get; private set; }

    /// <summary>The first renderer of the frame and where it stood, in the world's own axes.</summary>
    public MeshRenderer? Sole { get; private set; }

    public Matrix4x4 SoleWorld { get; private set; }

    /// <summary>The chunk that draws the group's one renderer; null while the group draws for itself.</summary>
    public StaticChunk? Chunk { get; private set; }

    public void Start(InstanceGroupKey key)
    {
        Key = key;
        soleMeshVersion = key.Mesh.Version;
        settledFrames = 0;
        timesLeft = 0;
    }

    /// <summary>Lets go of the renderer and mesh, so a group kept for reuse holds nothing alive.</summary>
    public void Clear()
    {
        LeaveChunk();
        Key = default;
        Drawn = null!;
        Sole = null;
        BeginFrame();
    }

    public void BeginFrame()
    {
        Members = 0;
        Culled = 0;
        VisibleCount = 0;
        isHeldByChunk = false;
    }

    public void Add(MeshRenderer renderer, UploadedMesh drawn, in Matrix4x4 world, in ViewFrustum frustum)
    {
        Drawn = drawn;
        if (++Members == 1)
        {
            var version = Key.Mesh.Version;
            var stayed = renderer == Sole && world == SoleWorld && version == soleMeshVersion;
            if (stayed && Chunk != null)
            {
                isHeldByChunk = true;
                return;
            }
            if (!stayed)
                settledFrames = 0;
            Sole = renderer;
            SoleWorld = world;
            soleMeshVersion = version;
            LeaveChunk();
        }
        else
        {
            settledFrames = 0;
            // The chunk let the first renderer pass undrawn; with company it is drawn here after all.
            if (isHeldByChunk)
            {
                LeaveChunk();
                AddIfSeen(SoleWorld, frustum);
            }
        }
        AddIfSeen(world, frustum);
    }

    /// <summary>Whether the group's one renderer has now kept still long enough to be merged into a chunk.</summary>
    public bool SettlesThisFrame(int framesToSettle) =>
        Members == 1 && Chunk == null && ++settledFrames >= framesToSettle << Math.Min(timesLeft, MostDoublings);

    public void JoinChunk(StaticChunk chunk)
    {
        Chunk = chunk;
        isHeldByChunk = true;
        VisibleCount = 0;
        Culled = 0;
    }

    public void LeaveChunk()
    {
        if (Chunk == null)
            return;
        Chunk.Remove(this);
        Chunk = null;
        isHeldByChunk = false;
        timesLeft++;
    }

    private void AddIfSeen(in Matrix4x4 world, in ViewFrustum frustum)
    {
        if (!Drawn.IsSeenBy(frustum, world, out _))
        {
            Culled++;
            return;
        }
        if (VisibleCount == transforms.Length)
            Array.Resize(ref transforms, 2 * VisibleCount);
        transforms[VisibleCount++] = Handedness.ToGlModel(world);
    }
}
