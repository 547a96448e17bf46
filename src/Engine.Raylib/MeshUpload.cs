using System.Numerics;
using Raylib_cs;
using GpuMesh = Raylib_cs.Mesh;

namespace Engine;

/// <summary>Copies an engine mesh into raylib's buffers and onto the GPU.</summary>
internal static unsafe class MeshUpload
{
    private const int MaxIndexedVertices = ushort.MaxValue + 1;

    /// <summary>Why the mesh cannot be drawn, or null when it can.</summary>
    public static string? Problem(Mesh mesh)
    {
        var triangles = mesh.Triangles;
        if (triangles.Length == 0)
            return "it has no triangles";
        if (triangles.Length % 3 != 0)
            return $"its triangle list has {triangles.Length} indices, not a multiple of 3";
        var vertexCount = mesh.Vertices.Length;
        foreach (var index in triangles)
        {
            if ((uint)index >= (uint)vertexCount)
                return $"triangle index {index} is outside its {vertexCount} vertices";
        }
        return null;
    }

    /// <summary>Uploads a mesh that <see cref="Problem"/> passed. Missing normals are worked out from the triangles.</summary>
    public static GpuMesh Upload(Mesh mesh)
    {
        if (mesh.Normals.Length != mesh.Vertices.Length)
        {
            mesh = mesh.Copy();
            mesh.RecalculateNormals();
        }
        // raylib indexes with 16 bits; bigger meshes go up as plain triangle lists.
        var gpu = mesh.Vertices.Length <= MaxIndexedVertices ? Indexed(mesh) : Unrolled(mesh);
        Raylib.UploadMesh(ref gpu, false);
        return gpu;
    }

    private static GpuMesh Indexed(Mesh mesh)
    {
        var vertexCount = mesh.Vertices.Length;
        var gpu = Allocate(vertexCount, mesh.Triangles.Length / 3);
        for (var i = 0; i < vertexCount; i++)
            WriteVertex(ref gpu, i, mesh, i);
        gpu.Indices = Raylib.New<ushort>((uint)mesh.Triangles.Length);
        for (var i = 0; i < mesh.Triangles.Length; i++)
            gpu.Indices[i] = (ushort)mesh.Triangles[GlCorner(i)];
        return gpu;
    }

    private static GpuMesh Unrolled(Mesh mesh)
    {
        var gpu = Allocate(mesh.Triangles.Length, mesh.Triangles.Length / 3);
        for (var i = 0; i < mesh.Triangles.Length; i++)
            WriteVertex(ref gpu, i, mesh, mesh.Triangles[GlCorner(i)]);
        return gpu;
    }

    /// <summary>
    /// The triangle corner that goes up at position <paramref name="i"/>: the second and third corners
    /// swap, since the engine's clockwise fronts stay clockwise on screen after the mirror and GL takes
    /// counter-clockwise ones as fronts.
    /// </summary>
    private static int GlCorner(int i) => (i % 3) switch
    {
        1 => i + 1,
        2 => i - 1,
        _ => i,
    };

    private static GpuMesh Allocate(int vertexCount, int triangleCount) => new()
    {
        VertexCount = vertexCount,
        TriangleCount = triangleCount,
        Vertices = Raylib.New<float>((uint)vertexCount * 3),
        Normals = Raylib.New<float>((uint)vertexCount * 3),
        TexCoords = Raylib.New<float>((uint)vertexCount * 2),
    };

    private static void WriteVertex(ref GpuMesh gpu, int slot, Mesh mesh, int source)
    {
        var position = mesh.Vertices[source];
        var normal = mesh.Normals[source];
        var uv = source < mesh.UV.Length ? mesh.UV[source] : Vector2.Zero;
        gpu.Vertices[slot * 3] = position.X;
        gpu.Vertices[slot * 3 + 1] = position.Y;
        gpu.Vertices[slot * 3 + 2] = position.Z;
        gpu.Normals[slot * 3] = normal.X;
        gpu.Normals[slot * 3 + 1] = normal.Y;
        gpu.Normals[slot * 3 + 2] = normal.Z;
        gpu.TexCoords[slot * 2] = uv.X;
        gpu.TexCoords[slot * 2 + 1] = uv.Y;
    }
}
