namespace Engine;

/// <summary>
/// Callbacks without arguments that run in the order they were added. An entry can be one-shot: it
/// is dropped when it runs. An equal callback is held once. A run works on a snapshot, so
/// callbacks may add or remove entries (their own included) while the list runs.
/// </summary>
public sealed class CallbackList
{
    private readonly List<CallbackEntry> entries = new();
    private readonly List<CallbackEntry[]> snapshots = new();
    private int runDepth;

    public int Count => entries.Count;

    /// <summary>Adds the callback unless an equal one is already held (that one keeps its one-shot flag).</summary>
    public void Add(Action callback, bool oneShot = false)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (IndexOf(callback) < 0)
            entries.Add(new CallbackEntry(callback, oneShot));
    }

    public bool Remove(Action callback)
    {
        var index = IndexOf(callback);
        if (index < 0)
            return false;
        entries.RemoveAt(index);
        return true;
    }

    public bool Contains(Action callback) => IndexOf(callback) >= 0;

    public void Clear() => entries.Clear();

    /// <summary>Calls every entry held when the run began; a failing callback is logged and the rest still run.</summary>
    public void Run()
    {
        var count = entries.Count;
        if (count == 0)
            return;
        var snapshot = TakeSnapshotBuffer(count);
        entries.CopyTo(snapshot);
        // One-shot entries leave before anything runs: a callback that adds itself again is kept, and a nested run does not repeat them.
        entries.RemoveAll(static entry => entry.OneShot);
        runDepth++;
        try
        {
            for (var i = 0; i < count; i++)
            {
                try
                {
                    snapshot[i].Callback();
                }
                catch (Exception exception)
                {
                    EngineLog.Exception(exception);
                }
            }
        }
        finally
        {
            runDepth--;
        }
        Array.Clear(snapshot, 0, count);
    }

    private CallbackEntry[] TakeSnapshotBuffer(int count)
    {
        // One buffer per nesting level: a callback may run this same list again.
        while (snapshots.Count <= runDepth)
            snapshots.Add(Array.Empty<CallbackEntry>());
        if (snapshots[runDepth].Length < count)
            snapshots[runDepth] = new CallbackEntry[Math.Max(count, snapshots[runDepth].Length * 2)];
        return snapshots[runDepth];
    }

    private int IndexOf(Action callback)
    {
        for (var i = 0; i < entries.Count; i++)
        {
            if (entries[i].Callback.Equals(callback))
                return i;
        }
        return -1;
    }
}
