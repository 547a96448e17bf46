using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The default tool: the editing driver marks the block picked last and may turn it; a block turned
/// by hand snaps to whole quarter turns.
/// </summary>
public sealed class SelectionTool : BaseTool
{
    public const string NAME = "none";

    private const float SameAnglesSquared = 1e-10f;

    /// <summary>The marker the driver shows over the picked block.</summary>
    public Transform? _cursor;

    public Block? _current_selection;

    private Vector3 _last_rotation;

    public override void ProcessDestroy() => DestroyNow(_cursor?.SceneObject);

    /// <summary>Snaps the picked block's turn about the vertical axis to the nearest quarter turn (halves to the even one).</summary>
    public void process_rotation()
    {
        if (_current_selection == null)
            return;
        var angles = _current_selection.transform.LocalEulerAngles;
        if (Vector3.DistanceSquared(angles, _last_rotation) < SameAnglesSquared)
            return;
        var quarters = MathF.Round(angles.Y / 90f);
        _current_selection.SetRotation(quarters * 90f);
        _last_rotation = new Vector3(0f, angles.Y, 0f);
    }
}
