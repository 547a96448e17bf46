using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// Plain ground: a flat top with one texture; it never turns, its texture does. Over a lower
/// neighbour (or none) it hangs a wall of the atlas's default side texture down to the neighbour's
/// top, so a raised plane stands on walls instead of floating over a hole.
/// </summary>
public sealed class PlaneBlock : TexturedBlock
{
    public const string TEMPLATE_PATH = "Blocks/Plane";

    private const int TopVertices = 4;

    private float[] wallDrops = new float[4];

    public override BlockTypes Type => BlockTypes.Plane;

    public override string DefaultTemplatePath => TEMPLATE_PATH;

    /// <summary>How far the wall under each side reaches down, in <see cref="GridSide"/> order; 0 for no wall.</summary>
    public IReadOnlyList<float> WallDrops => wallDrops;

    /// <summary>A new plane block from its template.</summary>
    public static PlaneBlock? GetNewPlane()
    {
        var template = PackagedResources.Load<ObjectTemplate>(TEMPLATE_PATH);
        return template == null ? null : SceneObject.Instantiate(template).GetComponent<PlaneBlock>();
    }

    /// <summary>Stays unturned: a plane's texture carries the turn instead.</summary>
    public override void SetRotation(float yRotation) => base.SetRotation(0f);

    /// <summary>Gives the block walls as deep as <paramref name="drops"/> (in <see cref="GridSide"/> order); its mesh is rebuilt only when they change.</summary>
    public void SetWalls(float[] drops)
    {
        var filter = meshFilter;
        if (filter == null || drops.AsSpan().SequenceEqual(wallDrops))
            return;
        wallDrops = drops;
        filter.mesh = BlockMeshes.PlaneWithWalls(drops);
        UpdateTexture();
    }

    protected override string? SideTexture => Atlas?.GetSideDefaultTexture();

    protected override void MapTextures(Vector3[] vertices, Vector2[] uv, in BlockUv map)
    {
        MapTop(vertices, uv, map, 0, TopVertices - 1);
        var normals = meshFilter!.mesh!.Normals;
        for (var i = TopVertices; i < vertices.Length; i++)
        {
            // A wall deeper than a floor repeats the texture's foot rather than reaching into the next square.
            var v = vertices[i] with { Y = MathF.Max(vertices[i].Y, -1f) };
            uv[i] = MathF.Abs(normals[i].Z) > 0.5f ? map.OnSideAlongX(v) : map.OnSideAlongZ(v);
        }
    }
}
