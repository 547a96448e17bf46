using System.Numerics;
using Engine;

namespace Game;

/// <summary>Builds a block's mesh vertex by vertex in the order given; each vertex carries its face's normal and the cell's own coordinates.</summary>
internal sealed class BlockMesh
{
    private readonly MeshBuilder builder = new();

    public int Vertex(Vector3 position, Vector3 normal) =>
        builder.AddVertex(position, normal, new Vector2(position.X + 0.5f, position.Z + 0.5f));

    public int Top(float x, float z) => Vertex(new Vector3(x, 0f, z), Vector3.UnitY);

    /// <summary>A wall across x at <paramref name="z"/> facing +z: a top row at the given x values, then the bottom row.</summary>
    public void WallAlongX(float z, float[] xs)
    {
        foreach (var x in xs)
            Vertex(new Vector3(x, 0f, z), Vector3.UnitZ);
        foreach (var x in xs)
            Vertex(new Vector3(x, -1f, z), Vector3.UnitZ);
    }

    /// <summary>A wall across z at <paramref name="x"/>: a top row at the given z values, then the bottom row.</summary>
    public void WallAlongZ(float x, float[] zs, Vector3 normal)
    {
        foreach (var z in zs)
            Vertex(new Vector3(x, 0f, z), normal);
        foreach (var z in zs)
            Vertex(new Vector3(x, -1f, z), normal);
    }

    /// <summary>A wall under the top edge from <paramref name="a"/> to <paramref name="b"/>, <paramref name="drop"/> deep, facing <paramref name="outward"/>.</summary>
    public void Wall(Vector3 a, Vector3 b, float drop, Vector3 outward)
    {
        var first = Vertex(a, outward);
        Vertex(b, outward);
        Vertex(b - new Vector3(0f, drop, 0f), outward);
        Vertex(a - new Vector3(0f, drop, 0f), outward);
        Faces(outward, (first, first + 1, first + 2), (first, first + 2, first + 3));
    }

    public void Faces(Vector3 outward, params (int A, int B, int C)[] triangles)
    {
        foreach (var (a, b, c) in triangles)
            builder.AddTriangle(a, b, c, outward);
    }

    public Mesh Build(string name) => builder.Build(name);
}
