/*
 * Tallies frame and physics hooks separately, so tests can compare how often each ran on one
 * component.
 */
using Engine;

namespace Engine.Tests;

/// <summary>Counts its stepping hooks.</summary>
public sealed class Counter : Component
{
    public int Frames { get; private set; }

    public int PhysicsSteps { get; private set; }

    protected override void OnFrame() => Frames++;

    protected override void OnPhysicsStep() => PhysicsSteps++;
}
