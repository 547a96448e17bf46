using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// The one persistent owner of downloadable content: it holds the content listing, synchronises it
/// with the server, downloads every listed bundle into the download cache, loads bundles from the
/// cache by name, hands out their assets and unloads them. Each timed operation runs as a routine on
/// the manager's object and ends in exactly one of its caller's two callbacks, on the main thread.
/// </summary>
public sealed partial class BundleManager : ComponentSingleton<BundleManager>
{
    public delegate void Callback();

    /// <summary>A level package's bundle: the region's position in the order of play (from 1) and the package number.</summary>
    public const string LEVEL_BUNDLE_NAME_FORMAT = "{0}_{1}";

    private const string ObjectName = "BundleManager";

    /// <summary>The bundles that unloading the level assets leaves loaded.</summary>
    public readonly IReadOnlyList<string> PreloadedBundles = [ResourcesManager.BUNDLE_PROPERTIES_PATH, ResourcesManager.BUNDLE_LOCALIZATION_PATH];

    private readonly Dictionary<string, ContentBundle> loadedBundles = new(StringComparer.Ordinal);
    private string currentLoadingBundleName = string.Empty;
    private ContentBundleRequest? currentLoadingProcess;
    private int cachedBundlesCount;
    private int neededToCacheBundlesCount;
    private bool isAllBundlesCached;
    private int loadedBundlesCount;
    private int neededToLoadBundlesCount;
    private BundleListing? bundleListing;
    private string errorsLog = string.Empty;

    // Loads from the cache under way by bundle name: a second load of the same bundle joins the first.
    private readonly Dictionary<string, ContentBundleRequest> pendingLoads = new(StringComparer.Ordinal);

    // Every request a routine waits on, so that the manager's end can cancel them.
    private readonly HashSet<IDisposable> runningRequests = [];

    /// <summary>
    /// The manager; made on first use while the game runs, on an object of its own that survives every
    /// scene load. Outside a running game there is none.
    /// </summary>
    public static new BundleManager? Instance =>
        RegisteredFoundOrMade(static () => new SceneObject(ObjectName).AddComponent<BundleManager>());

    public static bool IsAllBundlesCached => Instance?.isAllBundlesCached ?? false;

    public static bool HasErrors => !string.IsNullOrEmpty(ErrorsLog);

    public static string ErrorsLog => Instance?.errorsLog ?? string.Empty;

    public static string CurrentLoadingBundleName => Instance?.currentLoadingBundleName ?? string.Empty;

    public static float CurrentLoadingBundleProgress => Instance?.currentLoadingProcess?.Progress ?? 0f;

    /// <summary>How far the preloaded bundles are; 1 when there is nothing to load.</summary>
    public static float TotalLoadingProgress =>
        Instance is { } manager ? Fraction(manager.loadedBundlesCount, manager.neededToLoadBundlesCount, manager.currentLoadingProcess) : 0f;

    /// <summary>How far caching every bundle is; 1 when there is nothing to cache.</summary>
    public static float TotalCachingProgress =>
        Instance is { } manager ? Fraction(manager.cachedBundlesCount, manager.neededToCacheBundlesCount, manager.currentLoadingProcess) : 0f;

    public static int TotalBundlesCount => Instance?.bundleListing?.List.Count ?? 0;

    /// <summary>The listing in use (tests look into it).</summary>
    internal BundleListing? Listing => bundleListing;

    internal int CachedBundlesCount => cachedBundlesCount;

    /// <summary>Kilobytes still to download: each missing bundle's size in whole kilobytes, added up.</summary>
    public static long GetUncachedBundlesSize()
    {
        var listing = Instance?.bundleListing;
        return listing == null ? 0 : listing.GetUncachedBundles().Sum(entry => entry.SizeKB);
    }

    public static string GetLevelBundleName(int regionNumber, int package) =>
        string.Format(CultureInfo.InvariantCulture, LEVEL_BUNDLE_NAME_FORMAT, regionNumber, package);

    public static void SyncBundleListing(Callback? onSuccess, Callback? onFail) => Instance?.LoadBundleListingAsync(onSuccess, onFail);

    public static void CacheAllBundles(Callback? onSuccess, Callback? onFail) => Instance?.CacheAllBundlesAsync(onSuccess, onFail);

    public static void LoadPreloadedBundles(Callback? onSuccess, Callback? onFail) => Instance?.LoadPreloadedBundlesAsync(onSuccess, onFail);

    public static void LoadBundle(string name, Callback? onSuccess, Callback? onFail) => Instance?.LoadBundleAsync(name, onSuccess, onFail);

    /// <summary>Loads the bundle of a level package from the cache: the region's position in the order of play (from 1) and the package.</summary>
    public static void LoadLevelBundle(int regionNumber, int package, Callback? onSuccess, Callback? onFail) =>
        LoadBundle(GetLevelBundleName(regionNumber, package), onSuccess, onFail);

