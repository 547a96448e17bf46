/*
 * Holds where one routine stands: its stack of iterators and what it waits for. RoutineScheduler
 * fills this in and reads it back; Stop only marks the routine ended, and the scheduler drops it
 * from its list later.
 */
using System.Collections;

namespace Engine;

/// <summary>A running timed routine, owned by the component that started it.</summary>
public sealed class Routine
{
    /// <summary>
    /// The top is the innermost nested routine, the one stepped next.
    /// </summary>
    internal readonly Stack<IEnumerator> Frames = new();

    internal Routine(Component? owner) => Owner = owner;

    internal enum WaitKind
    {
        NextFrame,
        GameTime,
        RealTime,
        EndOfFrame,
        PhysicsStep,
        Instruction,
        OtherRoutine,
    }

    public bool IsRunning { get; private set; } = true;

    internal Component? Owner { get; }

    internal WaitKind Wait { get; set; }

    internal double WaitEnd { get; set; }

    internal IWaitInstruction? Instruction { get; set; }

    internal Routine? Awaited { get; set; }

    internal int YieldFrame { get; set; }

    public void Stop()
    {
        // A repeated Stop must not lower the owner's count twice.
        if (!IsRunning)
            return;
        IsRunning = false;
        Frames.Clear();
        Instruction = null;
        Awaited = null;
        if (Owner != null)
            Owner.RoutineCount--;
    }
}
