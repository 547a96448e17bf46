using Engine;

namespace Game;

/// <summary>
/// What the field editor shows of itself: the frame round the cell under the pointer, the ghost of the
/// block the block tool would lay, and a tint over each selected block; all under the field's
/// temporary-objects root.
/// </summary>
internal sealed class EditCursors
{
    private const float GhostAlpha = 0.55f;

    private readonly List<SceneObject> tints = [];
    private SceneObject? frame;

    /// <summary>The block a click of the tool would lay, see-through; none without a template.</summary>
    public static Block? Ghost(BlockTool tool)
    {
        if (tool._sub_tool == null)
            return null;
        var ghost = SceneObject.Instantiate(tool._sub_tool).GetComponent<Block>();
        if (ghost == null)
            return null;
        ParentManager.SetTempParent(ghost);
        ghost.on_create();
        var renderer = ghost.Renderer;
        if (renderer != null)
        {
            tool._material = new Material(renderer.material) { color = renderer.material.color.WithAlpha(GhostAlpha) };
            renderer.material = tool._material;
        }
        return ghost;
    }

    /// <summary>Drops the frame, when the tool changes.</summary>
    public void Forget()
    {
        if (frame.IsAlive())
            SceneObject.DestroyImmediate(frame);
        frame = null;
    }

    /// <summary>Shows the tool's cursor over <paramref name="hit"/>, or hides it over nothing.</summary>
    public void Show(BaseTool tool, FieldHit? hit)
    {
        if (tool is BlockTool { _cursor: { } ghost } blockTool)
        {
            ghost.sceneObject.SetActive(hit != null);
            // Its first frame gives it the atlas's material again.
            if (blockTool._material != null && ghost.Renderer is { } renderer)
                renderer.material = blockTool._material;
            if (hit is { } cell)
            {
                FieldRecord.Apply(new BlockData { type = ghost.Type, x = cell.X, z = cell.Z, floor = Config.CURRENT_GUI_FLOOR, yRot = Config.CURRENT_GUI_ROTATAIN }, ghost);
                ghost.UpdateTexture();
            }
        }
        // The prop cursor is the prop itself.
        if (tool is PropTool)
            return;
        if (!frame.IsAlive())
        {
            frame = EditMarkers.Frame();
            if (tool is SelectionTool selectionTool)
                selectionTool._cursor = frame.Transform;
        }
        frame!.SetActive(hit != null);
        if (hit is { } at)
            EditMarkers.PlaceFrame(frame, at.X, at.Z, at.Block?.transform.LocalPosition.Y ?? 0f);
    }

    public void MarkSelection(IReadOnlyList<Block> selection)
    {
        foreach (var tint in tints)
            SceneObject.DestroyImmediate(tint);
        tints.Clear();
        foreach (var block in selection)
        {
            if (block.IsAlive())
                tints.Add(EditMarkers.Tint(block));
        }
    }
}
