using System.Numerics;

namespace Engine;

/// <summary>
/// Triangle mesh data. Triangles wind clockwise seen from their front, in the engine's left-handed
/// space (y up, z forward). Changing any array bumps <see cref="Version"/> so backends re-upload.
/// </summary>
public sealed class Mesh
{
    private Vector3[] vertices = Array.Empty<Vector3>();
    private Vector3[] normals = Array.Empty<Vector3>();
    private Vector2[] uv = Array.Empty<Vector2>();
    private int[] triangles = Array.Empty<int>();

    public Mesh(string name = "Mesh") => Name = name;

    public string Name { get; }

    public int Version { get; private set; }

    public Vector3[] Vertices
    {
        get => vertices;
        set { vertices = value; Version++; }
    }

    public Vector3[] Normals
    {
        get => normals;
        set { normals = value; Version++; }
    }

    public Vector2[] UV
    {
        get => uv;
        set { uv = value; Version++; }
    }

    public int[] Triangles
    {
        get => triangles;
        set { triangles = value; Version++; }
    }

    /// <summary>Marks the mesh changed after its arrays were edited in place.</summary>
    public void MarkChanged() => Version++;

    public Mesh Copy(string? name = null) => new(name ?? Name)
    {
        Vertices = (Vector3[])vertices.Clone(),
        Normals = (Vector3[])normals.Clone(),
        UV = (Vector2[])uv.Clone(),
        Triangles = (int[])triangles.Clone(),
    };

    /// <summary>Normals from the triangles, each vertex taking the average of the faces it belongs to.</summary>
    public void RecalculateNormals()
    {
        var sums = new Vector3[vertices.Length];
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            var a = vertices[triangles[i]];
            var b = vertices[triangles[i + 1]];
            var c = vertices[triangles[i + 2]];
            var face = Vector3.Cross(b - a, c - a);
            sums[triangles[i]] += face;
            sums[triangles[i + 1]] += face;
            sums[triangles[i + 2]] += face;
        }
        for (var i = 0; i < sums.Length; i++)
            sums[i] = sums[i].LengthSquared() > 0 ? Vector3.Normalize(sums[i]) : Vector3.UnitY;
        Normals = sums;
    }
}
