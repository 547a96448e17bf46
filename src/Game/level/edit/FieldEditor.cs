using System.Globalization;
using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The editing driver of a level's field, standing in for the engine editor's extensions: it hands
/// the field's current tool the pointer's moves and clicks with what they hit, keeps the sub-tool of
/// each tool (the kind of block to lay, the texture to paint, the prop to place), lays blocks, places
/// props, keeps the selection of the selection tool, and saves the field back to its file.
/// </summary>
public sealed class FieldEditor
{
    private const float PropPickDistance = 0.7f;

    private readonly string sceneName;
    private readonly Func<FieldData> makeFromLayout;
    private readonly Dictionary<string, int> subTools = new(StringComparer.Ordinal);
    private readonly List<Block> selection = [];
    private readonly EditCursors cursors = new();
    private FieldHit? hovered;
    private (int X, int Z, Block? Block)? lastApplied;

    public FieldEditor(Field field, string sceneName, string? loadedFrom, Func<FieldData> makeFromLayout)
    {
        Field = field;
        this.sceneName = sceneName;
        LoadedFrom = loadedFrom;
        this.makeFromLayout = makeFromLayout;
        Choose(SelectionTool.NAME);
    }

    public Field Field { get; }

    /// <summary>The file the field was read from or last saved to; none for a field made from the layout and not saved yet.</summary>
    public string? LoadedFrom { get; private set; }

    public string ToolName => Field.tool?.name ?? SelectionTool.NAME;

    public IReadOnlyList<Block> Selection => selection;

    public IReadOnlyList<BlockTypes> BlockKinds { get; } = [.. BlockTemplates.Types];

    public IReadOnlyList<string> Textures => Field.atlas == null ? [] : [.. Field.atlas.textureToUvHashtable.Keys];

    public IReadOnlyList<string> Props => PropTemplates.Paths;

    /// <summary>The sub-tool of the current tool by name, or none for the selection tool.</summary>
    public string? SubToolName => ToolName switch
    {
        BlockTool.NAME => BlockKinds[SubIndex(BlockKinds.Count)].ToString(),
        PaintTool.NAME => Pick(Textures),
        PropTool.NAME => Pick(Props),
        _ => null,
    };

    /// <summary>A line saying what the editor is set to.</summary>
    public string Status => string.Format(CultureInfo.InvariantCulture, "tool {0}{1}, turn {2}, new blocks at floor {3}, {4} selected",
        ToolName == SelectionTool.NAME ? "select" : ToolName, SubToolName == null ? string.Empty : " (" + SubToolName + ")", Config.CURRENT_GUI_ROTATAIN, Config.CURRENT_GUI_FLOOR, selection.Count);

    public void Choose(string toolName)
    {
        ClearSelection();
        Field.SetTool(toolName);
        cursors.Forget();
        ApplySubTool();
    }

    /// <summary>Steps the current tool's sub-tool forwards or backwards through its list.</summary>
    public void NextSubTool(int step)
    {
        var count = ToolName switch
        {
            BlockTool.NAME => BlockKinds.Count,
            PaintTool.NAME => Textures.Count,
            PropTool.NAME => Props.Count,
            _ => 0,
        };
        if (count == 0)
            return;
        subTools[ToolName] = ((SubIndex(count) + step) % count + count) % count;
        ApplySubTool();
    }

    /// <summary>Turns the interface's quarter turns on by one; with the selection tool, turns the selected blocks instead.</summary>
    public void Turn()
    {
        if (Field.tool is SelectionTool selectionTool)
        {
            foreach (var block in selection)
                TurnBlock(selectionTool, block);
            return;
        }
        Config.CURRENT_GUI_ROTATAIN = (Config.CURRENT_GUI_ROTATAIN + 1) % 4;
        Hover(hovered);
    }

