namespace Game;

/// <summary>A signal whose dispatch carries four arguments.</summary>
public sealed class Signal<T1, T2, T3, T4> : SignalBase<Action<T1, T2, T3, T4>>
{
    public void Dispatch(T1 type1, T2 type2, T3 type3, T4 type4) =>
        Dispatch((type1, type2, type3, type4), static (listener, args) => listener(args.type1, args.type2, args.type3, args.type4));
}
