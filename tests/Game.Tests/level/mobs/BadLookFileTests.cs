/*
 * Loads deliberately damaged copies of the mob look and effect files and checks that the damage
 * stays with the one bad entry. A test first records what the shipped file gives, then
 * WriteMutated edits a parsed copy and hands it to the headless game, and only then is the static
 * loader called again. The results are compared with the recorded ones, and the log is searched
 * for a single line naming the file and the entry. MobLooks, EffectDefinitions and ZemDebug.Lines
 * are static state, so the order of these steps matters.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine;

namespace Game.Tests;

/// <summary>Mutated copies of the shipped look files: a bad entry costs itself only, in one line naming the file and the entry.</summary>
[Collection("Game")]
public sealed class BadLookFileTests : IDisposable
{
    /// <summary>
    /// Tells Mutate to remove the key. It is not valid JSON, so it cannot be mistaken for a value
    /// to write.
    /// </summary>
    private const string Missing = "<missing>";

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so a damaged file is written
    /// into that case's own game.
    /// </summary>
    private readonly HeadlessGame game = new();

    public void Dispose()
    {
        game.Dispose();
    }

    [Theory]
    [InlineData("Goblin", "size", "null")]
    [InlineData("Goblin", "shape", Missing)]
    [InlineData("Goblin", "color", "5")]
    [InlineData("Goblin", "healthBarOffset", "[0, 1]")]
    [InlineData("Goblin", "clipLengths", "{\"Run\": \"fast\"}")]
    [InlineData("Goblin", null, "null")]
    [InlineData("Goblin", null, "[1, 2]")]
    public void ABadMobLook_GetsTheFallbackInOneLine_AndTheOtherTypesStillRead(string entry, string? field, string value)
    {
        // Has to come before WriteMutated: it loads the file itself, and afterwards it would read
        // the damaged copy.
        var shipped = ShippedMobLooks();
        WriteMutated(MobLooks.LOOKS_PATH, root => Mutate(root["types"]!.AsObject(), entry, field, value));

        MobLooks.Load();

        AssertOneLineNaming(MobLooks.LOOKS_PATH, entry);
        // Compared by reference, so a look that merely has the same values as the fallback does
        // not pass.
        Assert.Same(MobLook.Fallback, MobLooks.Get(MobTypes.Goblin));
        foreach (var mobType in Enum.GetValues<MobTypes>().Where(type => type != MobTypes.Goblin))
            Assert.Equal(shipped[mobType].Color, MobLooks.Get(mobType).Color);
    }

    [Theory]
    [InlineData("types", "Ghoul", "{\"shape\": \"Cube\"}")]
    [InlineData("types", "4", "{\"shape\": \"Cube\"}")]
    [InlineData("poses", "Run", "\"bouncy\"")]
    [InlineData("poses", "Hop", "[]")]
    [InlineData("clipLengths", "Death", "null")]
    public void AnUnknownOrBadSharedEntry_IsLeftOutInOneLine_AndEveryTypeStillHasItsOwnLook(string section, string entry, string value)
    {
        var shipped = ShippedMobLooks();
        // With no field given, the entry itself is set: "Ghoul" is added as a new key, while an
        // existing one is replaced. The entry "4" matters because .NET's enum parsing accepts
        // numerals, yet a number must not pass as a type's name.
        WriteMutated(MobLooks.LOOKS_PATH, root => Mutate(root[section]!.AsObject(), entry, null, value));

        MobLooks.Load();

        AssertOneLineNaming(MobLooks.LOOKS_PATH, entry);
        foreach (var mobType in Enum.GetValues<MobTypes>())
        {
            // A bad pose or clip length is shared by the types, so the check covers them all: none
            // may drop to the fallback because of it.
            Assert.NotSame(MobLook.Fallback, MobLooks.Get(mobType));
            Assert.Equal(shipped[mobType].Color, MobLooks.Get(mobType).Color);
        }
    }

    [Theory]
    [InlineData("Regeneration", "systems", "null")]
    [InlineData("Regeneration", "systems", "[]")]
    [InlineData("Regeneration", "systems", Missing)]
    [InlineData("Regeneration", "class", "\"Sparkler\"")]
    [InlineData("Regeneration", "systems", "[{\"use\": \"nothing\"}]")]
    [InlineData("Regeneration", "systems", "[{\"startColor\": \"green\"}]")]
    [InlineData("Regeneration", "systems", "[{\"duration\": \"long\"}]")]
    [InlineData("Regeneration", "systems", "[{\"startLifetime\": 0}]")]
    [InlineData("Regeneration", "systems", "[{\"bursts\": [[0]]}]")]
    [InlineData("Regeneration", "systems", "[{\"offset\": [1, null, 1]}]")]
    [InlineData("Regeneration", "systems", "[{\"loop\": true, \"loop\": false}]")]
    [InlineData("Regeneration", "mesh", "{\"shape\": \"Blob\"}")]
    [InlineData("Regeneration", null, "null")]
    [InlineData("Regeneration", null, "[1, 2]")]
    public void ABadEffectEntry_GetsTheDefaultEffectInOneLine_AndTheOtherKindsStillRead(string entry, string? field, string value)
    {
        var shipped = ShippedEffects();
        // The value goes in whole, without a look at its contents, so faults deep inside a system,
        // such as a null within an offset, reach the loader.
        WriteMutated(EffectDefinitions.DEFINITIONS_PATH, root => Mutate(root["effects"]!.AsObject(), entry, field, value));

        EffectDefinitions.Load();

        AssertOneLineNaming(EffectDefinitions.DEFINITIONS_PATH, entry);
        Assert.Same(EffectDefinition.Fallback, EffectDefinitions.Get(EffectTypes.Regeneration));
        // The bad kind must still be listed: it keeps its place with the default effect instead of
        // disappearing.
        Assert.Equal(shipped.Keys.Order(), EffectDefinitions.Kinds.Order());
        foreach (var kind in shipped.Keys.Where(kind => kind != EffectTypes.Regeneration))
            Assert.Equal(shipped[kind], Summary(EffectDefinitions.Get(kind)!));
    }

    [Theory]
    [InlineData("effects", "Sparkle", "{\"systems\": [{}]}")]
    [InlineData("effects", "12", "{\"systems\": [{}]}")]
    public void AnEntryThatNamesNoKind_IsLeftOutInOneLine(string section, string entry, string value)
    {
        var shipped = ShippedEffects();
        WriteMutated(EffectDefinitions.DEFINITIONS_PATH, root => Mutate(root[section]!.AsObject(), entry, null, value));

        EffectDefinitions.Load();

        // The quotes round the entry keep "12" from matching digits elsewhere in a line. Single
        // fails on no match as well as on two, so silence is an error too.
        var line = Assert.Single(ZemDebug.Lines, line => line.Contains(EffectDefinitions.DEFINITIONS_PATH, StringComparison.Ordinal) && line.Contains($"\"{entry}\"", StringComparison.Ordinal));
        Assert.DoesNotContain(ZemDebug.Lines, line => line.Contains("Exception", StringComparison.Ordinal));
        Assert.Equal(shipped.Keys.Order(), EffectDefinitions.Kinds.Order());
    }

    [Fact]
    public void ANullInTheEffectsFile_DoesNotStopTheEffectTemplatesFromRegistering()
    {
        // A null list of systems would break code that walks it unchecked, so registration is run
        // on the loaded result and the bad kind's own template is then looked up.
        WriteMutated(EffectDefinitions.DEFINITIONS_PATH, root => Mutate(root["effects"]!.AsObject(), "Regeneration", "systems", "null"));
        EffectDefinitions.Load();

        EffectTemplates.Register();

        Assert.NotNull(ObjectTemplates.Find(ResourcesManager.GetFullPath(ResourcesManager.RESOURCES_EFFECTS_PATH, nameof(EffectTypes.Regeneration))));
    }

    // The looks the shipped files give, read before a copy replaces them.
    private static Dictionary<MobTypes, MobLook> ShippedMobLooks()
    {
        MobLooks.Load();
        return Enum.GetValues<MobTypes>().ToDictionary(type => type, MobLooks.Get);
    }

    /// <summary>
    /// Keeps summaries as text, which can be compared by value after the definitions have been
    /// loaded again.
    /// </summary>
    private static Dictionary<EffectTypes, string> ShippedEffects()
    {
        EffectDefinitions.Load();
        return EffectDefinitions.Kinds.ToDictionary(kind => kind, kind => Summary(EffectDefinitions.Get(kind)!));
    }

    // Enough of a definition to tell it from another kind's and from the default.
    private static string Summary(EffectDefinition definition) =>
        $"{definition.Class} {string.Join(" ", definition.Systems.Select(system => $"{system.Name}:{system.StartColor}:{system.StartSize}"))}";

    private void WriteMutated(string path, Action<JsonObject> mutate)
    {
        // Read straight from the build output and not through the game, so the starting point is
        // the shipped text even if the game already has a replacement.
        var shippedText = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Resources", path + ".json"));
        // System.Text.Json rejects comments by default; skipping them lets a commented file parse,
        // and the copy is written without them.
        var root = JsonNode.Parse(shippedText, documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip })!.AsObject();
        mutate(root);
        game.WriteResource(path + ".json", root.ToJsonString());
    }

    // Sets the entry (or its field) to the value given as JSON text, or removes it.
    private static void Mutate(JsonObject entries, string entry, string? field, string value)
    {
        // When a field is given the entry must already exist as an object, or this throws. With
        // "Goblin" and "size" the owner is Goblin's object and the key "size"; with no field the
        // owner is the whole section and the key "Goblin".
        var owner = field == null ? entries : entries[entry]!.AsObject();
        // Removing a key and setting it to null are different cases: parsing the text "null" gives
        // a null node, which is written out as an explicit JSON null.
        var key = field ?? entry;
        if (value == Missing)
            owner.Remove(key);
        else
            owner[key] = JsonNode.Parse(value);
    }

    private static void AssertOneLineNaming(string path, string entry)
    {
        // Counts all lines that mention the file, so a second complaint fails the test even if it
        // names another entry.
        var line = Assert.Single(ZemDebug.Lines, line => line.Contains(path, StringComparison.Ordinal));
        Assert.Contains($"\"{entry}\"", line, StringComparison.Ordinal);
        Assert.DoesNotContain(ZemDebug.Lines, line => line.Contains("Exception", StringComparison.Ordinal));
    }
}
