using Game;

namespace Bench;

/// <summary>A catalogue level as a profile remembers it; the store's catalogue and the profiles share these records.</summary>
[StoredRecord]
public sealed class BenchLevelInfo
{
    public BenchRegion region;
    public int package;
    public int level;
    public string sceneName = string.Empty;
    public SerializableVector2 mapPosition = new();
    public int cost = 1;
    public int reward = 1;
}
