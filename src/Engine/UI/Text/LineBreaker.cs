namespace Engine;

/// <summary>
/// Splits plain text into lines at line breaks and, when a width is given, at spaces so that each
/// line fits. A word wider than the width stays whole on its own line, or is cut between characters
/// when asked.
/// </summary>
internal static class LineBreaker
{
    public static void Break(string text, ITextMeasurer measurer, Font? font, int size, float maxWidth, bool cutLongWords, List<TextLine> lines)
    {
        lines.Clear();
        var paragraphStart = 0;
        while (true)
        {
            var newline = text.IndexOf('\n', paragraphStart);
            var paragraphEnd = newline < 0 ? text.Length : newline;
            BreakParagraph(text, paragraphStart, paragraphEnd, measurer, font, size, maxWidth, cutLongWords, lines);
            if (newline < 0)
                return;
            paragraphStart = newline + 1;
        }
    }

    private static void BreakParagraph(string text, int start, int end, ITextMeasurer measurer, Font? font, int size, float maxWidth, bool cutLongWords, List<TextLine> lines)
    {
        if (start == end)
        {
            lines.Add(new TextLine(start, start, 0f));
            return;
        }
        var lineStart = start;
        while (lineStart < end)
        {
            var lineEnd = lineStart;
            var scan = lineStart;
            while (scan < end)
            {
                var wordEnd = scan;
                while (wordEnd < end && text[wordEnd] != ' ')
                    wordEnd++;
                var width = measurer.Width(text.AsSpan(lineStart, wordEnd - lineStart), font, size);
                if (width > maxWidth && lineEnd > lineStart)
                    break;
                if (width > maxWidth && cutLongWords)
                {
                    lineEnd = CutPoint(text, lineStart, wordEnd, measurer, font, size, maxWidth);
                    break;
                }
                lineEnd = wordEnd;
                scan = wordEnd;
                while (scan < end && text[scan] == ' ')
                    scan++;
                if (width > maxWidth)
                    break;
            }
            var trimmedEnd = lineEnd;
            while (trimmedEnd > lineStart && text[trimmedEnd - 1] == ' ')
                trimmedEnd--;
            lines.Add(new TextLine(lineStart, trimmedEnd, measurer.Width(text.AsSpan(lineStart, trimmedEnd - lineStart), font, size)));
            lineStart = lineEnd;
            while (lineStart < end && text[lineStart] == ' ')
                lineStart++;
        }
    }

    /// <summary>The end of the longest start of the word that fits, at least one character.</summary>
    private static int CutPoint(string text, int start, int wordEnd, ITextMeasurer measurer, Font? font, int size, float maxWidth)
    {
        var cut = start + 1;
        while (cut < wordEnd && measurer.Width(text.AsSpan(start, cut + 1 - start), font, size) <= maxWidth)
            cut++;
        return cut;
    }
}
