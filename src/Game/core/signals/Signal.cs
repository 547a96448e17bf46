namespace Game;

/// <summary>A signal whose dispatch carries no arguments.</summary>
public sealed class Signal : SignalBase<Action>
{
    public void Dispatch() => Dispatch<object?>(null, static (listener, _) => listener());
}
