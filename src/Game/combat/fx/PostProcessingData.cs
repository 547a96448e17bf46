namespace Game;

/// <summary>The level picture's finish as a level file sets it; a level without one has no post-processing.</summary>
[StoredRecord]
public sealed class PostProcessingData
{
    public float bloomIntensity = 0.25f;
    public float bloomThreshold = 0.7f;
    public float vignette = 0.25f;
}
