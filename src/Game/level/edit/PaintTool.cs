using System.Numerics;

namespace Game;

/// <summary>Paints the tops and walls of blocks with a texture of the atlas.</summary>
public sealed class PaintTool : BaseTool
{
    public const string NAME = "paint";

    /// <summary>How far below a block's height a hit still counts as on its top.</summary>
    public const float TOP_DEPTH = 0.05f;

    public string? texName;

    public override int raycastMask => GeometryMask;

    /// <summary>A text sub-tool becomes the texture; any other sub-tool none; null keeps the texture.</summary>
    public override void Init(object? subTool)
    {
        if (subTool != null)
            texName = subTool as string;
    }

    /// <summary>A hit at the block's height or a little below paints its top at the interface's turn; anything else a wall.</summary>
    public override void ProcessBlockClick(Block block, Vector3 hitPoint)
    {
        if (string.IsNullOrEmpty(texName))
            return;
        var depth = hitPoint.Y - block.transform.LocalPosition.Y;
        if (depth >= -TOP_DEPTH && depth <= 0f)
            block.Paint(texName, Config.CURRENT_GUI_ROTATAIN);
        else
            block.PaintSide(texName);
    }
}
