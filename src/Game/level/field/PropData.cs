namespace Game;

/// <summary>One stored prop: the template it is made from, where it stands in the field and its quarter turns.</summary>
[StoredRecord]
public sealed class PropData
{
    public string? template;
    public SerializableVector3 position = new();
    public int yRot;
}
