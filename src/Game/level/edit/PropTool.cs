using System.Numerics;
using Engine;

namespace Game;

/// <summary>Places props: a cursor copy of the picked prop follows the pointer over the blocks at the interface's turn.</summary>
public sealed class PropTool : BaseTool
{
    public const string NAME = "prop";

    public BaseProp? cursor;

    public ObjectTemplate? subTool;

    public override int raycastMask => GeometryMask;

    /// <summary>Drops the old cursor; a template sub-tool gets a new one under the temporary-objects root.</summary>
    public override void Init(object? subTool)
    {
        ProcessDestroy();
        cursor = null;
        if (subTool == null)
            return;
        this.subTool = subTool as ObjectTemplate;
        if (this.subTool == null)
            return;
        cursor = SceneObject.Instantiate(this.subTool).GetComponent<BaseProp>();
        if (cursor != null)
            ParentManager.SetTempParent(cursor);
    }

    public override bool ProcessClick(int x, int z) => true;

    public override void ProcessVectorMove(Vector3 pos)
    {
        if (!cursor.IsAlive())
            return;
        cursor!.transform.LocalPosition = pos;
        cursor.transform.LocalRotation = Rotations.AngleAxis(Config.CURRENT_GUI_ROTATAIN * 90f, Vector3.UnitY);
    }

    public override void ProcessDestroy() => DestroyNow(cursor.IsAlive() ? cursor!.SceneObject : null);
}
