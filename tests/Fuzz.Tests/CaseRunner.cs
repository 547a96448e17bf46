/*
 * Turns one damaged file into a CaseOutcome by resetting the sandbox, placing the bytes, running
 * the kind's steps and judging what is left. The first finding wins: a failed check or escaped
 * exception, then an exception logged by the engine, then a leftover temporary file, then a lost
 * player file. The sandbox and the game's static state are shared, so cases must run one after
 * another. Hangs are timed by FuzzWorker, outside this class.
 */
using Engine;

namespace Fuzz.Tests;

/// <summary>Runs one damaged file through the game in the worker's sandbox and judges what happened.</summary>
internal sealed class CaseRunner(FuzzSandbox sandbox, FileKind kind)
{
    // Bad level files are refused by the level scene's builder with this exception, by design.
    private const string RefusedLevelFile = "System.IO.InvalidDataException: the level file";

    /// <summary>A valid file of the kind, made from a first start.</summary>
    public byte[] MakeOriginal()
    {
        sandbox.Reset();
        byte[] original;
        using (new SteppedRun())
            original = kind.Original(sandbox);
        sandbox.Reset();
        return original;
    }

    public CaseOutcome Run(int index, string mutation, byte[] damaged)
    {
        sandbox.Reset();
        kind.Place(sandbox, damaged);
        // Read back from disk because Place may wrap the bytes before writing them, so the file
        // can differ from the damaged array. Null means the kind has no player file, which skips
        // the loss check.
        var placed = kind.PlayerFile == null ? null : File.ReadAllBytes(sandbox.DataFile(kind.PlayerFile));
        var engineExceptions = new List<string>();
        void Record(string message, string stackTrace, EngineLogType type)
        {
            if (type == EngineLogType.Exception && !message.Contains(RefusedLevelFile, StringComparison.Ordinal))
                engineExceptions.Add(message + "\n" + stackTrace);
        }
        // Subscribed after Place, so only messages from the run count. The finally block must
        // unsubscribe, or this handler would go on recording during later cases.
        EngineLog.MessageReceived += Record;
        try
        {
            // Disposed inside the try, so an exception thrown while the run shuts down is judged
            // too, and the files are inspected only after it has ended.
            using (var run = new SteppedRun())
                kind.Run(sandbox, run);
        }
        catch (FuzzCheckException check)
        {
            return new CaseOutcome(kind.Name, index, mutation, CaseOutcome.Check, check.Message);
        }
        catch (Exception escaped)
        {
            var (type, frame) = FaultPlace.Of(escaped);
            return new CaseOutcome(kind.Name, index, mutation, CaseOutcome.Escaped, type, frame);
        }
        finally
        {
            EngineLog.MessageReceived -= Record;
        }
        if (engineExceptions.Count > 0)
        {
            // Only the first logged exception describes the case; later ones are dropped.
            var (type, frame) = FaultPlace.OfText(engineExceptions[0]);
            return new CaseOutcome(kind.Name, index, mutation, CaseOutcome.Logged, type, frame);
        }
        var problem = LeftoverProblem() ?? (placed == null ? null : LostFileProblem(placed));
        return new CaseOutcome(kind.Name, index, mutation, problem == null ? null : CaseOutcome.Check, problem ?? string.Empty);
    }

    /// <summary>
    /// Bytes that are no longer kept count as lost only if they were unreadable. A scratch copy of
    /// them is tested, because a file that still reads could be loaded and then legitimately
    /// replaced by a new save.
    /// </summary>
    private string? LostFileProblem(byte[] placed)
    {
        if (PlayerFileCheck.IsKept(sandbox.DataPath, placed))
            return null;
        var copy = Path.Combine(sandbox.ScratchPath, kind.PlayerFile!);
        File.WriteAllBytes(copy, placed);
        return PlayerFileCheck.IsReadable(kind.PlayerFile!, copy) ? null : $"the damaged {kind.PlayerFile} was lost: not in the data folder, not kept aside";
    }

    private string? LeftoverProblem()
    {
        // A run that saved nothing may leave no data folder, and enumerating a missing one would
        // throw.
        if (!Directory.Exists(sandbox.DataPath))
            return null;
        var leftover = Directory.EnumerateFiles(sandbox.DataPath, "*", SearchOption.AllDirectories)
            .FirstOrDefault(file => file.EndsWith(".tmp", StringComparison.Ordinal) || file.EndsWith(".part", StringComparison.Ordinal));
        return leftover == null ? null : "a temporary file was left behind: " + Path.GetRelativePath(sandbox.DataPath, leftover);
    }
}
