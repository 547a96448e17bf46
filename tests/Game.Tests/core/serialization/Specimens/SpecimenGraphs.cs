/*
 * Builds the graphs that the serializer tests save and load. Everything fills a SpecimenEverything
 * with edge values and shared references, and the round-trip test asserts many of them as
 * literals, so a change here needs the same change there. Sized gives a record whose title and
 * level list both grow with one number.
 */
namespace Game.Tests;

/// <summary>Ready-made graphs for the serializer tests.</summary>
internal static class SpecimenGraphs
{
    /// <summary>One of every value kind, with a record shared three ways and a cycle through it.</summary>
    public static SpecimenEverything Everything()
    {
        var first = new SpecimenItem("sword", 3);
        // The cycle is tied in two steps, because second needs first to exist before first can
        // point back to it.
        var second = new SpecimenItem("shield", -4) { next = first };
        first.next = second;
        // absentText and absentNumbers are deliberately not set here, so they stay null and test
        // absent values, next to emptyNumbers, which is empty but present. The value 99 for cache
        // differs from the initializer's -1, which makes it visible if the field were stored by
        // mistake.
        return new SpecimenEverything
        {
            text = "Ünïcode <text> \"quoted\"\nnew line",
            flag = true,
            small = short.MinValue,
            count = int.MaxValue,
            big = long.MinValue,
            checksum = uint.MaxValue,
            ratio = 0.1f,
            kind = SpecimenKind.Blue,
            first = first,
            alsoFirst = first,
            items = [first, second, null],
            emptyNumbers = [],
            nestedLists = [[1, 2], [], [3]],
            kinds = [SpecimenKind.Green, SpecimenKind.None],
            namesByKind = new() { [SpecimenKind.Red] = ["a", "b"], [SpecimenKind.None] = [] },
            levelsByPack = new() { [1] = new() { [2] = [1, 3], [-7] = [] } },
            itemsByName = new() { ["sword"] = first, ["$ref"] = second },
            ratiosById = new() { [long.MaxValue] = -0f },
            shapes = [new SpecimenCircle { radius = 2.5f, label = "round" }, new SpecimenSquare { colour = SpecimenKind.Red }],
            anything = new List<int> { 4, 5 },
            position2 = new SerializableVector2(1.5f, -2f),
            position3 = new SerializableVector3(0f, 1e-3f, 3e8f),
            cache = 99,
            Secret = 42,
        };
    }

    /// <summary>A record that grows with <paramref name="size"/>, for long and short files.</summary>
    public static SpecimenDefaults Sized(int size) => new()
    {
        title = new string('x', size),
        levels = Enumerable.Range(0, size).ToList(),
    };
}
