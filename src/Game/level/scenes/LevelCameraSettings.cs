namespace Game;

/// <summary>Where the level's camera starts, what it looks at, and the ground area (x, z) its rig may pan over.</summary>
[StoredRecord]
public sealed class LevelCameraSettings
{
    public SerializableVector3 position = new(9.5f, 16f, -5f);
    public SerializableVector3 lookAt = new(9.5f, 0f, 6f);
    public float fieldOfView = 50f;
    public SerializableVector2 boundsMin = new(0f, 0f);
    public SerializableVector2 boundsMax = new(19f, 14f);

    /// <summary>The picture's finish; none leaves the picture as drawn.</summary>
    public PostProcessingData? postProcessing;
}
