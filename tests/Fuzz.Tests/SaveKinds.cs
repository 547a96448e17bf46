using Engine;
using Game;

namespace Fuzz.Tests;

/// <summary>The player's files in the data folder, each in the forms the game may meet it: sealed, sealed around damaged contents, and plain.</summary>
internal static class SaveKinds
{
    public static IEnumerable<FileKind> All()
    {
        yield return Sealed("profiles.bin sealed", ProfileManager.PROFILES_FILE_NAME, FreshProfiles);
        yield return SealedContents("profiles.bin contents", ProfileManager.PROFILES_FILE_NAME, FreshProfiles);
        yield return Plain("profiles.bin plain", ProfileManager.PROFILES_FILE_NAME, FreshProfiles);
        yield return Sealed("settings.bin sealed", MainSettings.SETTINGS_FILE_NAME, FreshSettings);
        yield return SealedContents("settings.bin contents", MainSettings.SETTINGS_FILE_NAME, FreshSettings);
        yield return new FileKind("prefs.json", FileForm.Json, FreshPreferences,
            (sandbox, bytes) => sandbox.WriteData(PreferenceStore.FILE_NAME, bytes), Start, PreferenceStore.FILE_NAME);
    }

    /// <summary>A whole sealed file with damaged bytes: the envelope itself breaks.</summary>
    private static FileKind Sealed(string name, string file, Func<FuzzSandbox, string> save) =>
        new(name, FileForm.Binary, sandbox => File.ReadAllBytes(save(sandbox)), (sandbox, bytes) => sandbox.WriteData(file, bytes), Start, file);

    /// <summary>Damaged contents sealed with the right keys: what reaches the object-graph reader.</summary>
    private static FileKind SealedContents(string name, string file, Func<FuzzSandbox, string> save) =>
        new(name, FileForm.Json, sandbox => SaveSeal.Open(File.ReadAllBytes(save(sandbox))), (sandbox, bytes) => sandbox.WriteData(file, SaveSeal.Close(bytes)), Start, file);

    /// <summary>The unsealed form an older build wrote, read when the envelope does not open.</summary>
    private static FileKind Plain(string name, string file, Func<FuzzSandbox, string> save) =>
        new(name, FileForm.Json, sandbox => SaveSeal.Open(File.ReadAllBytes(save(sandbox))), (sandbox, bytes) => sandbox.WriteData(file, bytes), Start, file);

    private static void Start(FuzzSandbox sandbox, SteppedRun run) => PlayerStart.OpenAndSaveTheSaves();

    // Two slots, so the graph holds more than one record of a kind.
    private static string FreshProfiles(FuzzSandbox sandbox)
    {
        ProfileManager.LoadProfiles();
        ProfileManager.AddProfile(1, new Profile { Difficulty = DifficultyTypes.Hard });
        ProfileManager.SaveProfiles();
        return sandbox.DataFile(ProfileManager.PROFILES_FILE_NAME);
    }

    private static string FreshSettings(FuzzSandbox sandbox)
    {
        MainSettings.Load();
        MainSettings.Music = false;
        MainSettings.Language = "German";
        MainSettings.Save();
        return sandbox.DataFile(MainSettings.SETTINGS_FILE_NAME);
    }

    private static byte[] FreshPreferences(FuzzSandbox sandbox)
    {
        PreferenceStore.SetInt("sessions", 3);
        PreferenceStore.SetString("player", "Ada");
        return File.ReadAllBytes(sandbox.DataFile(PreferenceStore.FILE_NAME));
    }
}
