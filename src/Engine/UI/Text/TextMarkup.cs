/*
 * Splits a marked-up string into plain text and the coloured spans covering it, in one
 * left-to-right pass. Parse tries TryReadTag at each bracket, and Close ends the running span at
 * every tag and at the end. Span positions count characters of the plain text, and the caller's
 * buffers are cleared and refilled.
 */
using System.Text;

namespace Engine;

/// <summary>
/// Colour mark-up of label texts: "[RRGGBB]" or "[RRGGBBAA]" starts a colour, "[-]" goes back to the
/// one before, and colours nest. Anything else in brackets, and a "[-]" with no colour to end, is
/// plain text.
/// </summary>
internal static class TextMarkup
{
    public static void Parse(string text, bool withMarkup, StringBuilder plain, List<ColorSpan> spans, List<Color> colorStack)
    {
        plain.Clear();
        spans.Clear();
        colorStack.Clear();
        var spanStart = 0;
        var i = 0;
        while (i < text.Length)
        {
            if (withMarkup && text[i] == '[' && TryReadTag(text, i, colorStack, out var tagEnd, out var opens, out var color))
            {
                // Must run before the stack changes: the finished stretch takes the colour still
                // on top.
                Close(plain, spans, colorStack, ref spanStart);
                if (opens)
                    colorStack.Add(color);
                else
                    colorStack.RemoveAt(colorStack.Count - 1);
                i = tagEnd;
                continue;
            }
            // A bracket that starts no tag is copied alone, so in "[[FF0000]x" the second one
            // still opens a colour.
            plain.Append(text[i]);
            i++;
        }
        Close(plain, spans, colorStack, ref spanStart);
    }

    private static bool TryReadTag(string text, int start, List<Color> colorStack, out int end, out bool opens, out Color color)
    {
        end = 0;
        opens = false;
        color = Color.white;
        var close = text.IndexOf(']', start + 1);
        if (close < 0)
            return false;
        var length = close - start - 1;
        end = close + 1;
        // Succeeding only with a colour on the stack keeps the caller's RemoveAt in range.
        if (length == 1 && text[start + 1] == '-')
            return colorStack.Count > 0;
        opens = true;
        return (length == 6 || length == 8) && Color.TryParseHex(text.Substring(start + 1, length), out color);
    }

    private static void Close(StringBuilder plain, List<ColorSpan> spans, List<Color> colorStack, ref int spanStart)
    {
        // Back-to-back tags add no empty span: "[FF0000][00FF00]ab" yields just (0, 2) in the
        // second colour.
        if (plain.Length > spanStart)
            spans.Add(new ColorSpan(spanStart, plain.Length - spanStart, colorStack.Count > 0 ? colorStack[^1] : Color.white));
        spanStart = plain.Length;
    }
}
