using Engine;

namespace Game;

/// <summary>The player's device settings as stored in "settings.bin"; a new record holds the first-start values.</summary>
[StoredRecord]
public sealed class TDSettings
{
    public string language = DeviceInfo.SystemLanguage;
    public bool hasMusic = true;
    public bool hasSound = true;
    public int qualityLevel;
    public bool adFree;
    public bool cameraFX = true;
    public bool infiniteGems;
    public bool infiniteExp;
    public bool isBundlesCached;
    public bool isFacebookLogin;
    public bool isParseLogin;
}
