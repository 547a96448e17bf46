namespace Engine;

/// <summary>One entry of a <see cref="CallbackList"/>; compared by reference, so a re-added callback is a new entry.</summary>
internal sealed class CallbackEntry(Action callback, bool oneShot)
{
    public Action Callback { get; } = callback;

    public bool OneShot { get; } = oneShot;
}
