using System.Numerics;

namespace Engine;

internal readonly record struct StaticChunkKey(MeshLook Look, int Layer, int CellX, int CellZ);

/// <summary>
/// Still renderers of one look in one square of the world, merged into one mesh in world space that draws them
/// all in one call. Any member that leaves marks the chunk for merging anew.
/// </summary>
internal sealed class StaticChunk(StaticChunkKey key)
{
    private readonly List<InstanceGroup> members = new();

    public StaticChunkKey Key { get; } = key;

    public MeshLook Look => Key.Look;

    /// <summary>The members' meshes placed in the world; its version moves on every merge.</summary>
    public Mesh Mesh { get; } = new("StaticChunk");

    public int Count => members.Count;

    public bool IsDirty { get; private set; }

    public void Add(InstanceGroup member)
    {
        members.Add(member);
        IsDirty = true;
    }

    public void Remove(InstanceGroup member)
    {
        members.Remove(member);
        IsDirty = true;
    }

    public void Rebuild()
    {
        var vertexCount = 0;
        var indexCount = 0;
        foreach (var member in members)
        {
            vertexCount += member.Key.Mesh.Vertices.Length;
            indexCount += member.Key.Mesh.Triangles.Length;
        }
        var vertices = new Vector3[vertexCount];
        var normals = new Vector3[vertexCount];
        var uv = new Vector2[vertexCount];
        var triangles = new int[indexCount];
        var firstVertex = 0;
        var firstIndex = 0;
        foreach (var member in members)
        {
            Place(member.Key.Mesh, member.SoleWorld, firstVertex, vertices, normals, uv);
            foreach (var index in member.Key.Mesh.Triangles)
                triangles[firstIndex++] = firstVertex + index;
            firstVertex += member.Key.Mesh.Vertices.Length;
        }
        Mesh.Vertices = vertices;
        Mesh.Normals = normals;
        Mesh.UV = uv;
        Mesh.Triangles = triangles;
        IsDirty = false;
    }

    // Normals go through the inverse transpose, unnormalised, as the shader would turn them for the mesh drawn alone.
    private static void Place(Mesh mesh, in Matrix4x4 world, int first, Vector3[] vertices, Vector3[] normals, Vector2[] uv)
    {
        if (mesh.Normals.Length != mesh.Vertices.Length)
        {
            mesh = mesh.Copy();
            mesh.RecalculateNormals();
        }
        var normalMatrix = Matrix4x4.Invert(world, out var inverse) ? Matrix4x4.Transpose(inverse) : world;
        for (var i = 0; i < mesh.Vertices.Length; i++)
        {
            vertices[first + i] = Vector3.Transform(mesh.Vertices[i], world);
            normals[first + i] = Vector3.TransformNormal(mesh.Normals[i], normalMatrix);
            uv[first + i] = i < mesh.UV.Length ? mesh.UV[i] : Vector2.Zero;
        }
    }
}
