namespace Game;

/// <summary>
/// Marks a class whose instances may be written into and read from the game's object-graph files.
/// Only marked classes are ever made from a file, so every stored class marks itself (the mark is not inherited).
/// Its stored fields are its public instance fields, inherited ones first, in declaration order,
/// plus non-public fields marked <see cref="StoredAttribute"/>; a field marked <see cref="NotStoredAttribute"/> is never stored.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class StoredRecordAttribute : Attribute
{
}
