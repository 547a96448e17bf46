/*
 * Checks the packaged localization files against each other, against the game's own loader and
 * against the interface font. ShippedTables reads the XML directly, which gives the tests a result
 * that does not depend on LanguageManager. Game state is reset before and after each test, because
 * the chosen language and its texts are held statically.
 */
using System.Xml.Linq;
using Engine;

namespace Game.Tests;

[Collection("Game")]
public sealed class ShippedTextTablesTests : IDisposable
{
    // The groups the game's code asks for by name.
    private static readonly string[] GroupsAskedFor =
    [
        "ArmorTypes", "BuildingMenu", "DamageTypes", "Encyclopedia", "Facebook", "Hud", "Levels", "MainMenu", "MobAbilities", "MobAttributes",
        "MobTypes", "Notifications", "Options", "Pause", "LevelEnd", "SkillTypes", "SkillUpgrades", "TowerAbilities", "TowerAttributes", "TowerTypes",
        "TowerUpgradeTypes", "TowerUpgrades", "Tutorials", "WorldMap",
    ];

    private static readonly string Folder = Path.Combine(PackagedResources.Root, "Localization");

    private readonly HeadlessGame game = new();

    public ShippedTextTablesTests() => GameState.Reset();

    public void Dispose()
    {
        GameState.Reset();
        game.Dispose();
    }

    [Fact]
    public void EveryListedLanguageHasEveryGroupAndKeyOfEveryOther_WithNoEmptyText()
    {
        // ToDictionary throws on a repeated key, so a language, group or key that occurs twice in
        // the files fails the test here.
        var tables = ShippedTables();
        // The first argument is the superset: English and German must be present, and further
        // languages are allowed.
        Assert.Subset(tables.Keys.ToHashSet(), new HashSet<string> { "English", "German" });

        var english = tables["English"];
        // Both sides are sorted because the order in the file does not matter. A group missing
        // from the file fails, and so does one that the list above lacks.
        Assert.Equal(GroupsAskedFor.Order(StringComparer.Ordinal), english.Keys.Order(StringComparer.Ordinal));
        foreach (var (language, groups) in tables)
        {
            // Comparing with English is enough for every pair, since two sets equal to the same
            // set equal each other.
            Assert.Equal(KeysOf(english), KeysOf(groups));
            Assert.All(groups.Values.SelectMany(group => group), entry => Assert.False(string.IsNullOrWhiteSpace(entry.Value),
                $"{language} {entry.Key} is empty"));
        }
    }

    [Fact]
    public void TheGameReadsEveryShippedTextOfEveryLanguage()
    {
        // The comparison is exact, so it holds for texts that the loader passes on unaltered. One
        // with a backslash and n would differ, as the loader turns that into a line break.
        foreach (var (language, groups) in ShippedTables())
        {
            LanguageManager.ChangeLanguage(language);
            Assert.Equal(language, LanguageManager.CurrentLanguage);
            foreach (var (groupName, group) in groups)
            {
                foreach (var (key, text) in group)
                    Assert.Equal(text, LanguageManager.GetText(groupName, key));
            }
        }
        Assert.DoesNotContain(ZemDebug.Lines, line => line.Contains("] [FF4800]", StringComparison.Ordinal));
    }

    [Fact]
    public void TheInterfaceFontHasAGlyphForEveryShippedCharacter()
    {
        var font = new TrueTypeCharacterMap(File.ReadAllBytes(Path.Combine(PackagedResources.Root, "Fonts", "DejaVuSans.ttf")));

        // Takes the distinct characters of the texts in every language. Control characters such as
        // line breaks are left out because they need no glyph.
        var missing = ShippedTables().Values
            .SelectMany(groups => groups.Values)
            .SelectMany(group => group.Values)
            .SelectMany(text => text)
            .Where(character => !char.IsControl(character))
            .Distinct()
            .Where(character => !font.HasGlyph(character));

        Assert.Empty(missing);
        // Known hits and a known miss guard the lookup itself: a HasGlyph that gave the same
        // answer to everything would fail here.
        Assert.True(font.HasGlyph('ß') && font.HasGlyph('Ж'));
        Assert.False(font.HasGlyph('中'));
    }

    /// <summary>
    /// Flattens the groups into names such as "Hud/Gold", so one comparison covers groups and keys.
    /// The ordinal order does not depend on the device culture.
    /// </summary>
    private static SortedSet<string> KeysOf(Dictionary<string, Dictionary<string, string>> groups) =>
        new(groups.SelectMany(group => group.Value.Keys.Select(key => group.Key + "/" + key)), StringComparer.Ordinal);

    /// <summary>The texts of every listed language, read from the files without the game's loader.</summary>
    private static Dictionary<string, Dictionary<string, Dictionary<string, string>>> ShippedTables() =>
        XDocument.Load(Path.Combine(Folder, "languages.xml")).Root!.Elements().ToDictionary(
            entry => entry.Name.LocalName,
            entry => XDocument.Load(Path.Combine(Folder, entry.Value + ".xml")).Root!.Elements().ToDictionary(
                group => group.Name.LocalName,
                group => group.Elements().ToDictionary(key => key.Name.LocalName, key => key.Value)));
}
