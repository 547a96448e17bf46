using System.Numerics;
using Engine;

namespace Desktop;

/// <summary>Turns its object steadily about its own axis, in the per-frame hook.</summary>
public sealed class Spinner : Component
{
    public Vector3 Axis { get; set; } = Vector3.UnitY;

    public float DegreesPerSecond { get; set; } = 45f;

    protected override void OnFrame() =>
        Transform.LocalRotation *= Rotations.AngleAxis(DegreesPerSecond * Time.deltaTime, Axis);
}
