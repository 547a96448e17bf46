using System.Numerics;
using Engine;

namespace Game;

/// <summary>The marks the editing driver draws over the field: a frame round the cell under the pointer and a tint over each selected block.</summary>
public static class EditMarkers
{
    private const float FrameWidth = 0.06f;
    private const float Lift = 0.02f;

    private static readonly Color FrameColor = new(1f, 0.9f, 0.25f);
    private static readonly Color SelectedColor = new(0.3f, 0.8f, 1f, 0.4f);

    /// <summary>A frame of four bars round a cell, drawn in its own colour over everything under it.</summary>
    public static SceneObject Frame()
    {
        var frame = new SceneObject("Cursor");
        var half = Config.CELL_SIZE * 0.5f;
        (Vector3 At, Vector3 Size)[] bars =
        [
            (new Vector3(0f, 0f, half), new Vector3(Config.CELL_SIZE, FrameWidth, FrameWidth)),
            (new Vector3(0f, 0f, -half), new Vector3(Config.CELL_SIZE, FrameWidth, FrameWidth)),
            (new Vector3(half, 0f, 0f), new Vector3(FrameWidth, FrameWidth, Config.CELL_SIZE)),
            (new Vector3(-half, 0f, 0f), new Vector3(FrameWidth, FrameWidth, Config.CELL_SIZE)),
        ];
        foreach (var (at, size) in bars)
        {
            var bar = Primitives.Create(PrimitiveType.Cube, "Bar", FrameColor);
            bar.GetComponent<MeshRenderer>()!.material.unlit = true;
            bar.Transform.SetParent(frame.Transform, false);
            bar.Transform.LocalPosition = at;
            bar.Transform.LocalScale = size;
        }
        ParentManager.SetTempParent(frame.Transform);
        return frame;
    }

    /// <summary>Puts the frame over the top of a cell at a height of the field.</summary>
    public static void PlaceFrame(SceneObject frame, int x, int z, float height)
    {
        var c = Config.CELL_SIZE;
        frame.Transform.LocalPosition = new Vector3(x * c + c * 0.5f, height + Lift, z * c + c * 0.5f);
    }

    /// <summary>A see-through tint over the top of a block.</summary>
    public static SceneObject Tint(Block block)
    {
        var tint = Primitives.Create(PrimitiveType.Cube, "Selected", SelectedColor);
        tint.GetComponent<MeshRenderer>()!.material.unlit = true;
        ParentManager.SetTempParent(tint.Transform);
        var top = block.transform.LocalPosition;
        tint.Transform.LocalPosition = top + new Vector3(0f, Lift, 0f);
        tint.Transform.LocalScale = new Vector3(Config.CELL_SIZE * 0.96f, 0.02f, Config.CELL_SIZE * 0.96f);
        return tint;
    }
}
