/*
 * Moves its object a little each frame and counts physics steps and, once StartLooping is called,
 * the passes of an endless routine.
 */
using System.Collections;
using System.Numerics;
using Engine;

namespace Bench;

/// <summary>The least a game component does each frame and each physics step.</summary>
public sealed class TickingComponent : Component
{
    private static readonly Vector3 Drift = new(0.001f, 0f, 0f);

    public int PhysicsSteps { get; private set; }

    public int RoutineFrames { get; private set; }

    public void StartLooping() => StartRoutine(Loop());

    protected override void OnFrame() => Transform.LocalPosition += Drift;

    protected override void OnPhysicsStep() => PhysicsSteps++;

    private IEnumerator Loop()
    {
        while (true)
        {
            RoutineFrames++;
            // Yielding null creates no object, so the loop adds no allocation per pass.
            yield return null;
        }
    }
}
