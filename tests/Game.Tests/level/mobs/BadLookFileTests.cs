using System.Text.Json;
using System.Text.Json.Nodes;
using Engine;

namespace Game.Tests;

/// <summary>Mutated copies of the shipped look files: a bad entry costs itself only, in one line naming the file and the entry.</summary>
[Collection("Game")]
public sealed class BadLookFileTests : IDisposable
{
    private const string Missing = "<missing>";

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
        var shipped = ShippedMobLooks();
        WriteMutated(MobLooks.LOOKS_PATH, root => Mutate(root["types"]!.AsObject(), entry, field, value));

        MobLooks.Load();

        AssertOneLineNaming(MobLooks.LOOKS_PATH, entry);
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
        WriteMutated(MobLooks.LOOKS_PATH, root => Mutate(root[section]!.AsObject(), entry, null, value));

        MobLooks.Load();

        AssertOneLineNaming(MobLooks.LOOKS_PATH, entry);
        foreach (var mobType in Enum.GetValues<MobTypes>())
        {
            Assert.NotSame(MobLook.Fallback, MobLooks.Get(mobType));
            Assert.Equal(shipped[mobType].Color, MobLooks.Get(mobType).Color);
        }
    }

    [Theory]
    [InlineData("Regeneration", "size", "null")]
    [InlineData("Regeneration", "color", "null")]
    [InlineData("Regeneration", "lifetime", Missing)]
    [InlineData("Regeneration", "loop", "\"yes\"")]
    [InlineData("Regeneration", "size", "[1, null, 1]")]
    [InlineData("Regeneration", null, "null")]
    public void ABadEffectLook_GetsTheDefaultLookInOneLine_AndTheOtherKindsStillRead(string entry, string? field, string value)
    {
        var shipped = ShippedEffectLooks();
        WriteMutated(EffectLooks.LOOKS_PATH, root => Mutate(root, entry, field, value));

        EffectLooks.Load();

        AssertOneLineNaming(EffectLooks.LOOKS_PATH, entry);
        Assert.Same(EffectLook.Fallback, EffectLooks.Get(EffectTypes.Regeneration));
        Assert.Equal(shipped.Keys.Order(), EffectLooks.Kinds.Order());
        foreach (var kind in shipped.Keys.Where(kind => kind != EffectTypes.Regeneration))
            Assert.Equal(shipped[kind], EffectLooks.Get(kind));
    }

    [Fact]
    public void AnEffectKindThatDoesNotExist_IsLeftOutInOneLine()
    {
        var shipped = ShippedEffectLooks();
        WriteMutated(EffectLooks.LOOKS_PATH, root => root["Sparkle"] = JsonNode.Parse("{\"loop\": true}"));

        EffectLooks.Load();

        AssertOneLineNaming(EffectLooks.LOOKS_PATH, "Sparkle");
        Assert.Equal(shipped.Keys.Order(), EffectLooks.Kinds.Order());
    }

    [Fact]
    public void ANullInAShippedLookFile_NoLongerStopsTheEffectTemplatesFromRegistering()
    {
        WriteMutated(EffectLooks.LOOKS_PATH, root => Mutate(root, "Regeneration", "size", "null"));
        EffectLooks.Load();

        EffectTemplates.Register();

        Assert.NotNull(ObjectTemplates.Find(ResourcesManager.GetFullPath(ResourcesManager.RESOURCES_EFFECTS_PATH, nameof(EffectTypes.Regeneration))));
    }

    // The looks the shipped files give, read before a copy replaces them.
    private static Dictionary<MobTypes, MobLook> ShippedMobLooks()
    {
        MobLooks.Load();
        return Enum.GetValues<MobTypes>().ToDictionary(type => type, MobLooks.Get);
    }

    private static Dictionary<EffectTypes, EffectLook> ShippedEffectLooks()
    {
        EffectLooks.Load();
        return EffectLooks.Kinds.ToDictionary(kind => kind, kind => EffectLooks.Get(kind)!);
    }

    private void WriteMutated(string path, Action<JsonObject> mutate)
    {
        var shippedText = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Resources", path + ".json"));
        var root = JsonNode.Parse(shippedText, documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip })!.AsObject();
        mutate(root);
        game.WriteResource(path + ".json", root.ToJsonString());
    }

    // Sets the entry (or its field) to the value given as JSON text, or removes it.
    private static void Mutate(JsonObject entries, string entry, string? field, string value)
    {
        var owner = field == null ? entries : entries[entry]!.AsObject();
        var key = field ?? entry;
        if (value == Missing)
            owner.Remove(key);
        else
            owner[key] = JsonNode.Parse(value);
    }

    private static void AssertOneLineNaming(string path, string entry)
    {
        var line = Assert.Single(ZemDebug.Lines, line => line.Contains(path, StringComparison.Ordinal));
        Assert.Contains($"\"{entry}\"", line, StringComparison.Ordinal);
        Assert.DoesNotContain(ZemDebug.Lines, line => line.Contains("Exception", StringComparison.Ordinal));
    }
}
