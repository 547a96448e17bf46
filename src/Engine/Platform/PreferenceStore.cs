namespace Engine;

/// <summary>The preference store in force (<see cref="Services.Preferences"/>), on the desktop the file "prefs.json" in the data folder.</summary>
public static class PreferenceStore
{
    public const string FILE_NAME = "prefs.json";

    public static bool HasKey(string key) => Services.Preferences.HasKey(key);

    public static int GetInt(string key, int defaultValue = 0) => Services.Preferences.GetInt(key, defaultValue);

    public static string GetString(string key, string defaultValue = "") => Services.Preferences.GetString(key, defaultValue);

    public static void SetInt(string key, int value) => Services.Preferences.SetInt(key, value);

    public static void SetString(string key, string value) => Services.Preferences.SetString(key, value);

    public static void DeleteKey(string key) => Services.Preferences.DeleteKey(key);

    internal static void ResetState() => Services.Preferences.Forget();
}
