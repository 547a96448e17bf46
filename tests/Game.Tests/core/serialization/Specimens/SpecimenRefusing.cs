namespace Game.Tests;

/// <summary>A record that cannot be made where it is read, as one whose constructor needs state the reader lacks.</summary>
[StoredRecord]
public sealed class SpecimenRefusing
{
    public SpecimenRefusing() => throw new InvalidOperationException("not here");
}
