namespace Game;

/// <summary>Why an attribute text could not be read as a value.</summary>
internal enum AttributeTextFailure
{
    None = 0,
    Malformed = 1,
    OutOfRange = 2,
}
