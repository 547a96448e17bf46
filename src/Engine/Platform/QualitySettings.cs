namespace Engine;

/// <summary>
/// The graphics quality levels, lowest first, and the one in use. Choosing a level only records it:
/// nothing costly is rebuilt at once, the renderer reads <see cref="Level"/> when it next sets itself up.
/// </summary>
public static class QualitySettings
{
    private static readonly string[] names = ["Low", "Medium", "High"];

    /// <summary>The names of the levels, indexed by level.</summary>
    public static IReadOnlyList<string> Names => names;

    /// <summary>The index of the level in use.</summary>
    public static int Level { get; private set; }

    /// <summary>Chooses a level; an index the table does not hold is brought to the nearest level it does.</summary>
    public static void SetLevel(int index) => Level = Math.Clamp(index, 0, names.Length - 1);
}
