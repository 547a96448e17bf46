namespace Game.Tests;

/// <summary>A record that counts its constructions, to show when a reader builds one.</summary>
[StoredRecord]
public sealed class SpecimenCounted
{
    public int value;

    public SpecimenCounted() => Made++;

    public static int Made { get; private set; }
}
