/*
 * Steps iterators as coroutines. Start runs a routine at once to its first real wait and lists it
 * if it is still running; Run, called once per phase, resumes the listed routines whose wait is
 * over. Both go through Advance, which moves the innermost iterator and hands what it yields to
 * Park to record the wait. Stopped routines stay listed until Compact removes them at the end of a
 * Run, so indices hold while routines are being stepped.
 */
using System.Collections;

namespace Engine;

/// <summary>Steps the timed routines in their frame phases.</summary>
internal sealed class RoutineScheduler
{
    private readonly List<Routine> routines = new();
    private bool hasStopped;

    public int Count => routines.Count;

    public Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner);
        if (!owner.SceneObject.ActiveInHierarchy || owner.IsDestroyed)
        {
            EngineLog.Warning($"Routine of '{owner.Name}' not started: its object is inactive.");
            routine.Stop();
            return routine;
        }
        owner.RoutineCount++;
        routine.Frames.Push(body);
        // Advancing before listing means a routine that ends without waiting never enters the
        // list.
        Advance(routine);
        if (routine.IsRunning)
            routines.Add(routine);
        return routine;
    }

    public void StopAll(Component owner)
    {
        if (owner.RoutineCount == 0)
            return;
        // Only marks the routines, since this may be called from a routine that Run is stepping,
        // where removal would shift the indices.
        foreach (var routine in routines)
        {
            if (routine.Owner == owner)
                routine.Stop();
        }
        hasStopped = true;
    }

    public void Run(RoutinePhase phase)
    {
        // Routines started during this pass are appended beyond the count; Start has already
        // advanced them, so they are not stepped again here.
        var count = routines.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = routines[i];
            if (routine.IsRunning && IsReady(routine, phase))
                Advance(routine);
            // Catches routines ended through Routine.Stop, which cannot set the flag itself.
            hasStopped |= !routine.IsRunning;
        }
        Compact();
    }

    private static bool IsReady(Routine routine, RoutinePhase phase)
    {
        // These two waits skip the frame check below, so a routine that parks in the Frame phase
        // can resume at the end of that same frame.
        switch (routine.Wait)
        {
            case Routine.WaitKind.EndOfFrame:
                return phase == RoutinePhase.EndOfFrame;
            case Routine.WaitKind.PhysicsStep:
                return phase == RoutinePhase.PhysicsStep;
        }
        // Parked at frame count 10, a routine resumes at 11 at the earliest, even after a wait of
        // zero seconds.
        if (phase != RoutinePhase.Frame || routine.YieldFrame >= Time.frameCount)
            return false;
        return routine.Wait switch
        {
            Routine.WaitKind.NextFrame => true,
            Routine.WaitKind.GameTime => Time.time >= routine.WaitEnd,
            Routine.WaitKind.RealTime => Time.realtimeSinceStartup >= routine.WaitEnd,
            Routine.WaitKind.Instruction => !routine.Instruction!.KeepWaiting,
            Routine.WaitKind.OtherRoutine => !routine.Awaited!.IsRunning,
            _ => true,
        };
    }

    /// <summary>Runs the routine up to its next wait; nested routines run inline, and a wait already over does not cost a frame.</summary>
    private void Advance(Routine routine)
    {
        while (routine.IsRunning)
        {
            var frame = routine.Frames.Peek();
            bool moved;
            try
            {
                moved = frame.MoveNext();
            }
            catch (Exception exception)
            {
                // A throw in a nested iterator ends the whole routine, outer iterators included;
                // other routines carry on.
                World.ReportHookFailure(routine.Owner, "routine", exception);
                Finish(routine);
                return;
            }
            // The body may have stopped its own routine during MoveNext; the stack is then empty
            // and Pop would throw.
            if (!routine.IsRunning)
                return;
            if (!moved)
            {
                routine.Frames.Pop();
                if (routine.Frames.Count == 0)
                    Finish(routine);
                // After a nested iterator ends, its parent resumes in this same call; after the
                // last one, the loop condition ends the loop.
                continue;
            }
            if (Park(routine, frame.Current))
                return;
        }
    }

    /// <summary>Sets up the wait for what the routine yielded; false when it need not wait at all.</summary>
    private static bool Park(Routine routine, object? yielded)
    {
        routine.YieldFrame = Time.frameCount;
        switch (yielded)
        {
            case null:
                routine.Wait = Routine.WaitKind.NextFrame;
                return true;
            case WaitForGameTime wait:
                routine.Wait = Routine.WaitKind.GameTime;
                // The deadline is fixed at the yield: 0.5 seconds asked at time 2 ends at the
                // first frame with time 2.5 or later.
                routine.WaitEnd = Time.time + wait.Seconds;
                return true;
            case WaitForRealTime wait:
                routine.Wait = Routine.WaitKind.RealTime;
                routine.WaitEnd = Time.realtimeSinceStartup + wait.Seconds;
                return true;
            case WaitForEndOfFrame:
                routine.Wait = Routine.WaitKind.EndOfFrame;
                return true;
            case WaitForPhysicsStep:
                routine.Wait = Routine.WaitKind.PhysicsStep;
                return true;
            case IWaitInstruction instruction:
                if (!instruction.KeepWaiting)
                    return false;
                routine.Wait = Routine.WaitKind.Instruction;
                routine.Instruction = instruction;
                return true;
            case Routine other:
                // A routine that was stopped counts as over, just like one that ran to its end.
                if (!other.IsRunning)
                    return false;
                routine.Wait = Routine.WaitKind.OtherRoutine;
                routine.Awaited = other;
                return true;
            // Tested after IWaitInstruction, so an object that is both is polled, not run.
            // Returning false lets Advance step the pushed iterator at once.
            case IEnumerator nested:
                routine.Frames.Push(nested);
                return false;
            default:
                routine.Wait = Routine.WaitKind.NextFrame;
                return true;
        }
    }

    private void Finish(Routine routine)
    {
        routine.Stop();
        hasStopped = true;
    }

    private void Compact()
    {
        if (!hasStopped)
            return;
        hasStopped = false;
        routines.RemoveAll(static routine => !routine.IsRunning);
    }
}

internal enum RoutinePhase
{
    PhysicsStep,
    Frame,
    EndOfFrame,
}
