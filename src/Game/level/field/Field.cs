using System.Globalization;
using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The root of a level's ground: the blocks under one root, the props under another, the temporary
/// editing objects under a third, the texture atlas they are drawn with, and the current edit tool.
/// Enabled, it becomes the current field, takes the level map's size for its grid and ground
/// trigger, and has every block copy its mesh and map its textures.
/// </summary>
public sealed class Field : CachedComponent
{
    private const int MaxFloodSteps = 2000;

    /// <summary>Root of all blocks; its own renderer carries the atlas material.</summary>
    public Transform? level_geometry_transform;

    /// <summary>Root of the temporary editing objects (tool cursors).</summary>
    public Transform? level_temp_transform;

    public Transform? level_props_transform;

    public TexturesAtlas? atlas;

    public Transform? _field_transform;

    /// <summary>The current edit tool.</summary>
    public BaseTool? tool;

    /// <summary>The blocks by cell and floor, as of the last <see cref="ScanObjects"/>.</summary>
    private readonly Dictionary<string, Block> _objects = new(StringComparer.Ordinal);

    /// <summary>The index key of a cell and floor: "x:z:floor" in plain numbers, such as 3:7:0.5.</summary>
    public static string KeyOf(int x, int z, float floor) => string.Format(CultureInfo.InvariantCulture, "{0}:{1}:{2}", x, z, floor);

    /// <summary>The active blocks under the blocks' root, in the order the scene lists them.</summary>
    public Block[] Blocks => level_geometry_transform?.SceneObject.GetComponentsInChildren<Block>() ?? [];

    public void SetTool(string? toolName)
    {
        tool?.ProcessDestroy();
        (tool, var name) = toolName switch
        {
            BlockTool.NAME => ((BaseTool)new BlockTool(), toolName),
            PaintTool.NAME => (new PaintTool(), toolName),
            PropTool.NAME => (new PropTool(), toolName),
            _ => (new SelectionTool(), SelectionTool.NAME),
        };
        tool.name = name;
        tool.Init(null);
    }

    public void SetAtlas(TexturesAtlas? newAtlas)
    {
        atlas = newAtlas;
        atlas?.ReadAtlasCoords();
        UpdateAllTextures();
        var rootRenderer = level_geometry_transform?.SceneObject.GetComponent<MeshRenderer>();
        if (rootRenderer != null && atlas?.atlasMaterial != null)
            rootRenderer.material = atlas.atlasMaterial;
    }

    /// <summary>Gives every textured block the atlas's material and maps its textures afresh; water keeps its own.</summary>
    public void UpdateAllTextures()
    {
        foreach (var block in Blocks)
        {
            if (block is WaterBlock)
                continue;
            var renderer = block.Renderer;
            if (renderer != null && atlas?.atlasMaterial != null)
                renderer.material = atlas.atlasMaterial;
            block.UpdateTexture();
        }
    }

    /// <summary>The ground trigger over the whole grid, its top at the ground.</summary>
    public void ResizeCollider()
    {
        var box = GetComponent<TriggerBox>() ?? sceneObject.AddComponent<TriggerBox>();
        box.size = new Vector3(Config.FIELD_SIZE_X, 0f, Config.FIELD_SIZE_Z);
        box.center = new Vector3(Config.FIELD_SIZE_X * 0.5f, -0.01f, Config.FIELD_SIZE_Z * 0.5f);
        box.isTrigger = true;
    }

    /// <summary>Rebuilds the block index from every active block; a later block with the same key replaces an earlier one.</summary>
    public void ScanObjects()
    {
        _objects.Clear();
        foreach (var block in Blocks)
            _objects[KeyOf(block.x, block.z, block.floor)] = block;
    }

    public Block? GetBlockAt(int x, int z, float f) => _objects.GetValueOrDefault(KeyOf(x, z, f));

    /// <summary>Makes room for a block: the block that stands in its cell at its floor is destroyed at once.</summary>
    public void AddBlock(Block b)
    {
        ScanObjects();
        var old = GetBlockAt(b.x, b.z, b.floor);
        if (old != null && old != b)
        {
            _objects.Remove(KeyOf(b.x, b.z, b.floor));
            SceneObject.DestroyImmediate(old.sceneObject);
        }
    }

    /// <summary>The blocks joined to <paramref name="startBlock"/> through neighbours of exactly its height.</summary>
    public List<Block> SelectFloor(Block startBlock)
    {
        ScanObjects();
        return RecursiveSelectFloor(startBlock, [], 0);
    }

    /// <summary>
    /// One step of the flood fill: each neighbour of the same floor and local height not yet in the
    /// list is added and filled from. The start block is in the result only when a fill comes back to it.
    /// </summary>
    public List<Block> RecursiveSelectFloor(Block startBlock, List<Block> selectedBlocks, int iteration)
    {
        if (iteration > MaxFloodSteps)
            return selectedBlocks;
        iteration++;
        var height = startBlock.transform.LocalPosition.Y;
        Visit(GetBlockAt(startBlock.x - 1, startBlock.z, startBlock.floor));
        Visit(GetBlockAt(startBlock.x + 1, startBlock.z, startBlock.floor));
        Visit(GetBlockAt(startBlock.x, startBlock.z - 1, startBlock.floor));
        Visit(GetBlockAt(startBlock.x, startBlock.z + 1, startBlock.floor));
        return selectedBlocks;

        void Visit(Block? neighbour)
        {
            if (neighbour == null || selectedBlocks.Contains(neighbour) || neighbour.transform.LocalPosition.Y != height)
                return;
            selectedBlocks.Add(neighbour);
            RecursiveSelectFloor(neighbour, selectedBlocks, iteration);
        }
    }

    protected override void OnEnable()
    {
        Config.field = this;
        ParentManager.levelGeometry = level_geometry_transform;
        ParentManager.levelTempObjects = level_temp_transform;
        ParentManager.levelProps = level_props_transform;
        ParentManager.ClearTemp();
        var map = SceneObject.FindObjectOfType<Location>();
        if (map != null)
        {
            Config.FIELD_SIZE_X = map.Width;
            Config.FIELD_SIZE_Z = map.Height;
        }
        ResizeCollider();
        _field_transform = transform;
        SetTool(SelectionTool.NAME);
        atlas?.ReadAtlasCoords();
        foreach (var block in Blocks)
            block.OnFieldEnable();
        FieldWalls.RebuildAll(this);
    }
}
