using Engine;

namespace Game;

/// <summary>
/// The player's device settings, read on first use. A setter marks the store changed only when the
/// value really changes, and <see cref="Save"/> writes only a changed store, so it can be called freely.
/// An unreadable file is kept aside, never overwritten. The store follows the social network's login
/// state from first use to the end of the run.
/// </summary>
public static class MainSettings
{
    public const string SETTINGS_FILE_NAME = "settings.bin";

    private static TDSettings? tdSettings;
    private static bool isChanged;

    // Set when an unreadable file could not be moved aside: saving would destroy the only copy.
    private static bool isSavingRefused;

    // The bundle manager's first report of a run only says what the cache holds now.
    private static bool isBundlesCachedReported;

    static MainSettings()
    {
        FBManager.OnFacebookLoginResult.AddListener(OnFacebookLogin);
        FBManager.OnFacebookLogout.AddListener(OnFacebookLogout);
    }

    /// <summary>The interface language; a name the language list does not hold keeps the current language, which is stored instead.</summary>
    public static string Language
    {
        get => Settings.language;
        set
        {
            if (value == Settings.language)
                return;
            LanguageManager.ChangeLanguage(value);
            Settings.language = LanguageManager.CurrentLanguage;
            isChanged = true;
        }
    }

    public static bool Music { get => Settings.hasMusic; set => Store(ref Settings.hasMusic, value); }

    public static bool Sound { get => Settings.hasSound; set => Store(ref Settings.hasSound, value); }

    public static int QualityLevel { get => Settings.qualityLevel; set => Store(ref Settings.qualityLevel, value); }

    public static bool AdFree { get => Settings.adFree; set => Store(ref Settings.adFree, value); }

    public static bool CameraFX { get => Settings.cameraFX; set => Store(ref Settings.cameraFX, value); }

    public static bool InfiniteGems { get => Settings.infiniteGems; set => Store(ref Settings.infiniteGems, value); }

    public static bool InfiniteExp { get => Settings.infiniteExp; set => Store(ref Settings.infiniteExp, value); }

    /// <summary>
    /// Whether every content bundle is in the cache. The bundle manager works it out again at every start,
    /// so its first report of a run is taken without marking the store; later changes mark it.
    /// </summary>
    public static bool IsBundlesCached
    {
        get => Settings.isBundlesCached;
        set
        {
            if (isBundlesCachedReported)
            {
                Store(ref Settings.isBundlesCached, value);
                return;
            }
            isBundlesCachedReported = true;
            Settings.isBundlesCached = value;
        }
    }

    public static bool IsFacebookLogin { get => Settings.isFacebookLogin; set => Store(ref Settings.isFacebookLogin, value); }

    public static bool IsParseLogin { get => Settings.isParseLogin; set => Store(ref Settings.isParseLogin, value); }

    /// <summary>True while a change has not reached the file.</summary>
    public static bool IsChanged => isChanged;

    private static string FilePath => PersistentData.Path + "/" + SETTINGS_FILE_NAME;

    private static TDSettings Settings
    {
        get
        {
            if (tdSettings == null)
                Load();
            return tdSettings!;
        }
    }

    /// <summary>
    /// Reads "settings.bin" (a new record when there is none or it cannot be read, which is kept aside)
    /// and puts its language and quality level in force.
    /// </summary>
    public static void Load()
    {
        ZemDebug.LogSystem("Loading settings...");
        var path = FilePath;
        var record = ZemSerializer.DeserializeObjectFromFile<TDSettings>(path);
        isSavingRefused = record == null && File.Exists(path)
            && !DamagedFile.KeepAside(path, "the default settings are used", "settings will not be saved");
        record ??= new TDSettings();
        tdSettings = record;
        LanguageManager.ChangeLanguage(record.language);
        UIManager.UpdateFont();
        // A level the device does not offer is replaced by the one the engine keeps.
        QualitySettings.SetLevel(record.qualityLevel);
        QualityLevel = QualitySettings.Level;
    }

    /// <summary>Writes "settings.bin" when something changed; a failed write keeps the store changed, so the next save tries again.</summary>
    public static void Save()
    {
        if (tdSettings == null || !isChanged)
            return;
        if (isSavingRefused)
        {
            ZemDebug.LogError($"Settings are not saved: the unreadable \"{SETTINGS_FILE_NAME}\" could not be kept aside and would be lost.");
            return;
        }
        ZemDebug.LogSystem("Saving settings...");
        if (ZemSerializer.SerializeObjectToFile(tdSettings, FilePath))
            isChanged = false;
    }

    /// <summary>The social network's report of the login state.</summary>
    public static void OnFacebookLogin(bool loggedIn)
    {
        ZemDebug.Log("Facebook Login State: " + (loggedIn ? "True" : "False"));
        IsFacebookLogin = loggedIn;
    }

    public static void OnFacebookLogout() => IsFacebookLogin = false;

    /// <summary>Forgets the record and the change marks, so the next use reads the file again (tests). Listeners stay.</summary>
    internal static void ResetState()
    {
        tdSettings = null;
        isChanged = false;
        isSavingRefused = false;
        isBundlesCachedReported = false;
    }

    private static void Store<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        isChanged = true;
    }
}
