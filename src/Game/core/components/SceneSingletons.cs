namespace Game;

/// <summary>Every scene singleton type used so far, each with the way to forget its instance.</summary>
internal static class SceneSingletons
{
    private static readonly List<Action> forgetters = [];

    /// <summary>Called once per singleton type, on its first use.</summary>
    public static void Track(Action forget) => forgetters.Add(forget);

    public static void ForgetAll()
    {
        foreach (var forget in forgetters)
            forget();
    }
}
