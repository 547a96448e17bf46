/*
 * Advances the orbit by the frame's share of a speed in degrees per second, so 90 takes four
 * seconds a round.
 */
using System.Numerics;
using Engine;

namespace Game;

/// <summary>Orbits a pivot about a world axis, turning its own orientation with it.</summary>
public sealed class RotateAround : Component
{
    public Vector3 axis = Vector3.UnitY;
    public Transform? pivot;
    public float speed;

    protected override void OnFrame()
    {
        // A zero axis cannot be normalised: the result would be NaN and would stick in the
        // position.
        if (speed == 0f || pivot == null || axis == Vector3.Zero)
            return;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), speed * Time.deltaTime * Rotations.Deg2Rad);
        var centre = pivot.Position;
        Transform.Position = centre + Vector3.Transform(Transform.Position - centre, turn);
        Transform.Rotation = turn * Transform.Rotation;
    }
}
