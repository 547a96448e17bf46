using Engine;

namespace Game.Tests;

/// <summary>
/// A headless game whose catalogue, upgrade table, profile store, settings and preferences start
/// unread, with save-file keys of its own; property files written here replace the packaged ones.
/// Everything is forgotten again on dispose.
/// </summary>
internal sealed class ProgressionGame : IDisposable
{
    private const string ErrorMark = "] [FF2119]";
    private const string ExceptionMark = "] [FF4800]";

    private readonly HeadlessGame game = new();

    public ProgressionGame()
    {
        ZemSerializer.UseKeys(new SaveFileKeys(new byte[SaveFileKeys.KeyLength], new byte[SaveFileKeys.InitializationVectorLength]));
    }

    public string DataPath => game.Sandbox.DataPath;

    public string ProfilesPath => Path.Combine(DataPath, ProfileManager.PROFILES_FILE_NAME);

    /// <summary>Error lines, without time and colour marks.</summary>
    public string[] Errors => LinesMarked(ErrorMark);

    public string[] Exceptions => LinesMarked(ExceptionMark);

    public void Pin(DateTime now) => game.Sandbox.Pin(now);

    /// <summary>Writes "Properties/levels.xml" with the given content of its root element.</summary>
    public void WriteLevels(string body) =>
        game.WriteResource("Properties/levels.xml", "<levels><common_prices startCost=\"4\" restartCost=\"5\" reward=\"6\" />" + body + "</levels>");

    public void WriteUpgrades(string body) => game.WriteResource("Properties/upgrades.xml", "<upgrades>" + body + "</upgrades>");

    public void WriteResource(string relativeFile, string text) => game.WriteResource(relativeFile, text);

    /// <summary>Points the packaged resources at an empty folder, so no property file exists.</summary>
    public void RemovePackagedFiles() => game.ResourcesFolder();

    public int LinesContaining(string text) => game.LinesContaining(text);

    public void Dispose() => game.Dispose();

    private static string[] LinesMarked(string mark) =>
        ZemDebug.Lines
            .Where(line => line.Contains(mark, StringComparison.Ordinal))
            .Select(line => line[(line.IndexOf(mark, StringComparison.Ordinal) + mark.Length)..^3])
            .ToArray();
}
