using System.Numerics;
using Raylib_cs;
using GpuMesh = Raylib_cs.Mesh;

namespace Engine;

/// <summary>
/// The quads of every particle drawn with one texture and one blend in a frame, written straight into
/// a dynamic GPU mesh's buffers and drawn with one call. The mesh grows when a frame needs more and
/// is kept, so a steady scene uploads and allocates nothing new.
/// </summary>
internal sealed unsafe class ParticleBatch : IDisposable
{
    // raylib indexes with 16 bits: four corners a quad.
    public const int MaxQuads = (ushort.MaxValue + 1) / 4 - 1;

    private const int FirstCapacity = 256;

    // Frames take turns over a few meshes, so writing this frame's quads never waits for the GPU to finish drawing the last frame's.
    private const int MeshesInTurn = 3;

    private readonly GpuMesh[] meshes = new GpuMesh[MeshesInTurn];
    private readonly int[] capacities = new int[MeshesInTurn];
    private int turn;
    private bool warnedFull;

    public ParticleBatch(Raylib_cs.Texture2D texture, ParticleBlend blend)
    {
        Texture = texture;
        Blend = blend;
        for (var i = 0; i < MeshesInTurn; i++)
        {
            meshes[i] = Create(FirstCapacity);
            capacities[i] = FirstCapacity;
        }
    }

    public Raylib_cs.Texture2D Texture { get; }

    public ParticleBlend Blend { get; }

    public int Quads { get; private set; }

    private ref GpuMesh Mesh => ref meshes[turn];

    private ref int Capacity => ref capacities[turn];

    public void Begin()
    {
        turn = (turn + 1) % MeshesInTurn;
        Quads = 0;
    }

    /// <summary>Adds a quad about <paramref name="centre"/> spanning ±<paramref name="across"/> and ±<paramref name="along"/> (engine space).</summary>
    public void Add(Vector3 centre, Vector3 across, Vector3 along, Raylib_cs.Color colour)
    {
        if (Quads == Capacity && !Grow())
            return;
        var vertex = Mesh.Vertices + Quads * 12;
        Corner(vertex, centre - across - along);
        Corner(vertex + 3, centre + across - along);
        Corner(vertex + 6, centre + across + along);
        Corner(vertex + 9, centre - across + along);
        var colours = (Raylib_cs.Color*)Mesh.Colors + Quads * 4;
        colours[0] = colour;
        colours[1] = colour;
        colours[2] = colour;
        colours[3] = colour;
        Quads++;
    }

    public void Draw(Raylib_cs.Material material)
    {
        if (Quads == 0)
            return;
        Raylib.UpdateMeshBuffer(Mesh, 0, Mesh.Vertices, Quads * 12 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(Mesh, 3, Mesh.Colors, Quads * 16, 0);
        var part = Mesh;
        part.VertexCount = Quads * 4;
        part.TriangleCount = Quads * 2;
        Raylib.DrawMesh(part, material, Matrix4x4.Identity);
    }

    public void Dispose()
    {
        foreach (var each in meshes)
            Raylib.UnloadMesh(each);
    }

    private static void Corner(float* vertex, Vector3 engine)
    {
        var gl = Handedness.ToGl(engine);
        vertex[0] = gl.X;
        vertex[1] = gl.Y;
        vertex[2] = gl.Z;
    }

    /// <summary>Doubles the mesh, keeping the quads written this frame; false when it is as big as 16-bit indices allow.</summary>
    private bool Grow()
    {
        if (Capacity >= MaxQuads)
        {
            if (!warnedFull)
                EngineLog.Warning($"More than {MaxQuads} particles share one texture and blend; the rest are not drawn.");
            warnedFull = true;
            return false;
        }
        var larger = Math.Min(MaxQuads, Capacity * 2);
        var grown = Create(larger);
        Buffer.MemoryCopy(Mesh.Vertices, grown.Vertices, larger * 12L * sizeof(float), Quads * 12L * sizeof(float));
        Buffer.MemoryCopy(Mesh.Colors, grown.Colors, larger * 16L, Quads * 16L);
        Raylib.UnloadMesh(Mesh);
        Mesh = grown;
        Capacity = larger;
        return true;
    }

    private static GpuMesh Create(int quads)
    {
        var gpu = new GpuMesh
        {
            VertexCount = quads * 4,
            TriangleCount = quads * 2,
            Vertices = Raylib.New<float>((uint)quads * 12),
            TexCoords = Raylib.New<float>((uint)quads * 8),
            Colors = Raylib.New<byte>((uint)quads * 16),
            Indices = Raylib.New<ushort>((uint)quads * 6),
        };
        // Every quad has the same corners of the picture (its top row first, as raylib loads it) and the same two triangles.
        for (var i = 0; i < quads; i++)
        {
            var uv = gpu.TexCoords + i * 8;
            (uv[0], uv[1], uv[2], uv[3], uv[4], uv[5], uv[6], uv[7]) = (0f, 1f, 1f, 1f, 1f, 0f, 0f, 0f);
            var first = (ushort)(i * 4);
            var index = gpu.Indices + i * 6;
            (index[0], index[1], index[2], index[3], index[4], index[5]) = (first, (ushort)(first + 1), (ushort)(first + 2), first, (ushort)(first + 2), (ushort)(first + 3));
        }
        Raylib.UploadMesh(ref gpu, true);
        return gpu;
    }
}
