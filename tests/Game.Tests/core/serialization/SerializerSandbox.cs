using Engine;

namespace Game.Tests;

/// <summary>
/// A fresh data folder and a clean log for one test, the test records allowed by the binder and the
/// packaged build settings (with the save-file keys) in use; everything is put back on Dispose.
/// </summary>
internal sealed class SerializerSandbox : IDisposable
{
    private const string WarningColour = "[FFC405]";
    private const string ErrorColour = "[FF2119]";
    private const string ExceptionColour = "[FF4800]";

    private readonly bool echoedEngineLog;

    public SerializerSandbox()
    {
        Folder = Path.Combine(Path.GetTempPath(), "td-serializer-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        PersistentData.Override(Folder);
        // The save-file keys come from the build settings, which an earlier test may have read from a fixture.
        Build.Load();
        GameState.Reset();
        echoedEngineLog = EngineLog.EchoToConsole;
        EngineLog.EchoToConsole = false;
        VersionDeserializationBinder.Default.RegisterAssembly(typeof(SerializerSandbox).Assembly);
        ZemSerializer.UseKeys(null);
    }

    public string Folder { get; }

    /// <summary>Save files go one folder down, apart from the analytics log the error lines write.</summary>
    public string SavesFolder => Path.Combine(Folder, "saves");

    public IEnumerable<string> Warnings => LinesWith(WarningColour);

    public IEnumerable<string> Errors => LinesWith(ErrorColour);

    public IEnumerable<string> Exceptions => LinesWith(ExceptionColour);

    public string SavePath(string name) => Path.Combine(SavesFolder, name);

    /// <summary>Points the packaged resources at a folder of this sandbox holding the given files.</summary>
    public void PackageResources(params (string RelativePath, string Content)[] files)
    {
        var root = Path.Combine(Folder, "Resources");
        foreach (var (relativePath, content) in files)
        {
            var path = Path.Combine(root, relativePath);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, content);
        }
        Directory.CreateDirectory(root);
        PackagedResources.OverrideRoot(root);
    }

    public void Dispose()
    {
        PersistentData.Override(null);
        PackagedResources.OverrideRoot(null);
        GameState.Reset();
        EngineLog.EchoToConsole = echoedEngineLog;
        Directory.Delete(Folder, recursive: true);
    }

    private static string[] LinesWith(string colour) =>
        ZemDebug.Lines.Where(line => line.Contains("] " + colour, StringComparison.Ordinal)).ToArray();
}
