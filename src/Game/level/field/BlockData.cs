namespace Game;

/// <summary>One stored block: its kind, cell, floor, quarter turns and paint.</summary>
[StoredRecord]
public sealed class BlockData
{
    public BlockTypes type;
    public int x;
    public int z;
    public float floor;
    public int yRot;

    /// <summary>The top's texture in the atlas; none for water.</summary>
    public string? texture;

    public int textureRotation;

    /// <summary>The walls' texture; none for a kind without walls.</summary>
    public string? sideTexture;

    public bool selectable = true;
}