    public static void UnloadLevelBundle(int regionNumber, int package, bool unloadAllObjects) =>
        UnloadBundle(GetLevelBundleName(regionNumber, package), unloadAllObjects);

    /// <summary>Loads the bundle of the level's package from the cache.</summary>
    public static void LoadLevelBundle(LevelInfo aLevelInfo, Callback? onSuccess, Callback? onFail) =>
        LoadLevelBundle(RegionNumberOf(aLevelInfo), aLevelInfo.Package, onSuccess, onFail);

    public static void UnloadLevelBundle(LevelInfo aLevelInfo, bool unloadAllObjects) =>
        UnloadLevelBundle(RegionNumberOf(aLevelInfo), aLevelInfo.Package, unloadAllObjects);

    private static int RegionNumberOf(LevelInfo aLevelInfo) => RegionManager.GetOrderIndexOf(aLevelInfo.Region) + 1;

    /// <summary>
    /// Unloads a loaded bundle and forgets it; a name that is not loaded changes nothing. The assets
    /// already handed out are plain objects that stay valid, so <paramref name="unloadAllObjects"/>
    /// has nothing more to destroy; it is taken for the callers that say what they mean.
    /// </summary>
    public static void UnloadBundle(string name, bool unloadAllObjects) => RegisteredInstance?.Unload(name);

    /// <summary>Unloads every loaded bundle but the preloaded ones (assets handed out stay valid, as with <see cref="UnloadBundle"/>).</summary>
    public static void UnloadAssets(bool unloadAllObjects) => RegisteredInstance?.UnloadAllBut(RegisteredInstance.PreloadedBundles);

    /// <summary>
    /// The asset at a bundle path: the text before the first "/" names the bundle, the rest the asset
    /// ("Localization/Flags/English"); null when that bundle is not loaded or has no such asset.
    /// </summary>
    public static object? LoadAsset(string? aPath, Type aType)
    {
        var manager = RegisteredInstance;
        if (manager == null || string.IsNullOrEmpty(aPath))
            return null;
        var slash = aPath.IndexOf('/', StringComparison.Ordinal);
        var bundleName = slash < 0 ? aPath : aPath[..slash];
        var assetPath = slash < 0 ? aPath : aPath[(slash + 1)..];
        return manager.loadedBundles.TryGetValue(bundleName, out var bundle) ? bundle.LoadAsset(assetPath, aType) : null;
    }

    /// <summary>Whether the bundle is loaded. Asking never makes the manager: without one, nothing is loaded.</summary>
    public static bool IsBundleLoaded(string name) => RegisteredInstance?.loadedBundles.ContainsKey(name) ?? false;

    /// <summary>Replaces the listing in use by the stored one; a merge not saved is dropped.</summary>
    public static void ReloadListing() => Instance?.Reload();

    /// <summary>Cleans the download cache once after a version rise, then stores the listing, so the stored flag is already clear.</summary>
    public static void SaveListing()
    {
        var listing = Instance?.bundleListing;
        if (listing == null)
            return;
        listing.CleanCacheIfNeeded();
        BundleListing.SaveOnDisk(listing);
    }

    public override void Init()
    {
        base.Init();
        SceneObject.DontDestroyOnLoad(sceneObject);
        Reload();
    }

    /// <summary>Routines stop with the object, without callbacks; running requests are cancelled and every bundle unloaded.</summary>
    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        foreach (var request in runningRequests)
            request.Dispose();
        runningRequests.Clear();
        pendingLoads.Clear();
        currentLoadingProcess = null;
        UnloadAllBut([]);
    }

    private static float Fraction(int done, int needed, ContentBundleRequest? running)
    {
        if (needed <= 0)
            return 1f;
        return Math.Clamp((done + (running?.Progress ?? 0f)) / needed, 0f, 1f);
    }

    private void Reload()
    {
        bundleListing = BundleListing.Load();
        SetAllBundlesCached(!Build.HasBundles || !bundleListing.HasUncachedBundles);
    }

    /// <summary>The flag is mirrored into the player settings every time it is set.</summary>
    private void SetAllBundlesCached(bool value)
    {
        isAllBundlesCached = value;
        MainSettings.IsBundlesCached = value;
    }

    private void Unload(string name)
    {
        if (!loadedBundles.Remove(name, out var bundle))
            return;
        if (bundle.IsLoaded)
        {
            bundle.Unload();
            ZemDebug.LogSystem(string.Format(CultureInfo.InvariantCulture, "Bundle {0} was unloaded.", name));
        }
    }

    private void UnloadAllBut(IReadOnlyList<string> kept)
    {
        foreach (var name in loadedBundles.Keys.Where(name => !kept.Contains(name)).ToArray())
        {
            loadedBundles[name].Unload();
            loadedBundles.Remove(name);
        }
    }
}
