using BenchmarkDotNet.Attributes;
using Engine;
using Game;

namespace Bench;

/// <summary>Saving and loading all profile slots through the sealed save file, as every game save does.</summary>
[MemoryDiagnoser]
public class ProfileStoreBenchmark
{
    private const int ProfileSlots = 8;

    private string folder = string.Empty;
    private string path = string.Empty;
    private BenchProfileStore store = new();

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "td-bench-" + Guid.NewGuid().ToString("N"));
        PersistentData.Override(folder);
        EngineLog.EchoToConsole = false;
        VersionDeserializationBinder.Default.RegisterAssembly(typeof(ProfileStoreBenchmark).Assembly);
        store = BenchProfileStore.Create(ProfileSlots);
        path = Path.Combine(folder, "profiles.bin");

        // A failed save or load only logs, so make sure the benchmark measures the real path.
        ZemSerializer.SerializeObjectToFile(store, path);
        if (ZemSerializer.DeserializeObjectFromFile(path) is not BenchProfileStore)
            throw new InvalidOperationException("The profile store did not come back from its file:\n" + string.Join("\n", ZemDebug.Lines));
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        PersistentData.Override(null);
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark]
    public void Save() => ZemSerializer.SerializeObjectToFile(store, path);

    [Benchmark]
    public object? Load() => ZemSerializer.DeserializeObjectFromFile(path);
}
