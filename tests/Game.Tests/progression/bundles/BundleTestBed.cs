using System.Security.Cryptography;
using Engine;
using Engine.Tests;

namespace Game.Tests;

/// <summary>
/// A headless game whose build uses bundles from a real content server on 127.0.0.1: the fixture
/// resources hold build settings pointing at the server, and the server serves what the bundle tool
/// publishes from the bundle folders a test writes; the web in between may be faked. Everything is
/// stopped and put back on dispose.
/// </summary>
internal sealed class BundleTestBed : IDisposable
{
    // Network waits are real time: frames are stepped with short sleeps up to a generous bound.
    private const int MaxFrames = 4000;

    /// <summary>The time-out of web requests while the web is faked: short, so that a stall ends soon.</summary>
    public static readonly TimeSpan FakedWebTimeout = TimeSpan.FromMilliseconds(200);

    private readonly IWebClient savedWebClient = Services.WebClient;
    private readonly TimeSpan savedWebTimeout = WebRequest.DefaultTimeout;

    private readonly HeadlessGame game;
    private readonly bool ownsGame;
    private readonly string folder = Directory.CreateTempSubdirectory("content-").FullName;
    private readonly List<string> lines = [];

    /// <param name="listingBase">The listing's base address; "{server}" stands for the server's host and port.</param>
    /// <param name="inGame">A headless game of another fixture to use (it stays that fixture's); null makes one.</param>
    public BundleTestBed(bool hasBundles = true, string listingBase = "http://{server}", HeadlessGame? inGame = null)
    {
        ownsGame = inGame == null;
        game = inGame ?? new HeadlessGame();
        Directory.CreateDirectory(Published);
        Server = new ContentServer(Published);
        game.WriteResource("Build/settings.json", $$"""
            {
              "$type": "BuildSettings",
              "bundleVersion": "1.1.2",
              "hasBundles": {{(hasBundles ? "true" : "false")}},
              "isTest": false,
              "dorvakBundleUrl": "{{listingBase.Replace("{server}", "127.0.0.1:" + Server.Port, StringComparison.Ordinal)}}",
              "saveFileKey": "{{Convert.ToBase64String(RandomNumberGenerator.GetBytes(32))}}",
              "saveFileInitializationVector": "{{Convert.ToBase64String(RandomNumberGenerator.GetBytes(16))}}"
            }
            """);
        Build.Load();
        ZemSerializer.UseKeys(null);
        MainSettings.Load();
        ZemDebug.onLog += lines.Add;
    }

    public ContentServer Server { get; }

    public HeadlessGame Game => game;

    /// <summary>The folder the server serves: the bundle tool's output.</summary>
    public string Published => Path.Combine(folder, "published");

    public string DataPath => game.Sandbox.DataPath;

    /// <summary>Every log line since the bed was made (the in-game log itself keeps only the last 100).</summary>
    public IReadOnlyList<string> Lines => lines;

    public int LinesContaining(string text) => lines.Count(line => line.Contains(text, StringComparison.Ordinal));

    /// <summary>Writes a file of a bundle's source folder, e.g. ("Properties", "constants.xml", text).</summary>
    public void WriteBundleFile(string bundle, string file, byte[] content)
    {
        var path = Path.Combine(folder, "source", bundle, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, content);
    }

    public void WriteBundleFile(string bundle, string file, string text) => WriteBundleFile(bundle, file, System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>Runs the bundle tool's publishing over the source folders into the served folder.</summary>
    public BundleListingDocument Publish(int listingVersion = 1, Action<BundlePublishOptions>? adjust = null)
    {
        var options = new BundlePublishOptions
        {
            SourceFolder = Path.Combine(folder, "source"),
            OutputFolder = Published,
            BaseAddress = Server.BaseAddress,
            ListingVersion = listingVersion,
        };
        adjust?.Invoke(options);
        return BundlePublisher.Publish(options);
    }

    /// <summary>Replaces the served listing document with a text of the test's own.</summary>
    public void ServeListing(string text) => File.WriteAllText(Path.Combine(Published, BundleListing.PROPS_FILE_ON_WEB), text);

    /// <summary>The served file of a published bundle.</summary>
    public string PublishedFile(string bundle, int version = 1) => Path.Combine(Published, $"{bundle}-{version}.zip");

    /// <summary>Puts a fake web client in force that answers the addresses the test picks (the others reach the server), with a short time-out.</summary>
    public FakeWebClient FakeTheWeb(Func<string, IWebRequest?> answer)
    {
        var web = new FakeWebClient(answer);
        Services.WebClient = web;
        WebRequest.DefaultTimeout = FakedWebTimeout;
        return web;
    }

    /// <summary>Starts a bundle operation and steps frames until one of its callbacks ran.</summary>
    public CallbackOutcome Run(Action<BundleManager.Callback, BundleManager.Callback> start, Action? eachFrame = null)
    {
        var outcome = new CallbackOutcome();
        start(outcome.OnSuccess, outcome.OnFail);
        RunUntil(() => outcome.Ended, eachFrame);
        // A second callback would come no later than the next frames.
        game.Frames(3);
        return outcome;
    }

    /// <summary>Listing merged and saved, every bundle cached: the state after an accepted download at start-up.</summary>
    public void SyncSaveAndCache()
    {
        Assert.True(Run(BundleManager.SyncBundleListing).Succeeded, "listing");
        BundleManager.SaveListing();
        Assert.True(Run(BundleManager.CacheAllBundles).Succeeded, "caching: " + BundleManager.ErrorsLog);
    }

    public void RunUntil(Func<bool> done, Action? eachFrame = null)
    {
        for (var frame = 0; frame < MaxFrames && !done(); frame++)
        {
            game.Frame();
            eachFrame?.Invoke();
            if (!done())
                Thread.Sleep(2);
        }
        Assert.True(done(), "the operation did not end within the frame bound");
    }

    /// <summary>The files under the data folder, relative to it, but the analytics log that every error line adds to.</summary>
    public string[] DataFiles() =>
        Directory.Exists(DataPath)
            ? Directory.EnumerateFiles(DataPath, "*", SearchOption.AllDirectories)
                .Select(file => Path.GetRelativePath(DataPath, file).Replace('\\', '/'))
                .Where(file => file != AnalyticsClient.LOG_FILE_NAME)
                .Order()
                .ToArray()
            : [];

    public void Dispose()
    {
        ZemDebug.onLog -= lines.Add;
        Services.WebClient = savedWebClient;
        WebRequest.DefaultTimeout = savedWebTimeout;
        Server.Dispose();
        if (ownsGame)
            game.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
