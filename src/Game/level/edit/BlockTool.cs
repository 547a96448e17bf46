using Engine;

namespace Game;

/// <summary>The tool that lays blocks: the editing driver shows a cursor block of the picked template and lays copies of it.</summary>
public sealed class BlockTool : BaseTool
{
    public const string NAME = "block";

    /// <summary>The ghost of the block that a click would lay.</summary>
    public Block? _cursor;

    /// <summary>The template of the blocks to lay.</summary>
    public ObjectTemplate? _sub_tool;

    public Material? _material;

    public override void ProcessDestroy() => DestroyNow(_cursor.IsAlive() ? _cursor!.SceneObject : null);
}
