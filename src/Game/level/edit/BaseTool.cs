using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// An edit tool of the level field. The field holds one; the editing driver hands it the pointer's
/// clicks and moves over the grid, the block a ray hit with the hit point (both in the field's own
/// space), and the sub-tool picked in the editing interface.
/// </summary>
public abstract class BaseTool
{
    /// <summary>The name under which the field installed the tool.</summary>
    public string? name;

    /// <summary>The layers the driver casts its rays against: the field's ground and its blocks.</summary>
    public virtual int raycastMask => (1 << GameLayers.Field) | (1 << GameLayers.LevelGeometry);

    /// <summary>A click on cell (x, z); true when the tool took it.</summary>
    public virtual bool ProcessClick(int x, int z) => false;

    public virtual void ProcessBlockClick(Block block, Vector3 hitPoint)
    {
    }

    public virtual void ProcessMouseDown(int x, int z)
    {
    }

    public virtual void ProcessMouseUp(int x, int z)
    {
    }

    public virtual void ProcessMove(int x, int z)
    {
    }

    public virtual void ProcessVectorMove(Vector3 pos)
    {
    }

    public virtual void ProcessUpdate()
    {
    }

    /// <summary>Takes the sub-tool: a texture name, a template, or null.</summary>
    public virtual void Init(object? subTool)
    {
    }

    public virtual void ProcessDestroy()
    {
    }

    /// <summary>The bit of the layer of the field's blocks.</summary>
    protected static int GeometryMask => 1 << GameLayers.LevelGeometry;

    /// <summary>Destroys a cursor object at once, so it is gone before anything else looks.</summary>
    protected static void DestroyNow(SceneObject? cursor)
    {
        if (cursor.IsAlive())
            SceneObject.DestroyImmediate(cursor);
    }
}
