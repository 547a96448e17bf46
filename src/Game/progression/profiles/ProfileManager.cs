using Engine;

namespace Game;

/// <summary>
/// The profile slots and the current profile, kept in the save file "profiles.bin". The file holds
/// the slots only: every start makes slot 0 current. Every change of the current profile is announced
/// through <see cref="OnCurrentProfileChanged"/>. A file that cannot be read is kept aside, never
/// overwritten.
/// </summary>
public static class ProfileManager
{
    public const string PROFILES_FILE_NAME = "profiles.bin";

    private static Profile? currentProfile;
    private static int currentProfileIndex = -1;
    private static Dictionary<int, Profile?> profilesDictionary = [];
    private static bool isLoaded;

    // Set when an unreadable store could not be moved aside: saving would destroy the only copy.
    private static bool isSavingRefused;

    /// <summary>Carries the new current profile, or null when none is current any more.</summary>
    public static Signal<Profile?> OnCurrentProfileChanged { get; } = new();

    public static Profile? CurrentProfile
    {
        get
        {
            LoadProfiles();
            return currentProfile;
        }
    }

    public static bool HasSelectedProfile => CurrentProfile != null;

    private static string FilePath => PersistentData.Path + "/" + PROFILES_FILE_NAME;

    /// <summary>Reads the store once per run and makes slot 0 current, with a new profile when it holds none.</summary>
    public static void LoadProfiles()
    {
        if (isLoaded)
            return;
        isLoaded = true;
        ZemDebug.LogSystem("Loading profiles...");
        var path = FilePath;
        if (ZemSerializer.DeserializeObjectFromFile<Dictionary<int, Profile?>>(path) is { } stored)
        {
            profilesDictionary = stored;
        }
        else
        {
            // The player's progress may still be recoverable from the file, so it moves aside under a name of its own.
            if (File.Exists(path))
                isSavingRefused = !DamagedFile.KeepAside(path, "a fresh profile store is started", "profiles will not be saved");
            ZemDebug.LogSystem("Creating default profile...");
            profilesDictionary = [];
            AddProfile(0, new Profile());
        }

        if (GetProfileByIndex(0) == null)
            AddProfile(0, new Profile());
        SelectProfileByIndex(0);
    }

    /// <summary>Writes every slot, replacing the former file only once the new one is complete.</summary>
    public static void SaveProfiles()
    {
        LoadProfiles();
        if (isSavingRefused)
        {
            ZemDebug.LogError($"Profiles are not saved: the unreadable \"{PROFILES_FILE_NAME}\" could not be kept aside and would be lost.");
            return;
        }
        ZemDebug.LogSystem("Saving profiles...");
        ZemSerializer.SerializeObjectToFile(profilesDictionary, FilePath);
    }

    /// <summary>The profile in the slot, or null when the slot is absent or empty.</summary>
    public static Profile? GetProfileByIndex(int aSlot)
    {
        LoadProfiles();
        return profilesDictionary.GetValueOrDefault(aSlot);
    }

    /// <summary>Makes the slot's profile current; false when the slot is absent.</summary>
    public static bool SelectProfileByIndex(int aSlot)
    {
        LoadProfiles();
        if (!profilesDictionary.TryGetValue(aSlot, out var profile))
            return false;
        if (profile != null && profile != currentProfile)
            MakeCurrent(aSlot, profile);
        return true;
    }

    /// <summary>Puts the profile into the current slot (slot 0 when none is current), makes it current and saves.</summary>
    public static void SetProfile(Profile? aProfile)
    {
        LoadProfiles();
        if (aProfile == null || aProfile == currentProfile)
            return;
        var slot = currentProfileIndex < 0 ? 0 : currentProfileIndex;
        profilesDictionary[slot] = aProfile;
        MakeCurrent(slot, aProfile);
        SaveProfiles();
    }

    /// <summary>Puts a profile into a slot; into the current slot it becomes current at once. Not saved.</summary>
    public static void AddProfile(int aSlot, Profile? aProfile)
    {
        LoadProfiles();
        if (aProfile == null)
            return;
        if (profilesDictionary.TryGetValue(aSlot, out var held) && held == currentProfile)
            MakeCurrent(aSlot, aProfile);
        profilesDictionary[aSlot] = aProfile;
    }

    /// <summary>Removes a slot; removing the current profile leaves none current. Not saved.</summary>
    public static void RemoveProfile(int aSlot)
    {
        LoadProfiles();
        profilesDictionary.Remove(aSlot, out var held);
        if (held == null || held != currentProfile)
            return;
        currentProfileIndex = -1;
        currentProfile = null;
        OnCurrentProfileChanged.Dispatch(null);
    }

    /// <summary>Reads the store again from its file, as at start-up.</summary>
    public static void Load()
    {
        ResetState();
        LoadProfiles();
    }

    /// <summary>Forgets the store, so the next use reads the file. Listeners stay: each removes itself.</summary>
    internal static void ResetState()
    {
        currentProfile = null;
        currentProfileIndex = -1;
        profilesDictionary = [];
        isLoaded = false;
        isSavingRefused = false;
    }

    private static void MakeCurrent(int aSlot, Profile aProfile)
    {
        currentProfileIndex = aSlot;
        currentProfile = aProfile;
        aProfile.Update();
        OnCurrentProfileChanged.Dispatch(aProfile);
    }
}
