namespace Engine;

/// <summary>Small device-local values by key, integers and texts (one value per key), kept across runs.</summary>
public interface IPreferenceStore
{
    bool HasKey(string key);

    int GetInt(string key, int defaultValue = 0);

    string GetString(string key, string defaultValue = "");

    void SetInt(string key, int value);

    void SetString(string key, string value);

    void DeleteKey(string key);

    /// <summary>Forgets what is held in memory; the next use reads the store afresh.</summary>
    void Forget();
}
