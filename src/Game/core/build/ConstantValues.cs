namespace Game;

/// <summary>The game constants of one load, starting from the values that hold when the file says nothing.</summary>
internal sealed class ConstantValues
{
    public const float DefaultStandardRatio = 1f;
    public const float DefaultAccelerationRatio = 2f;
    public const int DefaultInterval = 60;

    public float standardRatio = DefaultStandardRatio;
    public float accelerationRatio = DefaultAccelerationRatio;
    public float nextWaveDelay;
    public float localNextWaveDelay;
    public string? androidAppId;
    public string? iosAppId;
    public int friendRequestInterval = DefaultInterval;
    public float serverTimeSyncInterval = DefaultInterval;
    public float inboxMessagesSyncInterval = DefaultInterval;

    /// <summary>Currency code to symbol, in the order the file gives them.</summary>
    public readonly OrderedDictionary<string, string> currencySymbols = new(StringComparer.Ordinal);
}
