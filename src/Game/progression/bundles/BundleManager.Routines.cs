using System.Collections;
using System.Globalization;
using Engine;

namespace Game;

public sealed partial class BundleManager
{
    private const string NotCachedFormat = "Bundle {0} has not been loaded and cached beforehand thus can't be loaded!";
    private const string MissingAfterCachingText =
        "Got uncached bundles after caching them all. Probably some were deleted because of lack of space on disk.";

    public void LoadBundleListingAsync(Callback? onSuccess, Callback? onFail) => StartRoutine(StartLoadingBundleListing(onSuccess, onFail));

    public void CacheAllBundlesAsync(Callback? onSuccess, Callback? onFail) => StartRoutine(StartCachingAllBundles(onSuccess, onFail));

    public void LoadPreloadedBundlesAsync(Callback? onSuccess, Callback? onFail) => StartRoutine(StartLoadingPreloadedBundles(onSuccess, onFail));

    public void LoadBundleAsync(string name, Callback? onSuccess, Callback? onFail) => StartRoutine(StartLoadingBundle(name, onSuccess, onFail));

    /// <summary>Reads the stored listing, then merges the server's; a listing that cannot be fetched or is no listing ends in onFail.</summary>
    private IEnumerator StartLoadingBundleListing(Callback? onSuccess, Callback? onFail)
    {
        yield return null;
        var listing = bundleListing = BundleListing.Load();
        SetAllBundlesCached(!listing.HasUncachedBundles);
        if (!Build.HasBundles)
        {
            onSuccess?.Invoke();
            yield break;
        }

        var address = Build.BundlesListingUrl;
        ZemDebug.LogSystem(Format("Start loading bundle listing at {0}", address));
        var request = new WatchedWebRequest(Services.WebClient.Get(address), address);
        runningRequests.Add(request);
        yield return request;
        runningRequests.Remove(request);
        var error = request.Error;
        var text = request.Text;
        request.Dispose();
        if (error != null)
        {
            ZemDebug.LogWarning(error);
            onFail?.Invoke();
            yield break;
        }

        ZemDebug.LogSystem("Bundle listing was loaded.");
        if (!listing.SyncWithXml(text))
        {
            onFail?.Invoke();
            yield break;
        }
        SetAllBundlesCached(!listing.HasUncachedBundles);
        onSuccess?.Invoke();
    }

    /// <summary>
    /// Fetches every listed bundle of the platform, one after another, into the download cache, and
    /// unloads each at once. A bundle that fails is logged and the rest are still fetched; any failure
    /// ends it in onFail (the errors log holds each one's reason), and so do bundles still missing at the end.
    /// </summary>
    private IEnumerator StartCachingAllBundles(Callback? onSuccess, Callback? onFail)
    {
        if (!Build.HasBundles)
        {
            onSuccess?.Invoke();
            yield break;
        }
        ZemDebug.LogSystem("Start caching all bundles...");
        if (isAllBundlesCached)
        {
            onSuccess?.Invoke();
            yield break;
        }

        SetAllBundlesCached(false);
        cachedBundlesCount = 0;
        errorsLog = string.Empty;
        var listing = bundleListing ??= BundleListing.Load();
        var entries = listing.GetBundles();
        neededToCacheBundlesCount = entries.Length;
        var failures = new List<string>();
        foreach (var entry in entries)
        {
            currentLoadingBundleName = entry.name;
            ZemDebug.LogSystem(Format("Start loading {0} bundle from url: {1}", entry.name, entry.url));
            var request = Services.BundleCache.LoadOrDownload(entry.name, entry.url, entry.version, entry.size, entry.crc);
            yield return Await(request);
            var bundle = request.Bundle;
            if (bundle == null)
            {
                var failure = request.Error ?? Format("Bundle {0} could not be cached.", entry.name);
                ZemDebug.LogError(failure);
                failures.Add(failure);
                request.Dispose();
                continue;
            }
            ZemDebug.LogSystem(Format("Bundle {0} was loaded and cached.", entry.name));
            bundle.Unload();
            request.Dispose();
            cachedBundlesCount++;
        }

        if (failures.Count > 0)
        {
            errorsLog = string.Join("; ", failures);
            onFail?.Invoke();
            yield break;
        }
        if (listing.HasUncachedBundles)
        {
            errorsLog = MissingAfterCachingText;
            ZemDebug.LogWarning(MissingAfterCachingText);
            onFail?.Invoke();
            yield break;
        }
        SetAllBundlesCached(true);
        ZemDebug.LogSystem("All bundles were loaded and cached.");
        onSuccess?.Invoke();
    }

