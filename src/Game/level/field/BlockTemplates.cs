using Engine;

namespace Game;

/// <summary>
/// The block templates, one per kind under the kind's template path: an object on the layer "Level
/// Geometry" with the kind's shared mesh and its block component. Textured kinds take the atlas's
/// material when they join a field; water kinds keep their own.
/// </summary>
public static class BlockTemplates
{
    private static readonly (BlockTypes Type, string Path, Func<SceneObject, Block> Add)[] Kinds =
    [
        (BlockTypes.Plane, PlaneBlock.TEMPLATE_PATH, o => o.AddComponent<PlaneBlock>()),
        (BlockTypes.Border, BorderBlock.TEMPLATE_PATH, o => o.AddComponent<BorderBlock>()),
        (BlockTypes.BorderDownLeft, BorderDownLeftBlock.TEMPLATE_PATH, o => o.AddComponent<BorderDownLeftBlock>()),
        (BlockTypes.Corner, CornerBlock.TEMPLATE_PATH, o => o.AddComponent<CornerBlock>()),
        (BlockTypes.CornerOut, CornerOutBlock.TEMPLATE_PATH, o => o.AddComponent<CornerOutBlock>()),
        (BlockTypes.Water, WaterBlock.TEMPLATE_PATH, o => o.AddComponent<WaterBlock>()),
        (BlockTypes.Water2, WaterBlock2.TEMPLATE_PATH, o => o.AddComponent<WaterBlock2>()),
        (BlockTypes.Water3, WaterBlock3.TEMPLATE_PATH, o => o.AddComponent<WaterBlock3>()),
        (BlockTypes.Water4, WaterBlock4.TEMPLATE_PATH, o => o.AddComponent<WaterBlock4>()),
    ];

    public static IEnumerable<BlockTypes> Types => Kinds.Select(kind => kind.Type);

    public static string PathOf(BlockTypes type) => Array.Find(Kinds, kind => kind.Type == type).Path;

    public static void Register()
    {
        foreach (var (type, path, add) in Kinds)
            ObjectTemplates.Register(path, () => Build(type, add));
    }

    /// <summary>A block of the kind from its template under <paramref name="parent"/>; null when its template is not registered.</summary>
    public static Block? Create(BlockTypes type, Transform? parent)
    {
        var template = ObjectTemplates.Find(PathOf(type));
        return template == null ? null : SceneObject.Instantiate(template, parent).GetComponent<Block>();
    }

    private static SceneObject Build(BlockTypes type, Func<SceneObject, Block> add)
    {
        var block = new SceneObject(type.ToString()) { Layer = GameLayers.LevelGeometry };
        block.AddComponent<MeshFilter>().mesh = BlockMeshes.Get(type);
        var isWater = type is BlockTypes.Water or BlockTypes.Water2 or BlockTypes.Water3 or BlockTypes.Water4;
        block.AddComponent<MeshRenderer>().material = isWater ? WaterLooks.MaterialOf(type) : TerrainAtlas.Material;
        add(block);
        return block;
    }
}
