using System.Runtime.InteropServices;
using System.Text;

namespace Engine;

/// <summary>
/// A widget that prints text, with colour mark-up, in a font of a <see cref="FontReference"/>. The
/// text is measured and broken into coloured runs only when something that shapes it changes, so a
/// steady label costs nothing per frame.
/// </summary>
public sealed class Label : Widget
{
    private readonly StringBuilder plain = new();
    private readonly List<ColorSpan> spans = new();
    private readonly List<Color> colorStack = new();
    private readonly List<TextLine> lines = new();
    private readonly List<TextRun> runs = new();
    private readonly Action onFontChanged;

    private string text = string.Empty;
    private string plainText = string.Empty;
    private FontReference? font;
    private int fontSize = 20;
    private int printedSize = 20;
    private float lineHeight;
    private TextAlignment alignment;
    private LabelOverflow overflow = LabelOverflow.ShrinkContent;
    private bool supportMarkup = true;
    private bool isTextParsed;
    private bool isLayoutDirty = true;
    private bool isLayingOut;
    private int measuredVersion = -1;

    public Label() => onFontChanged = MarkLayoutDirty;

    public string Text
    {
        get => text;
        set
        {
            value ??= string.Empty;
            if (text == value)
                return;
            text = value;
            isTextParsed = false;
            MarkLayoutDirty();
        }
    }

    public FontReference? Font
    {
        get => font;
        set
        {
            if (font == value)
                return;
            if (font != null && IsEnabledHooked)
                font.Changed -= onFontChanged;
            font = value;
            if (font != null && IsEnabledHooked)
                font.Changed += onFontChanged;
            MarkLayoutDirty();
        }
    }

    /// <summary>The wanted size in interface units; shrinking may print smaller (<see cref="PrintedSize"/>).</summary>
    public int FontSize
    {
        get => fontSize;
        set => Reshape(ref fontSize, Math.Max(1, value));
    }

    public TextAlignment Alignment
    {
        get => alignment;
        set => Reshape(ref alignment, value);
    }

    public LabelOverflow Overflow
    {
        get => overflow;
        set => Reshape(ref overflow, value);
    }

    /// <summary>When false, brackets are printed as they stand.</summary>
    public bool SupportMarkup
    {
        get => supportMarkup;
        set
        {
            if (supportMarkup == value)
                return;
            supportMarkup = value;
            isTextParsed = false;
            MarkLayoutDirty();
        }
    }

    /// <summary>The size the text is printed at.</summary>
    public int PrintedSize
    {
        get { RefreshLayout(); return printedSize; }
    }

    /// <summary>The text without its mark-up.</summary>
    public string PlainText
    {
        get { RefreshLayout(); return plainText; }
    }

    public int LineCount
    {
        get { RefreshLayout(); return lines.Count; }
    }

    /// <summary>The printed runs, line by line; read them in place each frame.</summary>
    public ReadOnlySpan<TextRun> Runs
    {
        get { RefreshLayout(); return CollectionsMarshal.AsSpan(runs); }
    }

    internal override UiDrawKind DrawKind => text.Length == 0 ? UiDrawKind.None : UiDrawKind.Text;

    /// <summary>The widget takes the size of its text on one line per paragraph, at the full font size.</summary>
    public override void MakePixelPerfect()
    {
        var previous = overflow;
        Overflow = LabelOverflow.ResizeFreely;
        RefreshLayout();
        overflow = previous;
        isLayoutDirty = true;
    }

    protected override void OnEnable()
    {
        if (font != null)
            font.Changed += onFontChanged;
        // A swap of the font while the label was off went unheard.
        MarkLayoutDirty();
    }

    protected override void OnDisable()
    {
        if (font != null)
            font.Changed -= onFontChanged;
    }

    protected override void OnShapeChanged() => MarkLayoutDirty();

    protected override void RefreshLayout()
    {
        if (isLayingOut || (!isLayoutDirty && measuredVersion == TextMeasurement.Version))
            return;
        isLayingOut = true;
        try
        {
            LayOut();
        }
        finally
        {
            isLayingOut = false;
        }
    }

    private void MarkLayoutDirty()
    {
        if (!isLayingOut)
            isLayoutDirty = true;
    }