    /// <summary>Loads one listed bundle from the cache, never downloading; ends in onSuccess only when the bundle is loaded.</summary>
    private IEnumerator StartLoadingBundle(string name, Callback? onSuccess, Callback? onFail)
    {
        if (!Build.HasBundles)
        {
            onFail?.Invoke();
            yield break;
        }
        ZemDebug.LogSystem(Format("Start loading {0} bundle...", name));
        if (loadedBundles.ContainsKey(name))
        {
            ZemDebug.LogSystem(Format("Bundle {0} has already been loaded and cached!", name));
            onSuccess?.Invoke();
            yield break;
        }
        var entry = bundleListing?.GetBundle(name);
        if (entry == null)
        {
            ZemDebug.LogWarning(Format("There is no bundle in listing with name: {0}", name));
            onFail?.Invoke();
            yield break;
        }

        string? error = null;
        yield return LoadFromCache(entry, failure => error = failure);
        if (error == null)
            onSuccess?.Invoke();
        else
            onFail?.Invoke();
    }

    /// <summary>
    /// Loads the preloaded bundles that the listing has and that are not loaded yet. Any of them that
    /// cannot be loaded (not cached, or refused by the cache) ends it in onFail after the others were tried.
    /// </summary>
    private IEnumerator StartLoadingPreloadedBundles(Callback? onSuccess, Callback? onFail)
    {
        if (!Build.HasBundles)
        {
            onSuccess?.Invoke();
            yield break;
        }
        ZemDebug.LogSystem("Start loading preloaded bundles...");
        var entries = PreloadedBundles
            .Where(name => !loadedBundles.ContainsKey(name))
            .Select(name => bundleListing?.GetBundle(name))
            .OfType<BundleEntry>()
            .ToArray();
        loadedBundlesCount = 0;
        // Names the listing does not have are skipped and not counted, so the progress can reach 1.
        neededToLoadBundlesCount = entries.Length;
        errorsLog = string.Empty;
        var hasErrors = false;
        foreach (var entry in entries)
        {
            string? error = null;
            yield return LoadFromCache(entry, failure => error = failure);
            if (error != null)
            {
                hasErrors = true;
                errorsLog = error;
            }
            loadedBundlesCount++;
        }

        if (hasErrors)
        {
            onFail?.Invoke();
            yield break;
        }
        ZemDebug.LogSystem("All props bundles were loaded.");
        onSuccess?.Invoke();
    }

    /// <summary>
    /// Loads a listed entry from the cache into the registry, or joins a load of the same name already
    /// under way; reports null on success, else the error text, which is logged.
    /// </summary>
    private IEnumerator LoadFromCache(BundleEntry entry, Action<string?> finished)
    {
        var name = entry.name;
        if (pendingLoads.TryGetValue(name, out var running))
        {
            yield return new WaitUntil(() => !pendingLoads.ContainsKey(name));
            finished(loadedBundles.ContainsKey(name) ? null : running.Error ?? Format("Bundle {0} could not be loaded.", name));
            yield break;
        }

        currentLoadingBundleName = name;
        ZemDebug.LogSystem(Format("Start loading {0} bundle from url: {1}", name, entry.url));
        if (!entry.IsCached)
        {
            var notCached = Format(NotCachedFormat, name);
            ZemDebug.LogWarning(notCached);
            finished(notCached);
            yield break;
        }

        var request = Services.BundleCache.Load(name, entry.version, entry.size, entry.crc);
        pendingLoads[name] = request;
        yield return Await(request);
        pendingLoads.Remove(name);
        var bundle = request.Bundle;
        var error = bundle == null ? request.Error ?? Format("Bundle {0} could not be loaded.", name) : null;
        request.Dispose();
        if (bundle == null)
        {
            ZemDebug.LogError(error!);
            finished(error);
            yield break;
        }
        ZemDebug.LogSystem(Format("Bundle {0} was loaded.", name));
        loadedBundles[name] = bundle;
        finished(null);
    }

    /// <summary>Waits for a request as the current loading process, kept for cancelling until it is done.</summary>
    private IEnumerator Await(ContentBundleRequest request)
    {
        currentLoadingProcess = request;
        runningRequests.Add(request);
        yield return request;
        runningRequests.Remove(request);
        if (currentLoadingProcess == request)
            currentLoadingProcess = null;
    }

    private static string Format(string format, params object?[] arguments) => string.Format(CultureInfo.InvariantCulture, format, arguments);
}
