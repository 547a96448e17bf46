namespace Game;

/// <summary>One decoration of a level scene: its kind, where it stands, for water its size and flow, for mist its look.</summary>
[StoredRecord]
public sealed class DecorationData
{
    public DecorationKind kind;
    public SerializableVector3 position = new();

    /// <summary>Length along x and width along z of a water surface.</summary>
    public SerializableVector2 size = new(1f, 1f);

    /// <summary>How far the ripples flow per second, in tiles.</summary>
    public float flow = 0.2f;
    public ParticleLookData? look;
}
