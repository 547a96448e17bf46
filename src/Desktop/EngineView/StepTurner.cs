using System.Collections;
using System.Numerics;
using Engine;

namespace Desktop;

/// <summary>Turns its object by a fixed step, then waits some game time before the next one.</summary>
public sealed class StepTurner : Component
{
    public Vector3 Axis { get; set; } = Vector3.UnitY;

    public float DegreesPerStep { get; set; } = 45f;

    public float SecondsBetweenSteps { get; set; } = 0.5f;

    protected override void OnFirstFrame() => StartRoutine(Turn());

    private IEnumerator Turn()
    {
        var pause = new WaitForGameTime(SecondsBetweenSteps);
        while (true)
        {
            yield return pause;
            Transform.LocalRotation *= Rotations.AngleAxis(DegreesPerStep, Axis);
        }
    }
}
