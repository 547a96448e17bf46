namespace Game;

/// <summary>One decoration of a level scene: its kind, where it stands and, for mist, its look.</summary>
[StoredRecord]
public sealed class DecorationData
{
    public DecorationKind kind;
    public SerializableVector3 position = new();
    public ParticleLookData? look;
}
