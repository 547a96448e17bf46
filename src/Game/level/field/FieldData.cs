namespace Game;

/// <summary>A level's stored ground: its blocks and props, one file per level scene beside its level file.</summary>
[StoredRecord]
public sealed class FieldData
{
    public BlockData[] blocks = [];
    public PropData[] props = [];
}