    private void Reshape<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        MarkLayoutDirty();
    }

    private void LayOut()
    {
        if (!isTextParsed)
        {
            TextMarkup.Parse(text, supportMarkup, plain, spans, colorStack);
            plainText = PlainOf(plain);
            isTextParsed = true;
        }
        var measurer = TextMeasurement.Measurer;
        var target = font?.Target;
        BreakLines(measurer, target);
        lineHeight = measurer.LineHeight(target, printedSize);
        BuildRuns(measurer, target);
        isLayoutDirty = false;
        measuredVersion = TextMeasurement.Version;
    }

    private void BreakLines(ITextMeasurer measurer, Font? target)
    {
        printedSize = fontSize;
        switch (overflow)
        {
            case LabelOverflow.ResizeFreely:
                LineBreaker.Break(plainText, measurer, target, printedSize, float.PositiveInfinity, false, lines);
                SetSize(Ceiling(WidestLine()), Ceiling(lines.Count * measurer.LineHeight(target, printedSize)), notify: false);
                break;
            case LabelOverflow.ResizeHeight:
                LineBreaker.Break(plainText, measurer, target, printedSize, StoredWidth, true, lines);
                SetSize(StoredWidth, Ceiling(lines.Count * measurer.LineHeight(target, printedSize)), notify: false);
                break;
            case LabelOverflow.ClampContent:
                LineBreaker.Break(plainText, measurer, target, printedSize, StoredWidth, true, lines);
                var height = measurer.LineHeight(target, printedSize);
                var fitting = height > 0f ? Math.Max(0, (int)(StoredHeight / height)) : lines.Count;
                if (fitting < lines.Count)
                    lines.RemoveRange(fitting, lines.Count - fitting);
                break;
            default:
                Shrink(measurer, target);
                break;
        }
    }

    private void Shrink(ITextMeasurer measurer, Font? target)
    {
        for (; printedSize > 1; printedSize--)
        {
            LineBreaker.Break(plainText, measurer, target, printedSize, StoredWidth, false, lines);
            if (lines.Count * measurer.LineHeight(target, printedSize) <= StoredHeight && WidestLine() <= StoredWidth)
                return;
        }
        LineBreaker.Break(plainText, measurer, target, printedSize, StoredWidth, true, lines);
    }

    private void BuildRuns(ITextMeasurer measurer, Font? target)
    {
        runs.Clear();
        var width = StoredWidth;
        var pivot = Pivot.Fraction();
        var across = alignment switch
        {
            TextAlignment.Left => 0f,
            TextAlignment.Center => 0.5f,
            TextAlignment.Right => 1f,
            _ => pivot.X,
        };
        // The block of lines sits at the top, middle or bottom of the rectangle by the pivot.
        var top = (1f - pivot.Y) * (StoredHeight - lines.Count * lineHeight);
        var spanIndex = 0;
        for (var l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            var x = across * (width - line.Width);
            var y = top + l * lineHeight;
            while (spanIndex < spans.Count && spans[spanIndex].End <= line.Start)
                spanIndex++;
            for (var s = spanIndex; s < spans.Count && spans[s].Start < line.End; s++)
            {
                var start = Math.Max(line.Start, spans[s].Start);
                var end = Math.Min(line.End, spans[s].End);
                if (end <= start)
                    continue;
                var offset = measurer.Width(plainText.AsSpan(line.Start, start - line.Start), target, printedSize);
                var runWidth = measurer.Width(plainText.AsSpan(start, end - start), target, printedSize);
                runs.Add(new TextRun(plainText.Substring(start, end - start), spans[s].Tint, x + offset, y, runWidth));
            }
        }
    }

    /// <summary>
    /// The plain text without a new string where one will do: mark-up only takes characters away, so a plain text as
    /// long as the text is the text itself (a counter changing every frame allocates nothing), and one unchanged by a
    /// new colour keeps its string.
    /// </summary>
    private string PlainOf(StringBuilder parsed)
    {
        if (parsed.Length == text.Length)
            return text;
        return parsed.Equals(plainText.AsSpan()) ? plainText : parsed.ToString();
    }

    private float WidestLine()
    {
        var widest = 0f;
        for (var i = 0; i < lines.Count; i++)
            widest = Math.Max(widest, lines[i].Width);
        return widest;
    }

    private static int Ceiling(float value) => (int)MathF.Ceiling(value - 1e-4f);
}
