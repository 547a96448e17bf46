namespace Game;

/// <summary>Whether a record's value is in its file and what a missing or unreadable one costs.</summary>
internal enum FieldPresence
{
    /// <summary>Read and written; missing or unreadable, it reads as zero (false) with a warning, not as its default.</summary>
    Optional = 0,

    /// <summary>Read and written; missing or unreadable, it fails the reading, and what was read before it stays.</summary>
    Required = 1,

    /// <summary>Not in the file, only upgrades change it: every reading of the record puts it back to its default.</summary>
    Unfiled = 2,
}
