/*
 * Feeds hand-written bytes to ObjectGraph.Read and checks that bad input ends in an
 * ObjectGraphException, not in some other exception or an object of an unexpected type. Malformed
 * and UnboundedTypeNames supply the damaged graphs, and Nested and Repeat build type names of a
 * chosen depth. Counterpart tests show that names at the limit and files of the requested type
 * still read. The remaining tests write real graphs with ObjectGraph.ToBytes and then ask for them
 * under right and wrong types, or check how shared collections are written.
 */
using System.Text;

namespace Game.Tests;

/// <summary>Files that try to crash the reader, or to make it build what its caller never asked for.</summary>
[Collection("Game")]
public sealed class HostileGraphTests : IDisposable
{
    private readonly SerializerSandbox sandbox = new();

    public void Dispose() => sandbox.Dispose();

    /// <summary>
    /// Each row pairs a label, used only in the failure message, with a complete file content.
    /// </summary>
    public static TheoryData<string, byte[]> Malformed()
    {
        static byte[] Text(string graph) => Encoding.UTF8.GetBytes(graph);
        // A lone lead byte: valid JSON framing around bytes that are no UTF-8.
        static byte[] BadUtf8(string before, string after) => [.. Text(before), 0xC3, 0x28, .. Text(after)];
        return new TheoryData<string, byte[]>
        {
            { "$ref is a text", Text("""{"$type": "SpecimenItem", "$id": 1, "next": {"$ref": "1"}}""") },
            { "$ref is an object", Text("""{"$type": "SpecimenItem", "next": {"$ref": {"$ref": 1}}}""") },
            { "$ref is a fraction", Text("""{"$type": "SpecimenItem", "$id": 1, "next": {"$ref": 1.5}}""") },
            { "$id is a text", Text("""{"$type": "SpecimenItem", "$id": "one"}""") },
            { "$id is an array", Text("""{"$type": "SpecimenItem", "$id": [1]}""") },
            { "$id is true", Text("""{"$type": "SpecimenItem", "$id": true}""") },
            { "$id is null", Text("""{"$type": "SpecimenItem", "$id": null}""") },
            { "text value not UTF-8", BadUtf8("{\"$type\": \"SpecimenItem\", \"name\": \"", "\"}") },
            { "field name not UTF-8", BadUtf8("{\"$type\": \"SpecimenItem\", \"", "\": 1}") },
            { "type name not UTF-8", BadUtf8("{\"$type\": \"Specimen", "Item\"}") },
            { "dictionary key not UTF-8", BadUtf8("{\"$type\": \"SpecimenEverything\", \"itemsByName\": {\"", "\": null}}") },
            { "a record that cannot be made here", Text("""{"$type": "SpecimenEverything", "anything": {"$type": "SpecimenRefusing"}}""") },
            { "lone surrogate escaped in a text", Text("""{"$type": "SpecimenItem", "name": "\uD800"}""") },
            { "lone surrogate escaped in a field name", Text("""{"$type": "SpecimenItem", "\uDC00": 1}""") },
            { "member name not UTF-8", BadUtf8("{\"$type\": \"SpecimenEverything\", \"kind\": \"Re", "d\"}") },
        };
    }

    [Theory]
    [MemberData(nameof(Malformed))]
    public void MalformedInputEndsAsTheReadersOwnFailure(string damage, byte[] content)
    {
        // Record.Exception catches any type, so the assertion below can name the row and the
        // exception that escaped instead of just failing.
        var failure = Record.Exception(() => ObjectGraph.Read(content));

        Assert.True(failure is ObjectGraphException, $"{damage}: {failure?.GetType().Name ?? "no failure"}");
    }

    /// <summary>
    /// The first three rows are short but nine levels deep, the third by adding 5 generics to 4
    /// array marks. The last two are stopped by length instead: 200,000 times "List&lt;" and "&gt;"
    /// around "int" makes 1,200,003 characters, and refusing that by its length avoids recursing
    /// into it.
    /// </summary>
    public static TheoryData<string, string, string> UnboundedTypeNames() => new()
    {
        { "generic names nested past the limit", Nested("List<", 9, "int", ">"), "nests deeper" },
        { "array marks past the limit", "int" + Repeat("[]", 9), "nests deeper" },
        { "arrays inside generics past the limit", Nested("List<", 5, "int[][][][]", ">"), "nests deeper" },
        { "generic names nested to overflow the stack", Nested("List<", 200_000, "int", ">"), "longer than" },
        { "array marks to exhaust the memory", "int" + Repeat("[]", 5_000_000), "longer than" },
    };

