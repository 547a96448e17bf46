namespace Game;

/// <summary>Stores a non-public field of a <see cref="StoredRecordAttribute"/> class.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class StoredAttribute : Attribute
{
}
