namespace Engine;

/// <summary>A stretch of a label's plain text and the mark-up colour it is printed in (white where none).</summary>
internal readonly record struct ColorSpan(int Start, int Length, Color Tint)
{
    public int End => Start + Length;
}
