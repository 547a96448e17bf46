namespace Game;

/// <summary>
/// The owner of the downloadable content bundles. No bundle is ever loaded yet, so every lookup
/// falls through to the packaged resources.
/// </summary>
public sealed class BundleManager : ComponentSingleton<BundleManager>
{
    /// <summary>Whether the bundle of that name is loaded.</summary>
    public static bool IsBundleLoaded(string name) => false;

    /// <summary>The asset of the type at a bundle path ("Localization/Flags/English": bundle, then asset), or null.</summary>
    public static object? LoadAsset(string aPath, Type aType) => null;

    /// <summary>Unloads every loaded bundle but the preloaded ones; <paramref name="unloadAllObjects"/> also destroys what was made from them.</summary>
    public static void UnloadAssets(bool unloadAllObjects)
    {
    }
}
