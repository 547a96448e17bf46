/*
 * Gives each stored kind of value a field of its own, so that one graph exercises them all; a new
 * kind needs a field here, a value in SpecimenGraphs.Everything and an assertion in the round-trip
 * test.
 */
namespace Game.Tests;

/// <summary>A record holding every value kind the object-graph files store.</summary>
[StoredRecord]
public sealed class SpecimenEverything
{
    public string? text;
    public string? absentText;
    public bool flag;
    public short small;
    public int count;
    public long big;
    public uint checksum;
    public float ratio;
    public SpecimenKind kind;
    public SpecimenItem? first;
    /// <summary>
    /// Holds the same object as first in the test graph, to check that sharing survives.
    /// </summary>
    public SpecimenItem? alsoFirst;
    public SpecimenItem?[]? items;
    public int[]? absentNumbers;
    public int[]? emptyNumbers;
    public List<List<int>>? nestedLists;
    public List<SpecimenKind>? kinds;
    public Dictionary<SpecimenKind, List<string>>? namesByKind;
    public Dictionary<int, Dictionary<int, List<int>>>? levelsByPack;
    public Dictionary<string, SpecimenItem>? itemsByName;
    public Dictionary<long, float>? ratiosById;
    public List<SpecimenShape>? shapes;
    /// <summary>
    /// The declared type says nothing about the content, so the reader depends on the type name in
    /// the file.
    /// </summary>
    public object? anything;
    public SerializableVector2? position2;
    public SerializableVector3? position3;
    /// <summary>
    /// Left out of the file, so a loaded record shows -1 whatever the saved one held.
    /// </summary>
    [NotStored]
    public int cache = -1;
    /// <summary>
    /// The attribute brings a private field into the file; tests reach it through Secret.
    /// </summary>
    [Stored]
    private int secret;

    public int Secret
    {
        get => secret;
        set => secret = value;
    }
}
