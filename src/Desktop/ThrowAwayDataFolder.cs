using Engine;

namespace Desktop;

/// <summary>A fresh data folder for a try-out run, so the player's profiles and settings are neither read nor written; deleted on dispose.</summary>
public sealed class ThrowAwayDataFolder : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("towerdefense-data-");

    public ThrowAwayDataFolder() => PersistentData.Override(folder.FullName);

    public void Dispose()
    {
        PersistentData.Override(null);
        folder.Delete(recursive: true);
    }
}
