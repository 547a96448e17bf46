namespace Game;

/// <summary>A signal whose dispatch carries two arguments.</summary>
public sealed class Signal<T1, T2> : SignalBase<Action<T1, T2>>
{
    public void Dispatch(T1 type1, T2 type2) =>
        Dispatch((type1, type2), static (listener, args) => listener(args.type1, args.type2));
}
