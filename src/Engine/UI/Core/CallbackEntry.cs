namespace Engine;

/// <summary>One entry of a <see cref="CallbackList"/>.</summary>
internal readonly record struct CallbackEntry(Action Callback, bool OneShot);
