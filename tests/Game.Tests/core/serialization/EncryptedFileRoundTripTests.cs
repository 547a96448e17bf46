/*
 * Saves object graphs through ZemSerializer into a sandbox folder, loads them back and compares
 * the result with what went in. The tests share one path: SpecimenGraphs or an inline record gives
 * the graph, SerializeObjectToFile writes it, and DeserializeObjectFromFile returns an object
 * whose exact type is checked before its fields. Between them they cover equality of every field
 * kind, float bits under foreign cultures, the block shape of the file, and overwriting a longer
 * file. Each test has its own SerializerSandbox, which must be made before the first save because
 * it sets the data folder and resets the keys.
 */
using System.Globalization;
using System.Text;

namespace Game.Tests;

/// <summary>
/// The sandbox changes static state such as the data folder, the keys and the log, so these classes
/// share one xUnit collection, whose tests do not run in parallel.
/// </summary>
[Collection("Game")]
public sealed class EncryptedFileRoundTripTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each theory row also starts
    /// with an empty folder.
    /// </summary>
    private readonly SerializerSandbox sandbox = new();

    public void Dispose() => sandbox.Dispose();

    [Fact]
    public void EveryValueKindComesBackEqual()
    {
        var path = sandbox.SavePath("profiles.bin");
        var original = SpecimenGraphs.Everything();

        ZemSerializer.SerializeObjectToFile(original, path);
        var loaded = Assert.IsType<SpecimenEverything>(ZemSerializer.DeserializeObjectFromFile(path));

        Assert.Equal(original.text, loaded.text);
        Assert.Null(loaded.absentText);
        Assert.Equal((true, short.MinValue, int.MaxValue, long.MinValue, uint.MaxValue, 0.1f, SpecimenKind.Blue),
            (loaded.flag, loaded.small, loaded.count, loaded.big, loaded.checksum, loaded.ratio, loaded.kind));
        Assert.Equal(("sword", 3, "shield", -4), (loaded.first!.name, loaded.first.weight, loaded.first.next!.name, loaded.first.next.weight));
        // Equal fields would not be enough here: a reader that built the shared record twice would
        // pass every value check and fail only on identity.
        Assert.Same(loaded.first, loaded.alsoFirst);
        // Following next twice, sword to shield to sword, must end at the starting object, so the
        // cycle is closed and not copied.
        Assert.Same(loaded.first, loaded.first.next.next);
        // SpecimenItem has no Equals of its own, so the array elements are compared by reference,
        // and the null slot must keep its place.
        Assert.Equal(new[] { loaded.first, loaded.first.next, null }, loaded.items);
        // A null array and an empty one are different values and must stay apart after loading.
        Assert.Null(loaded.absentNumbers);
        Assert.NotNull(loaded.emptyNumbers);
        Assert.Empty(loaded.emptyNumbers);
        Assert.Equal(original.nestedLists, loaded.nestedLists);
        Assert.Equal(original.kinds, loaded.kinds);
        Assert.Equal(original.namesByKind, loaded.namesByKind);
        Assert.Equal(original.levelsByPack, loaded.levelsByPack);
        Assert.Same(loaded.first, loaded.itemsByName!["sword"]);
        // The dictionary key "$ref" has the same spelling as the reference marker of the format,
        // yet it must load as an ordinary key.
        Assert.Same(loaded.first.next!, loaded.itemsByName["$ref"]);
        // -0f equals 0f under normal comparison, so only the bits show that the sign survived.
        Assert.Equal(BitConverter.SingleToInt32Bits(-0f), BitConverter.SingleToInt32Bits(loaded.ratiosById![long.MaxValue]));
        Assert.Equal([typeof(SpecimenCircle), typeof(SpecimenSquare)], loaded.shapes!.Select(shape => shape.GetType()));
        Assert.Equal(("round", 2.5f), (loaded.shapes![0].label, ((SpecimenCircle)loaded.shapes[0]).radius));
        // The square never sets its label, so "shape" is the value given by the SpecimenShape
        // initializer.
        Assert.Equal(("shape", SpecimenKind.Red), (loaded.shapes![1].label, ((SpecimenSquare)loaded.shapes[1]).colour));
        Assert.Equal(new List<int> { 4, 5 }, Assert.IsType<List<int>>(loaded.anything));
        Assert.Equal(original.position2!.ToVector2(), loaded.position2!.ToVector2());
        Assert.Equal(original.position3!.ToVector3(), loaded.position3!.ToVector3());
        Assert.Equal(42, loaded.Secret);
        // The original held 99, but the field is marked NotStored, so the loaded record keeps its
        // initializer's -1.
        Assert.Equal(-1, loaded.cache);
        // Written again, the loaded graph gives the very same text: nothing was lost or reshaped.
        Assert.Equal(Encoding.UTF8.GetString(ObjectGraph.ToBytes(original)), Encoding.UTF8.GetString(ObjectGraph.ToBytes(loaded)));
        Assert.Empty(sandbox.Warnings);
    }

    /// <summary>
    /// The rows sit at the edges of float: 16777217f already rounds to 16777216f in the source,
    /// 1e-40f is subnormal, and NaN and the infinities have no JSON number form.
    /// </summary>
    public static TheoryData<float> Floats() => new()
    {
        0.1f, 1f / 3f, -0f, float.Epsilon, -float.Epsilon, float.MaxValue, float.MinValue, 16777217f, 1e-40f,
        123456.79f, float.NaN, float.PositiveInfinity, float.NegativeInfinity,
    };

    [Theory]
    [MemberData(nameof(Floats))]
    public void FloatsComeBackBitForBitWhateverTheCulture(float value)
    {
        var path = sandbox.SavePath("settings.bin");
        var previous = CultureInfo.CurrentCulture;
        try
        {
            // Writing and reading run under two cultures that use a decimal comma, so text
            // formatted by the current culture would turn 0.1 into "0,1" and break the file or the
            // value.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            ZemSerializer.SerializeObjectToFile(new SpecimenEverything { ratio = value }, path);
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("fr-FR");
            var loaded = Assert.IsType<SpecimenEverything>(ZemSerializer.DeserializeObjectFromFile(path));

            Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(loaded.ratio));
        }
        finally
        {
            // The culture is restored even when an assertion fails, so that it does not leak into
            // later tests on this thread.
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(5000)]
    public void SealedFileIsWholeBlocksAndNoPlainText(int size)
    {
        var path = sandbox.SavePath("bundles.bin");
        // A size of -1 stands for a null record, which must still produce a file of at least one
        // block.
        object? record = size < 0 ? null : SpecimenGraphs.Sized(size);

        ZemSerializer.SerializeObjectToFile(record, path);

        var bytes = File.ReadAllBytes(path);
        Assert.True(bytes.Length > 0 && bytes.Length % 16 == 0, $"length {bytes.Length}");
        Assert.DoesNotContain("$type", Encoding.Latin1.GetString(bytes), StringComparison.Ordinal);
        // For a null record the cast and the ?. both give null, matching the expected null; for
        // size 0 the count must be 0, not the 2 of the default levels.
        Assert.Equal(size < 0 ? null : size, (ZemSerializer.DeserializeObjectFromFile(path) as SpecimenDefaults)?.levels.Count);
    }

    [Fact]
    public void ShorterRewriteLeavesNoTailOfTheLongerFile()
    {
        var path = sandbox.SavePath("profiles.bin");
        var freshPath = sandbox.SavePath("fresh.bin");
        ZemSerializer.SerializeObjectToFile(SpecimenGraphs.Sized(4000), path);

        ZemSerializer.SerializeObjectToFile(SpecimenGraphs.Sized(3), path);
        // The same record saved to an unused path is the yardstick: equal bytes mean that nothing
        // of the 4000-element file remains behind the short one.
        ZemSerializer.SerializeObjectToFile(SpecimenGraphs.Sized(3), freshPath);

        Assert.Equal(File.ReadAllBytes(freshPath), File.ReadAllBytes(path));
        Assert.Equal([0, 1, 2], Assert.IsType<SpecimenDefaults>(ZemSerializer.DeserializeObjectFromFile(path)).levels);
    }
}
