namespace Engine;

/// <summary>
/// The graphics quality levels, best first, so that a fresh settings record (level 0) plays at the best look, and the
/// one in use. Choosing a level only records it: nothing costly is rebuilt at once, the renderer reads
/// <see cref="Level"/> as it draws.
/// </summary>
public static class QualitySettings
{
    private static readonly string[] names = ["High", "Medium", "Low"];

    /// <summary>The names of the levels, indexed by level.</summary>
    public static IReadOnlyList<string> Names => names;

    /// <summary>The index of the level in use.</summary>
    public static int Level { get; private set; }

    /// <summary>Chooses a level; an index the table does not hold is brought to the nearest level it does.</summary>
    public static void SetLevel(int index) => Level = Math.Clamp(index, 0, names.Length - 1);
}
