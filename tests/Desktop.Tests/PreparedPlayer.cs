using System.Globalization;
using Engine;
using Game;

namespace Desktop.Tests;

/// <summary>
/// A returning player's data folder, written by the game's own profile code (encrypted as the game saves it): the first
/// slot has won the first three Forest levels with 3, 2 and 1 stars, so it holds <see cref="Experience"/> points to
/// spend; the second slot has won only the first level, with 1 star. Each run plays on a copy of it; what the run saved is read
/// back through the game's code too.
/// </summary>
internal static class PreparedPlayer
{
    public const int Experience = 6;

    /// <summary>How many of the Forest's mobs, in the encyclopedia's order, the first slot has met.</summary>
    public const int MetMobs = 4;

    private static readonly string[] FourthLevelLesson = ["F04_RuneDialog", "F04_RuneHint", "F04_PointAtSealButton"];

    private static readonly Lazy<byte[]> Profiles = new(WriteProfiles);

    /// <summary>A new data folder under <paramref name="parent"/> holding the prepared profiles.</summary>
    public static string NewDataFolder(string parent, string name)
    {
        var data = Path.Combine(parent, name);
        Directory.CreateDirectory(data);
        File.WriteAllBytes(Path.Combine(data, ProfileManager.PROFILES_FILE_NAME), Profiles.Value);
        return data;
    }

    /// <summary>Runs the program on the data folder with the clicks (a screenshot, when asked for, of the player's data).</summary>
    public static ProgramRun Play(string data, int frames, string? screenshot, params string[] clicks)
    {
        // A long road through a level on a busy machine may draw only a few frames a second.
        var timeout = TimeSpan.FromSeconds(Math.Max(120, frames / 2));
        var arguments = new List<string> { "--frames", frames.ToString(CultureInfo.InvariantCulture) };
        foreach (var click in clicks)
            arguments.AddRange(["--click", click]);
        if (screenshot != null)
            arguments.AddRange(["--screenshot", screenshot, "--player-data"]);
        return ProgramRun.Start(arguments, new Dictionary<string, string> { ["TD_DATA_DIR"] = data }, timeout);
    }

    /// <summary>Runs the game's own code on what the data folder holds (to read it, or to change and save it), then forgets all of it.</summary>
    public static T Use<T>(string data, Func<T> read)
    {
        PersistentData.Override(data);
        try
        {
            MainSettings.Load();
            ProfileManager.Load();
            return read();
        }
        finally
        {
            GameState.Reset();
            PersistentData.Override(null);
        }
    }

    private static byte[] WriteProfiles()
    {
        var data = Directory.CreateTempSubdirectory("td-prepared-");
        try
        {
            return Use(data.FullName, () =>
            {
                var first = ProfileManager.CurrentProfile!;
                Win(first, [3, 2, 1]);
                // Met on the way: the Forest's first mobs, and the fourth level's rune lesson (it would hold the level under its dialog).
                foreach (var mob in MobManager.GetMobTypes(RegionTypes.Forest).Take(MetMobs))
                    first.UnlockMob(mob);
                foreach (var lesson in FourthLevelLesson)
                    GameEventManager.BlockAction(lesson);
                var second = new Profile();
                Win(second, [1]);
                ProfileManager.AddProfile(1, second);
                ProfileManager.SaveProfiles();
                return File.ReadAllBytes(Path.Combine(PersistentData.Path, ProfileManager.PROFILES_FILE_NAME));
            });
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    /// <summary>The Forest levels from the first on won with these stars, the last of them passed and played last.</summary>
    private static void Win(Profile player, int[] stars)
    {
        for (var level = 1; level <= stars.Length; level++)
            player.ReceiveExperience(RegionManager.GetLevelInfo(RegionTypes.Forest, level), stars[level - 1]);
        var last = RegionManager.GetLevelInfo(RegionTypes.Forest, stars.Length);
        player.SetLastPassedLevel(last);
        player.SetLastPlayedLevel(last);
    }
}