    /// <summary>Raises the selected blocks by <paramref name="step"/>; with the block tool, the floor new blocks are laid at.</summary>
    public void Raise(float step)
    {
        if (Field.tool is BlockTool)
        {
            Config.CURRENT_GUI_FLOOR = Snapped(Math.Clamp(Config.CURRENT_GUI_FLOOR + step, Config.MIN_FLOOR, Config.MAX_FLOOR));
            Hover(hovered);
            return;
        }
        foreach (var block in selection)
            block.SetFloor(Snapped(block.floor + step));
        foreach (var block in selection)
            FieldWalls.RebuildAround(Field, block.x, block.z);
        cursors.MarkSelection(selection);
    }

    /// <summary>Selects the floor joined to the selected block, the block with it.</summary>
    public void SelectFloor()
    {
        if (selection.Count == 0)
            return;
        var start = selection[^1];
        var floor = Field.SelectFloor(start);
        if (!floor.Contains(start))
            floor.Add(start);
        selection.Clear();
        selection.AddRange(floor);
        cursors.MarkSelection(selection);
    }

    /// <summary>Removes the selected blocks; with the prop tool, the prop nearest the pointer.</summary>
    public void Delete()
    {
        if (Field.tool is PropTool)
        {
            DeletePropNearPointer();
            return;
        }
        var cells = selection.Select(block => (block.x, block.z)).ToList();
        foreach (var block in selection)
            SceneObject.DestroyImmediate(block.sceneObject);
        foreach (var (x, z) in cells)
            FieldWalls.RebuildAround(Field, x, z);
        ClearSelection();
    }

    public void ClearSelection()
    {
        selection.Clear();
        if (Field.tool is SelectionTool selectionTool)
            selectionTool._current_selection = null;
        cursors.MarkSelection(selection);
    }

    /// <summary>The pointer is over <paramref name="hit"/> (or over nothing).</summary>
    public void Hover(FieldHit? hit)
    {
        var moved = hit is { } now && (hovered is not { } before || before.X != now.X || before.Z != now.Z);
        hovered = hit;
        var tool = Field.tool!;
        if (hit is { } at)
        {
            if (moved)
                tool.ProcessMove(at.X, at.Z);
            tool.ProcessVectorMove(at.Point);
        }
        tool.ProcessUpdate();
        if (tool is SelectionTool selectionTool)
            selectionTool.process_rotation();
        cursors.Show(Field.tool!, hit);
    }

    /// <summary>The button went down over <paramref name="hit"/>.</summary>
    public void Press(FieldHit? hit)
    {
        lastApplied = null;
        if (hit is { } at)
            Field.tool!.ProcessMouseDown(at.X, at.Z);
        Apply(hit);
    }

    /// <summary>The button is held and the pointer is over <paramref name="hit"/>: laying and painting go on over every new cell.</summary>
    public void Drag(FieldHit? hit)
    {
        if (Field.tool is BlockTool or PaintTool)
            Apply(hit);
    }

    public void Release(FieldHit? hit)
    {
        if (hit is { } at)
            Field.tool!.ProcessMouseUp(at.X, at.Z);
        lastApplied = null;
    }

    /// <summary>Replaces the field's blocks and props with those made from the level's layout.</summary>
    public void MakeFromLayout()
    {
        ClearSelection();
        foreach (var block in Field.Blocks)
            SceneObject.DestroyImmediate(block.sceneObject);
        foreach (var prop in Field.level_props_transform?.SceneObject.GetComponentsInChildren<BaseProp>() ?? [])
            SceneObject.DestroyImmediate(prop.sceneObject);
        FieldRecord.Build(makeFromLayout(), Field);
        foreach (var block in Field.Blocks)
            block.on_create();
        FieldWalls.RebuildAll(Field);
    }

    /// <summary>Saves the field to the file it came from when that can be written, else to the data folder; the path written, or null.</summary>
    public string? Save()
    {
        var written = FieldFiles.Save(sceneName, FieldRecord.Record(Field), LoadedFrom);
        if (written != null)
            LoadedFrom = written;
        return written;
    }

