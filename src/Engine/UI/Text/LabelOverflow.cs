namespace Engine;

/// <summary>What a label does with text that does not fit its rectangle.</summary>
public enum LabelOverflow
{
    /// <summary>Prints smaller until the wrapped text fits.</summary>
    ShrinkContent,

    /// <summary>Wraps, and drops the lines that do not fit below.</summary>
    ClampContent,

    /// <summary>No wrapping: the widget takes the size of the text.</summary>
    ResizeFreely,

    /// <summary>Wraps at the width; the widget takes the height of the text.</summary>
    ResizeHeight,
}
