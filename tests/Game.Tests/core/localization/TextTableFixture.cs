using Engine;

namespace Game.Tests;

/// <summary>
/// A headless game whose localisation resources are the files a test writes; the text tables start
/// unread and everything is put back on Dispose.
/// </summary>
internal sealed class TextTableFixture : IDisposable
{
    private const string WarningColour = "] [FFC405]";
    private const string ErrorColour = "] [FF2119]";
    private const string ExceptionColour = "] [FF4800]";

    private readonly HeadlessGame game = new();
    private readonly string root = Directory.CreateTempSubdirectory("text-tables-").FullName;

    public TextTableFixture()
    {
        PackagedResources.OverrideRoot(root);
        GameState.Reset();
    }

    public HeadlessGame Game => game;

    public IEnumerable<string> Warnings => LinesWith(WarningColour);

    public IEnumerable<string> Errors => LinesWith(ErrorColour);

    public IEnumerable<string> Exceptions => LinesWith(ExceptionColour);

    /// <summary>Writes the localisation resource "name" (an .xml file).</summary>
    public TextTableFixture With(string name, string xml)
    {
        var folder = Path.Combine(root, "Localization");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, name + ".xml"), xml);
        return this;
    }

    /// <summary>A language list naming English and German with their usual files.</summary>
    public TextTableFixture WithEnglishAndGerman(string englishGroups, string germanGroups) =>
        With("languages", "<languages><English>english</English><German>german</German></languages>")
            .With("english", "<english>" + englishGroups + "</english>")
            .With("german", "<german>" + germanGroups + "</german>");

    public int LinesContaining(string text) => game.LinesContaining(text);

    public void Dispose()
    {
        GameState.Reset();
        PackagedResources.OverrideRoot(null);
        game.Dispose();
        Directory.Delete(root, recursive: true);
    }

    private static string[] LinesWith(string colour) =>
        ZemDebug.Lines.Where(line => line.Contains(colour, StringComparison.Ordinal)).ToArray();
}
