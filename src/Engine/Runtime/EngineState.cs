namespace Engine;

/// <summary>
/// The engine's statics that outlive a run, put back to their first-use state. What belongs to one run
/// (the world, time, input, tweens, a pending scene) is started afresh by <see cref="Runtime.Start"/>;
/// what the program sets up (the backend, the data folder, registered scenes and templates) stays.
/// </summary>
public static class EngineState
{
    private static readonly ResetTable table = new ResetTable()
        .Add(typeof(PreferenceStore), PreferenceStore.ResetState)
        .Add(typeof(RandomSource), RandomSource.ResetState);

    public static IEnumerable<Type> Owners => table.Owners;

    public static void Reset() => table.ResetAll();
}
