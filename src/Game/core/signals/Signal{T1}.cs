namespace Game;

/// <summary>A signal whose dispatch carries one argument.</summary>
public sealed class Signal<T1> : SignalBase<Action<T1>>
{
    public void Dispatch(T1 type1) => Dispatch(type1, static (listener, arg) => listener(arg));
}