    private void Apply(FieldHit? hit)
    {
        if (hit is not { } at)
            return;
        var key = (at.X, at.Z, at.Block);
        if (lastApplied == key)
            return;
        lastApplied = key;
        var tool = Field.tool!;
        var taken = tool.ProcessClick(at.X, at.Z);
        if (at.Block != null)
            tool.ProcessBlockClick(at.Block, at.Point);
        switch (tool)
        {
            case SelectionTool selectionTool:
                Select(selectionTool, at.Block);
                break;
            case BlockTool blockTool:
                LayBlock(blockTool, at.X, at.Z);
                break;
            case PropTool propTool when taken:
                PlaceProp(propTool);
                break;
        }
    }

    private void Select(SelectionTool tool, Block? block)
    {
        selection.Clear();
        tool._current_selection = block;
        if (block != null)
            selection.Add(block);
        cursors.MarkSelection(selection);
    }

    private void LayBlock(BlockTool tool, int x, int z)
    {
        if (tool._sub_tool == null || x < 0 || z < 0 || x >= Config.FIELD_SIZE_X || z >= Config.FIELD_SIZE_Z)
            return;
        var block = SceneObject.Instantiate(tool._sub_tool).GetComponent<Block>();
        if (block == null)
            return;
        ParentManager.SetTempParent(block);
        FieldRecord.Apply(new BlockData { type = block.Type, x = x, z = z, floor = Config.CURRENT_GUI_FLOOR, yRot = Config.CURRENT_GUI_ROTATAIN }, block);
        Field.AddBlock(block);
        ParentManager.SetBlockParent(block);
        block.on_create();
        FieldWalls.RebuildAround(Field, x, z);
    }

    private void PlaceProp(PropTool tool)
    {
        var cursor = tool.cursor;
        if (!cursor.IsAlive() || cursor!.templatePath == null || Field.level_props_transform == null)
            return;
        var prop = PropTemplates.Create(cursor.templatePath, Field.level_props_transform);
        if (prop == null)
            return;
        prop.transform.LocalPosition = cursor.transform.LocalPosition;
        prop.transform.LocalRotation = cursor.transform.LocalRotation;
    }

    private void DeletePropNearPointer()
    {
        if (hovered is not { } at || Field.level_props_transform == null)
            return;
        BaseProp? nearest = null;
        var best = PropPickDistance;
        foreach (var prop in Field.level_props_transform.SceneObject.GetComponentsInChildren<BaseProp>())
        {
            var local = prop.transform.LocalPosition;
            var distance = Vector2.Distance(new Vector2(local.X, local.Z), new Vector2(at.Point.X, at.Point.Z));
            if (distance < best)
            {
                best = distance;
                nearest = prop;
            }
        }
        if (nearest != null)
            SceneObject.DestroyImmediate(nearest.sceneObject);
    }

    // A plane never turns, so its texture does; other blocks turn by a quarter and snap through the tool.
    private static void TurnBlock(SelectionTool tool, Block block)
    {
        if (block is PlaneBlock plane)
        {
            plane.Paint(plane.texture_name ?? string.Empty, (plane.texture_rotation + 1) % 4);
            return;
        }
        block.transform.LocalRotation *= Rotations.AngleAxis(90f, Vector3.UnitY);
        var selected = tool._current_selection;
        tool._current_selection = block;
        tool.process_rotation();
        tool._current_selection = selected;
        block.UpdateTexture();
    }

    private void ApplySubTool()
    {
        switch (Field.tool)
        {
            case PaintTool paint:
                paint.Init(SubToolName);
                break;
            case PropTool prop when SubToolName != null:
                prop.Init(ObjectTemplates.Find(SubToolName));
                break;
            case BlockTool block:
                block.ProcessDestroy();
                block._sub_tool = ObjectTemplates.Find(BlockTemplates.PathOf(BlockKinds[SubIndex(BlockKinds.Count)]));
                block._cursor = EditCursors.Ghost(block);
                break;
        }
        Hover(hovered);
    }

    private int SubIndex(int count) => count == 0 ? 0 : Math.Clamp(subTools.GetValueOrDefault(ToolName), 0, count - 1);

    private string? Pick(IReadOnlyList<string> names) => names.Count == 0 ? null : names[SubIndex(names.Count)];

    private static float Snapped(float height) => MathF.Round(height / Config.FLOOR_SIZE_STEP) * Config.FLOOR_SIZE_STEP;
}