    [Theory]
    [MemberData(nameof(UnboundedTypeNames))]
    public void TypeNamesPastTheBoundsAreRefusedWithAClearFailure(string what, string typeName, string saying)
    {
        // The array of values is empty, so the type name is the only thing that can be refused.
        var graph = Encoding.UTF8.GetBytes("{\"$type\": \"" + typeName + "\", \"$values\": []}");

        var failure = Assert.Throws<ObjectGraphException>(() => ObjectGraph.Read(graph));

        Assert.Contains(saying, failure.Message, StringComparison.Ordinal);
        // The message must stay short even when the name runs to millions of characters, so it
        // cannot quote the name in full.
        Assert.True(failure.Message.Length < 200, what);
    }

    [Fact]
    public void NamesWithinTheBoundsStillRead()
    {
        // One level is left for the array mark: MaxNesting - 1 lists around int[] come to exactly
        // MaxNesting, the deepest name allowed.
        var deepest = Nested("List<", StoredTypeNames.MaxNesting - 1, "int[]", ">");
        var graph = Encoding.UTF8.GetBytes("{\"$type\": \"" + deepest + "\", \"$values\": []}");

        Assert.NotNull(ObjectGraph.Read(graph));
    }

    [Fact]
    public void AFileHoldingAnotherTypeThanAskedForIsRefusedBeforeAnythingIsBuilt()
    {
        var bytes = ObjectGraph.ToBytes(new SpecimenCounted { value = 3 });
        // The count is taken after the record to be written was constructed, so any later rise
        // comes from a reader.
        var made = SpecimenCounted.Made;

        var failure = Assert.Throws<ObjectGraphException>(() => ObjectGraph.Read<SpecimenItem>(bytes));

        Assert.Contains("SpecimenCounted cannot stand for a SpecimenItem", failure.Message, StringComparison.Ordinal);
        // An unchanged count proves that the type was refused before the constructor ran; checking
        // the type of a finished object would have raised it.
        Assert.Equal(made, SpecimenCounted.Made);
        Assert.Equal(3, ObjectGraph.Read<SpecimenCounted>(bytes)!.value);
        // Without a requested type the reader builds whatever stored record the file names.
        Assert.IsType<SpecimenCounted>(ObjectGraph.Read(bytes));
    }

    [Fact]
    public void AFileOfTheAskedCollectionTypeReads_AnotherCollectionTypeIsRefused()
    {
        var bytes = ObjectGraph.ToBytes(new Dictionary<int, SpecimenItem?> { [0] = new("slot", 2) });

        Assert.Equal("slot", ObjectGraph.Read<Dictionary<int, SpecimenItem?>>(bytes)![0]!.name);
        // The file is still a dictionary with int keys, so this shows that the element type counts
        // too, not just the kind of collection.
        Assert.Throws<ObjectGraphException>(() => ObjectGraph.Read<Dictionary<int, SpecimenEverything?>>(bytes));
        Assert.Throws<ObjectGraphException>(() => ObjectGraph.Read<List<SpecimenItem>>(bytes));
    }

    [Fact]
    public void AnEmptyCollectionSharedByTwoFieldsIsWrittenTwice_AFullOneStillIsNot()
    {
        // An empty collection expression for an array yields the shared Array.Empty instance, so
        // both fields below point to one object.
        int[] empty = [];
        var record = new SpecimenEverything { emptyNumbers = empty, absentNumbers = Array.Empty<int>() };
        // This guards the premise: if the two arrays were distinct, the test would pass without
        // covering sharing.
        Assert.Same(record.emptyNumbers, record.absentNumbers);

        var read = Assert.IsType<SpecimenEverything>(ObjectGraph.Read(ObjectGraph.ToBytes(record)));

        Assert.Equal((0, 0), (read.emptyNumbers!.Length, read.absentNumbers!.Length));
        var full = new List<int> { 1 };
        // A collection with elements that is reached twice makes the writer throw, whereas a
        // shared record such as a SpecimenItem is allowed.
        Assert.Throws<ObjectGraphException>(() => ObjectGraph.ToBytes(new SpecimenEverything { nestedLists = [full, full] }));
    }

    /// <summary>
    /// Nested("List&lt;", 2, "int", "&gt;") gives "List&lt;List&lt;int&gt;&gt;".
    /// </summary>
    private static string Nested(string open, int depth, string inner, string close) =>
        Repeat(open, depth) + inner + Repeat(close, depth);

    /// <summary>
    /// The builder is sized for the full result up front, so the rows with millions of characters
    /// do not regrow it.
    /// </summary>
    private static string Repeat(string text, int count) => new StringBuilder(text.Length * count).Insert(0, text, count).ToString();
}
