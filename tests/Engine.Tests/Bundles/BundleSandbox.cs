using System.IO.Compression;
using Engine;

namespace Engine.Tests;

/// <summary>A throw-away data folder (so a throw-away download cache) and a folder to build bundles in; put back on dispose.</summary>
public sealed class BundleSandbox : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("bundles-").FullName;

    public BundleSandbox()
    {
        PersistentData.Override(DataPath);
        EngineLog.EchoToConsole = false;
    }

    public string DataPath => Path.Combine(root, "data");

    public string Root => root;

    /// <summary>Writes the files into a source folder and packs them as the bundle of that name; returns the bundle file.</summary>
    public string Build(string name, params (string File, byte[] Content)[] files)
    {
        var source = Path.Combine(root, "source-" + Guid.NewGuid().ToString("N"));
        foreach (var (file, content) in files)
        {
            var path = Path.Combine(source, file);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, content);
        }
        Directory.CreateDirectory(source);
        var bundle = Path.Combine(root, "out", name + ".zip");
        ContentBundleWriter.Write(source, name, bundle);
        return bundle;
    }

    /// <summary>A bundle archive written by hand, to hold what the writer never would.</summary>
    public string BuildRaw(string manifestJson, params (string Entry, byte[] Content)[] entries)
    {
        var bundle = Path.Combine(root, "raw-" + Guid.NewGuid().ToString("N") + ".zip");
        using var archive = ZipFile.Open(bundle, ZipArchiveMode.Create);
        using (var writer = new StreamWriter(archive.CreateEntry(ContentBundleManifest.EntryName).Open()))
            writer.Write(manifestJson);
        foreach (var (entry, content) in entries)
        {
            using var stream = archive.CreateEntry(entry).Open();
            stream.Write(content);
        }
        return bundle;
    }

    /// <summary>A copy of the bundle file placed in the download cache as that name and version.</summary>
    public void PlaceInCache(string bundleFile, string name, int version)
    {
        var target = ContentBundleCache.BundleFileOf(name, version);
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        File.Copy(bundleFile, target, overwrite: true);
    }

    /// <summary>Every file under the sandbox, relative to it.</summary>
    public string[] AllFiles() =>
        Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories).Select(file => Path.GetRelativePath(root, file)).Order().ToArray();

    /// <summary>Waits in real time, in small sleeps, until the request is done; a generous cap keeps a broken test from hanging.</summary>
    public static void WaitFor(IWaitInstruction request)
    {
        for (var i = 0; i < 2000 && request.KeepWaiting; i++)
            Thread.Sleep(5);
        Assert.False(request.KeepWaiting, "the request did not end");
    }

    public void Dispose()
    {
        PersistentData.Override(null);
        Directory.Delete(root, recursive: true);
    }
}
