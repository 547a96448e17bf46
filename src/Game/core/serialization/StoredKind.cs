namespace Game;

/// <summary>How a type is written into an object graph.</summary>
internal enum StoredKind
{
    /// <summary>The declared type "object": the value carries its own type name.</summary>
    General,
    Primitive,
    Enum,
    Record,
    Array,
    List,
    Dictionary,
}
