namespace Engine;

/// <summary>Where a label's lines sit across its width.</summary>
public enum TextAlignment
{
    /// <summary>By the pivot: a left pivot aligns left, a centred one centres, a right one aligns right.</summary>
    Automatic,
    Left,
    Center,
    Right,
}
