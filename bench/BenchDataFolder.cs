using Engine;

namespace Bench;

/// <summary>A throw-away data folder for a benchmark run, so saves made on the way never touch the player's.</summary>
public sealed class BenchDataFolder : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("towerdefense-bench-");

    public BenchDataFolder() => PersistentData.Override(folder.FullName);

    public void Dispose()
    {
        PersistentData.Override(null);
        folder.Delete(recursive: true);
    }
}
