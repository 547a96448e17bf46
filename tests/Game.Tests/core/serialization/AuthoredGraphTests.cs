/*
 * Checks the JSON text form of object graphs in both directions. ObjectGraph.ToBytes writes types,
 * ids and references, and ObjectGraph.Read accepts hand-written text with some slack, such as
 * comments and missing fields. Whatever does not fit the marked types is expected to end in an
 * ObjectGraphException, on reading as well as on writing, so callers have a single failure to
 * handle.
 */
using System.Text;

namespace Game.Tests;

/// <summary>The plain graph text that people write by hand (scripted actions, level layouts).</summary>
[Collection("Game")]
public sealed class AuthoredGraphTests : IDisposable
{
    private readonly SerializerSandbox sandbox = new();

    public void Dispose() => sandbox.Dispose();

    [Fact]
    public void WrittenGraphIsIndentedJsonWithTypesIdsAndReferences()
    {
        var loop = new SpecimenItem("loop", 3);
        // Pointing the item at itself forces a reference: writing next out in full would never
        // end.
        loop.next = loop;

        var text = Encoding.UTF8.GetString(ObjectGraph.ToBytes(loop));

        // A raw string takes its line ends from the source file, so they are normalised to \n to
        // match the written text on any checkout.
        Assert.Equal("""
            {
              "$type": "SpecimenItem",
              "$id": 1,
              "name": "loop",
              "weight": 3,
              "next": {
                "$ref": 1
              }
            }
            """.Replace("\r\n", "\n"), text);
    }

    [Fact]
    public void FieldsLeftOutKeepConstructorValuesAndUnknownOnesAreIgnored()
    {
        // The text also carries a comment, a trailing comma and, inside the unknown "retired"
        // field, a type name that must not be looked up: ignored content is skipped whole.
        const string graph = """
            // An older layout: it has no "levels" and knows a field this build dropped.
            {
              "$type": "SpecimenDefaults",
              "title": "Forest",
              "colour": "green",
              "boss": { "name": "Troll", "retired": [1, 2, {"$type": "FileInfo"}] },
            }
            """;

        var record = Assert.IsType<SpecimenDefaults>(Read(graph));

        // lives and levels are absent from the text, so 20 and [1, 2] can only come from the
        // constructor.
        Assert.Equal((20, "Forest", "Troll"), (record.lives, record.title, record.boss!.name));
        Assert.Equal([1, 2], record.levels);
    }

    /// <summary>
    /// The cases go from text that is no graph, through wrong value kinds and numbers a field
    /// cannot hold, to broken references: "$ref" 9 names no object, and "$id" 1 is given twice.
    /// Enum values must be a single member name, so "2" is refused although Enum.Parse would take
    /// it.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("")]
    [InlineData("5")]
    [InlineData("""{"name": "no type"}""")]
    [InlineData("""{"$type": "SpecimenItem", "weight": "heavy"}""")]
    [InlineData("""{"$type": "SpecimenItem", "weight": 1.5}""")]
    [InlineData("""{"$type": "SpecimenItem", "weight": 1e20}""")]
    [InlineData("""{"$type": "SpecimenItem", "weight": null}""")]
    [InlineData("""{"$type": "SpecimenItem", "name": 7}""")]
    [InlineData("""{"$type": "SpecimenItem", "next": 7}""")]
    [InlineData("""{"$type": "SpecimenItem", "next": {"$ref": 9}}""")]
    [InlineData("""{"$type": "SpecimenItem", "$id": 1, "next": {"$type": "SpecimenItem", "$id": 1}}""")]
    [InlineData("""{"$type": "SpecimenEverything", "$id": 1, "first": {"$ref": 1}}""")]
    [InlineData("""{"$type": "SpecimenEverything", "kind": "Purple"}""")]
    [InlineData("""{"$type": "SpecimenEverything", "kind": "2"}""")]
    [InlineData("""{"$type": "SpecimenEverything", "kind": "Red, 8"}""")]
    [InlineData("""{"$type": "SpecimenEverything", "small": 40000}""")]
    [InlineData("""{"$type": "SpecimenEverything", "checksum": -1}""")]
    [InlineData("""{"$type": "SpecimenEverything", "ratio": 1e39}""")]
    [InlineData("""{"$type": "SpecimenEverything", "ratio": "fast"}""")]
    [InlineData("""{"$type": "SpecimenEverything", "emptyNumbers": [1, null]}""")]
    [InlineData("""{"$type": "SpecimenEverything", "emptyNumbers": {"1": 1}}""")]
    [InlineData("""{"$type": "SpecimenEverything", "levelsByPack": {"one": {}}}""")]
    [InlineData("""{"$type": "SpecimenEverything", "levelsByPack": {"1": {}, "1": {}}}""")]
    [InlineData("""{"$type": "SpecimenEverything", "shapes": [{"label": "no type for an abstract record"}]}""")]
    [InlineData("""{"$type": "SpecimenEverything", "shapes": [{"$type": "SpecimenShape"}]}""")]
    [InlineData("""{"$type": "SpecimenEverything", "shapes": [{"$type": "SpecimenItem"}]}""")]
    [InlineData("""{"$type": "SpecimenEverything", "anything": 5}""")]
    [InlineData("""{"$type": "SpecimenEverything", "anything": {"$type": "List<int>"}}""")]
    [InlineData("""{"$type": "SpecimenEverything", "anything": {"$type": "object", "$value": 1}}""")]
    [InlineData("""{"$type": 12}""")]
    public void MalformedGraphIsRefusedWithOneKindOfFailure(string graph)
    {
        Assert.Throws<ObjectGraphException>(() => Read(graph));
    }

    [Fact]
    public void DeepNestingIsRefusedNotOverflowed()
    {
        // A reader that simply recursed could run out of stack at this depth, and .NET cannot
        // catch a stack overflow: the whole test run would die. The depth therefore has to be
        // limited before that.
        var graph = new StringBuilder();
        for (var depth = 0; depth < 10_000; depth++)
            graph.Append("""{"$type": "SpecimenItem", "next": """);

        Assert.Throws<ObjectGraphException>(() => Read(graph.ToString()));
    }

    public static TheoryData<string, object> Unstorable()
    {
        // The same list instance goes into two places below. Records can be shared through "$ref",
        // but a list held twice must be refused.
        var shared = new List<int> { 1 };
        return new TheoryData<string, object>
        {
            { "a double", new SpecimenEverything { anything = 2.5 } },
            { "a value that is no member", new SpecimenEverything { kind = (SpecimenKind)99 } },
            { "an unmarked class", new SpecimenEverything { anything = new SpecimenUnmarked() } },
            { "a list held twice", new SpecimenEverything { nestedLists = [shared, shared] } },
            { "a collection of another kind", new SpecimenEverything { anything = new SortedList<int, int>() } },
            { "a bare unmarked root", new SpecimenUnmarked() },
        };
    }

    [Theory]
    [MemberData(nameof(Unstorable))]
    public void GraphThatCannotBeStoredIsRefusedBeforeItReachesAFile(string what, object root)
    {
        var failure = Assert.Throws<ObjectGraphException>(() => ObjectGraph.ToBytes(root));
        // The label names the failing case in the test output; the message must not be empty, as
        // it tells the user what could not be stored.
        Assert.False(string.IsNullOrEmpty(failure.Message), what);
    }

    private static object? Read(string graph) => ObjectGraph.Read(Encoding.UTF8.GetBytes(graph));
}
