using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The template meshes of the block kinds, made once and shared by the templates (each block copies
/// its own). A cell spans -0.5 to 0.5 on x and z with its top at height 0 and its walls down to -1;
/// faces are flat. The vertex numbering is the one the kinds' texture rules count on, so the order
/// of the vertices below matters.
/// </summary>
public static class BlockMeshes
{
    private static readonly Dictionary<BlockTypes, Mesh> shared = new();

    public static Mesh Get(BlockTypes type)
    {
        if (!shared.TryGetValue(type, out var mesh))
        {
            mesh = Create(type);
            shared[type] = mesh;
        }
        return mesh;
    }

    private static Mesh Create(BlockTypes type) => type switch
    {
        BlockTypes.Border => Border(),
        BlockTypes.BorderDownLeft => BorderDownLeft(),
        BlockTypes.Corner => Corner(),
        BlockTypes.CornerOut => CornerOut(),
        BlockTypes.Plane => Flat("Plane"),
        _ => Flat(type.ToString()),
    };

    /// <summary>A square top: 0 to 3.</summary>
    private static Mesh Flat(string name) => FlatTop().Build(name);

    /// <summary>
    /// Plain ground over lower neighbours: the square top (0 to 3) and, after it, a wall under each
    /// side in <see cref="GridSide"/> order that drops by more than nothing, as deep as it drops.
    /// </summary>
    public static Mesh PlaneWithWalls(IReadOnlyList<float> drops)
    {
        var mesh = FlatTop();
        for (var side = 0; side < drops.Count; side++)
        {
            if (drops[side] <= 0f)
                continue;
            var (dx, dz) = GridSides.Offset((GridSide)side);
            var outward = new Vector3(dx, 0f, dz);
            var along = new Vector3(-dz, 0f, dx);
            mesh.Wall(outward * 0.5f - along * 0.5f, outward * 0.5f + along * 0.5f, drops[side], outward);
        }
        return mesh.Build("PlaneWithWalls");
    }

    private static BlockMesh FlatTop()
    {
        var mesh = new BlockMesh();
        mesh.Top(-0.5f, -0.5f);
        mesh.Top(-0.5f, 0.5f);
        mesh.Top(0.5f, 0.5f);
        mesh.Top(0.5f, -0.5f);
        mesh.Faces(Vector3.UnitY, (0, 1, 2), (0, 2, 3));
        return mesh;
    }

    /// <summary>
    /// A cliff edge: the top (0 to 3, with 4 just inside the wall's middle, where the top texture is
    /// pinned short of its edge) and a wall on the +z edge down to the floor below (5 to 10).
    /// </summary>
    private static Mesh Border()
    {
        var mesh = new BlockMesh();
        mesh.Top(-0.5f, -0.5f);
        mesh.Top(-0.5f, 0.5f);
        mesh.Top(0.5f, 0.5f);
        mesh.Top(0.5f, -0.5f);
        mesh.Top(0f, 0.4f);
        mesh.Faces(Vector3.UnitY, (0, 1, 4), (1, 2, 4), (2, 3, 4), (3, 0, 4));
        mesh.WallAlongX(0.5f, [-0.5f, 0f, 0.5f]);
        mesh.Faces(Vector3.UnitZ, (5, 6, 9), (5, 9, 8), (6, 7, 10), (6, 10, 9));
        return mesh.Build("Border");
    }

    /// <summary>
    /// The end of a cliff edge, where the top slopes down a whole floor towards -x (0 to 5),
    /// with the wall on the +z edge shrinking to nothing under the slope (7 to 11). Vertex 6 marks
    /// the foot of the slope's middle line; no face uses it.
    /// </summary>
    private static Mesh BorderDownLeft()
    {
        var mesh = new BlockMesh();
        var slope = Vector3.Normalize(new Vector3(-1f, 1f, 0f));
        mesh.Vertex(new Vector3(-0.5f, -1f, -0.5f), slope);
        mesh.Vertex(new Vector3(-0.5f, -1f, 0.5f), slope);
        mesh.Vertex(new Vector3(0f, -0.5f, 0.5f), slope);
        mesh.Vertex(new Vector3(0f, -0.5f, -0.5f), slope);
        mesh.Vertex(new Vector3(0.5f, 0f, 0.5f), slope);
        mesh.Vertex(new Vector3(0.5f, 0f, -0.5f), slope);
        mesh.Vertex(new Vector3(-0.5f, -1f, 0f), slope);
        mesh.Faces(slope, (0, 1, 2), (0, 2, 3), (3, 2, 4), (3, 4, 5));
        mesh.Vertex(new Vector3(0.5f, 0f, 0.5f), Vector3.UnitZ);
        mesh.Vertex(new Vector3(0f, -0.5f, 0.5f), Vector3.UnitZ);
        mesh.Vertex(new Vector3(-0.5f, -1f, 0.5f), Vector3.UnitZ);
        mesh.Vertex(new Vector3(0f, -1f, 0.5f), Vector3.UnitZ);
        mesh.Vertex(new Vector3(0.5f, -1f, 0.5f), Vector3.UnitZ);
        mesh.Faces(Vector3.UnitZ, (9, 8, 10), (8, 7, 11), (8, 11, 10));
        return mesh.Build("BorderDownLeft");
    }

    /// <summary>
    /// An inner corner: the top is an L (10 to 15) around a lowered quarter at -x, +z, whose two
    /// walls face into it: one across x at x = 0 (0 to 5), one across z at z = 0 (6 to 9). The
    /// lowered quarter shows the block laid below in the same cell.
    /// </summary>
    private static Mesh Corner()
    {
        var mesh = new BlockMesh();
        mesh.WallAlongZ(0f, [0.5f, 0.25f, 0f], -Vector3.UnitX);
        mesh.Faces(-Vector3.UnitX, (0, 1, 4), (0, 4, 3), (1, 2, 5), (1, 5, 4));
        mesh.WallAlongX(0f, [-0.5f, 0f]);
        mesh.Faces(Vector3.UnitZ, (6, 7, 9), (6, 9, 8));
        mesh.Top(-0.5f, -0.5f);
        mesh.Top(-0.5f, 0f);
        mesh.Top(0f, 0f);
        mesh.Top(0f, 0.5f);
        mesh.Top(0.5f, 0.5f);
        mesh.Top(0.5f, -0.5f);
        mesh.Faces(Vector3.UnitY, (10, 11, 12), (10, 12, 15), (12, 13, 14), (12, 14, 15));
        return mesh.Build("Corner");
    }

    /// <summary>
    /// An outer corner: the top (0 to 3, with 4 and 5 just inside the two walls' middles) and walls
    /// on the +z edge (6 to 9 and 13 to 15) and on the -x edge (10 to 12 and 16 to 19) meeting at
    /// the corner (-0.5, 0.5); each wall has a seam vertex half way down its corner end.
    /// </summary>
    private static Mesh CornerOut()
    {
        var mesh = new BlockMesh();
        mesh.Top(-0.5f, -0.5f);
        mesh.Top(-0.5f, 0.5f);
        mesh.Top(0.5f, 0.5f);
        mesh.Top(0.5f, -0.5f);
        mesh.Top(0f, 0.4f);
        mesh.Top(-0.4f, 0f);
        mesh.Faces(Vector3.UnitY, (0, 5, 1), (1, 5, 4), (1, 4, 2), (4, 3, 2), (5, 3, 4), (0, 3, 5));
        var front = Vector3.UnitZ;
        var left = -Vector3.UnitX;
        mesh.Vertex(new Vector3(0.5f, 0f, 0.5f), front);
        mesh.Vertex(new Vector3(0f, 0f, 0.5f), front);
        mesh.Vertex(new Vector3(-0.5f, 0f, 0.5f), front);
        mesh.Vertex(new Vector3(-0.5f, -1f, 0.5f), front);
        mesh.Vertex(new Vector3(-0.5f, 0f, 0.5f), left);
        mesh.Vertex(new Vector3(-0.5f, 0f, 0f), left);
        mesh.Vertex(new Vector3(-0.5f, 0f, -0.5f), left);
        mesh.Vertex(new Vector3(0f, -1f, 0.5f), front);
        mesh.Vertex(new Vector3(0.5f, -1f, 0.5f), front);
        mesh.Vertex(new Vector3(-0.5f, -0.5f, 0.5f), front);
        mesh.Vertex(new Vector3(-0.5f, -1f, 0.5f), left);
        mesh.Vertex(new Vector3(-0.5f, -1f, 0f), left);
        mesh.Vertex(new Vector3(-0.5f, -1f, -0.5f), left);
        mesh.Vertex(new Vector3(-0.5f, -0.5f, 0.5f), left);
        mesh.Faces(front, (6, 7, 13), (6, 13, 14), (7, 8, 15), (7, 15, 13), (15, 9, 13));
        mesh.Faces(left, (12, 11, 17), (12, 17, 18), (11, 10, 19), (11, 19, 17), (19, 16, 17));
        return mesh.Build("CornerOut");
    }
}
