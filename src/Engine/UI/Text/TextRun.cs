namespace Engine;

/// <summary>
/// A piece of one printed line in one mark-up colour. X and Y place its top-left corner in the
/// label's units from the top-left corner of the label's rectangle, y down.
/// </summary>
public readonly record struct TextRun(string Text, Color Tint, float X, float Y, float Width);
