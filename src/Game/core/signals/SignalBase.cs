namespace Game;

/// <summary>
/// The listener lists shared by every signal form. Adding and removing swap in a new array, so
/// a dispatch that is walking the old one is never altered underneath.
/// </summary>
public abstract class SignalBase<TCallback> where TCallback : Delegate
{
    private TCallback[] Listener = [];
    private TCallback[] OnceListener = [];

    /// <summary>Adds a listener called at every dispatch until it is removed.</summary>
    public void AddListener(TCallback callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        Listener = [.. Listener, callback];
    }

    /// <summary>Adds a listener called at the next dispatch only.</summary>
    public void AddOnce(TCallback callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        OnceListener = [.. OnceListener, callback];
    }

    /// <summary>Removes the last-added equal persistent listener; one-shot listeners leave only through a dispatch.</summary>
    public void RemoveListener(TCallback callback)
    {
        var current = Listener;
        for (var index = current.Length - 1; index >= 0; index--)
        {
            if (current[index].Equals(callback))
            {
                Listener = [.. current.AsSpan(0, index), .. current.AsSpan(index + 1)];
                return;
            }
        }
    }

    /// <summary>
    /// Calls the persistent listeners, then the one-shot listeners as they stand once the persistent
    /// ones have run, then drops the one-shot list. When a one-shot listener throws, the ones already
    /// called (the thrower included) are dropped and the ones not reached stay for the next dispatch.
    /// </summary>
    protected void Dispatch<TArgs>(TArgs args, Action<TCallback, TArgs> call)
    {
        foreach (var listener in Listener)
            call(listener, args);

        var taken = OnceListener;
        var called = 0;
        try
        {
            while (called < taken.Length)
                call(taken[called++], args);
        }
        finally
        {
            // One-shot listeners added while this list ran are dropped either way.
            OnceListener = called == taken.Length ? [] : taken[called..];
        }
    }
}
