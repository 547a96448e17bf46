namespace Game.Tests;

/// <summary>Names one typed attribute getter in the test tables.</summary>
public enum AttributeGetter
{
    String,
    Bool,
    Int,
    Uint,
    Long,
    Float,
    Enum,
    ByteEnum,
}
