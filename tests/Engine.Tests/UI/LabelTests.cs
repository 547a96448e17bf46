using System.Numerics;
using Engine;

namespace Engine.Tests;

/// <summary>The headless measurer: a character is half the size wide, a line the size high.</summary>
public sealed class LabelTests : UiHarness
{
    /// <summary>
    /// The defaults hold exactly one line of ten characters. Overflow and font size are set ahead
    /// of the text, so a test sees the text laid out under the mode it asked for.
    /// </summary>
    private Label NewLabel(string text, LabelOverflow overflow, int width = 100, int height = 20, int fontSize = 20)
    {
        var label = AddWidget<Label>("label", null, width, height);
        label.Overflow = overflow;
        label.FontSize = fontSize;
        label.Text = text;
        return label;
    }

    /// <summary>
    /// Writes each run as text@x,y, where y counts downwards from the first line. A run that begins
    /// with a space shows two spaces after the separator.
    /// </summary>
    private static string Describe(Label label) => string.Join(" | ", label.Runs.ToArray().Select(run => $"{run.Text}@{run.X},{run.Y}"));

    /// <summary>
    /// Twelve characters at size s take 6s units, so 16 gives 96 and fits while 17 gives 102 and
    /// does not. In the last case two lines must share a height of 30, hence 15; there the whole
    /// text is still 105 wide, so it keeps its two lines.
    /// </summary>
    [Theory]
    [InlineData("abcdefghij", 100, 20, 20)] // fits as it is
    [InlineData("abcdefghijkl", 100, 20, 16)] // one word too wide: smaller until 12 characters fit in 100
    [InlineData("aaaa bbbb cccc", 100, 40, 20)] // wraps onto two lines that fit
    [InlineData("aaaa bbbb cccc", 100, 30, 15)] // two lines of 20 do not fit in 30
    public void ShrinkContent_PrintsSmallerOnlyWhenTheWrappedTextDoesNotFit(string text, int width, int height, int printedSize)
    {
        var label = NewLabel(text, LabelOverflow.ShrinkContent, width, height);
        Assert.Equal(printedSize, label.PrintedSize);
        Assert.Equal(new Vector2(width, height), label.Size);
    }

    /// <summary>
    /// The width comes from the longest line: "abcd" gives 40, while two lines give a height of 40.
    /// The 100 by 20 passed by NewLabel is overwritten.
    /// </summary>
    [Theory]
    [InlineData("Gold: 100", 90, 20, 1)]
    [InlineData("ab\nabcd", 40, 40, 2)]
    public void ResizeFreely_TheWidgetTakesTheSizeOfTheUnwrappedText(string text, int width, int height, int lines)
    {
        var label = NewLabel(text, LabelOverflow.ResizeFreely);
        Assert.Equal(new Vector2(width, height), label.Size);
        Assert.Equal(lines, label.LineCount);

        // Doubling the second case joins "abcd" and "ab" into a line of six characters, so the
        // width grows from 40 to 60.
        label.Text = text + text;
        Assert.True(label.Width > width);
    }

    [Fact]
    public void ResizeHeight_WrapsAtTheWidth_AndGrowsDownwards()
    {
        // Two words with their space take 90 of the 100 units, so the centred lines start at x =
        // 5, and two lines raise the height from 20 to 40.
        var label = NewLabel("aaaa bbbb cccc dddd", LabelOverflow.ResizeHeight);
        Assert.Equal(new Vector2(100f, 40f), label.Size);
        Assert.Equal("aaaa bbbb@5,0 | cccc dddd@5,20", Describe(label));
    }

    [Fact]
    public void ClampContent_DropsTheLinesBelowTheRectangle_AndCutsAWordWiderThanIt()
    {
        // Three words need two lines, or 40 units, and only one line fits in 30. The printed size
        // stays at 20 because this mode drops lines instead of shrinking them.
        var label = NewLabel("aaaa bbbb cccc", LabelOverflow.ClampContent, height: 30);
        Assert.Equal(1, label.LineCount);
        Assert.Equal(20, label.PrintedSize);

        label.Text = "abcdefghijklmn";
        label.Height = 40;
        // The word is cut after ten characters, which fill the width; the other four take 40 units
        // and are centred at (100 - 40) / 2 = 30.
        Assert.Equal("abcdefghij@0,0 | klmn@30,20", Describe(label));
    }

    /// <summary>
    /// Each closing tag returns to the colour that was open before it, so the second "red" is red
    /// again and the rest is white. Tags take no width: the runs start after 4, 9 and 13 printed
    /// characters, at 40, 90 and 130.
    /// </summary>
    [Fact]
    public void NestedColourMarkup_GivesOneRunPerColour_AndGoesBackToTheOuterColour()
    {
        var label = NewLabel("[FF0000]red [00FF00]green[-] red[-] plain", LabelOverflow.ResizeFreely);
        label.Pivot = Side.Left;

        var runs = label.Runs.ToArray();

        Assert.Equal("red green red plain", label.PlainText);
        Assert.Equal(new[] { "red ", "green", " red", " plain" }, runs.Select(run => run.Text));
        Assert.Equal(new[] { Color.red, Color.green, Color.red, Color.white }, runs.Select(run => run.Tint));
        Assert.Equal(new[] { 0f, 40f, 90f, 130f }, runs.Select(run => run.X));
    }

    /// <summary>
    /// A bracket that does not form a valid tag is kept letter for letter, and so is an end tag
    /// with no colour open, as after the rejected "[FF00]". The single white run shows that nothing
    /// was split off.
    /// </summary>
    [Theory]
    [InlineData("[FF00]short[-]")]
    [InlineData("[-]no colour to end")]
    [InlineData("[GGGGGG]not hex")]
    [InlineData("[FF0000 never closed")]
    [InlineData("brackets [b] of no colour")]
    public void BrokenMarkup_IsPrintedAsPlainText(string text)
    {
        var label = NewLabel(text, LabelOverflow.ResizeFreely);
        Assert.Equal(text, label.PlainText);
        var run = Assert.Single(label.Runs.ToArray());
        Assert.Equal(Color.white, run.Tint);
    }

    [Fact]
    public void WithoutMarkupSupport_TheBracketsArePrinted()
    {
        var label = NewLabel("[FF0000]red[-]", LabelOverflow.ResizeFreely);
        label.SupportMarkup = false;
        Assert.Equal("[FF0000]red[-]", label.PlainText);
    }

    /// <summary>
    /// Three characters take 30 of the 100 units, which leaves 70 free: none of it goes before the
    /// text on the left, half when centred, all of it on the right.
    /// </summary>
    [Theory]
    [InlineData(TextAlignment.Left, 0f)]
    [InlineData(TextAlignment.Center, 35f)]
    [InlineData(TextAlignment.Right, 70f)]
    [InlineData(TextAlignment.Automatic, 35f)] // centred pivot
    public void Alignment_PlacesEachLineAcrossTheWidth(TextAlignment alignment, float x)
    {
        var label = NewLabel("abc", LabelOverflow.ClampContent);
        label.Alignment = alignment;
        Assert.Equal(x, label.Runs[0].X);
    }

    [Fact]
    public void TheReferenceFont_SwappedOrMarkedChanged_MakesItsLabelsMeasureAgain()
    {
        var measurer = new AdjustableMeasurer();
        TextMeasurement.Measurer = measurer;
        var reference = new FontReference("main", new Font("latin", "Fonts/Latin"));
        var label = NewLabel("abcd", LabelOverflow.ResizeFreely);
        label.Font = reference;
        Assert.Equal(40, label.Width);

        // The measurer gives a font of this name a full size per character, so four characters
        // take 4 * 20 = 80.
        reference.Target = new Font("wide", "Fonts/Wide");
        Assert.Equal(80, label.Width);

        reference.Target = new Font("latin", "Fonts/Latin");
        Assert.Equal(40, label.Width);
        measurer.Advance = 0.25f;
        Assert.Equal(40, label.Width); // the layout is kept until the font says it changed
        // Changing the measurer's advance in place tells the label nothing, so this notice is what
        // makes it measure again: 4 * 20 * 0.25 = 20.
        reference.MarkAsChanged();
        Assert.Equal(20, label.Width);
    }

    [Fact]
    public void ALabelSwitchedOff_DoesNotListen_AndMeasuresAgainWhenSwitchedOn()
    {
        var measurer = new AdjustableMeasurer();
        TextMeasurement.Measurer = measurer;
        var reference = new FontReference("main");
        var label = NewLabel("abcd", LabelOverflow.ResizeFreely);
        label.Font = reference;
        Assert.Equal(40, label.Width);

        // The change is announced while the label is off, so switching it on has to discard the
        // old layout by itself; a label that only relied on the notice would still report 40.
        label.SceneObject.SetActive(false);
        measurer.Advance = 1f;
        reference.MarkAsChanged();
        label.SceneObject.SetActive(true);

        Assert.Equal(80, label.Width);
    }

    [Fact]
    public void ReplacingTheMeasurer_MakesEveryLabelMeasureAgain()
    {
        var label = NewLabel("abcd", LabelOverflow.ResizeFreely);
        Assert.Equal(40, label.Width);
        // Assigning the property is enough here, without a notice from a font: 4 characters * 20 *
        // 1 = 80.
        TextMeasurement.Measurer = new FixedAdvanceTextMeasurer(1f);
        Assert.Equal(80, label.Width);
    }

    [Fact]
    public void TheDrawItem_PlacesRunsInPixelsFromTheTopLeftCorner()
    {
        // Twice the design height makes one unit two pixels, so the font of 20 is drawn at 40
        // pixels. The label's top left corner sits at the screen centre, and the second line lies
        // 20 units, or 40 pixels, below it; y grows upwards on the screen.
        Screen.SetSize(2560, 1440);
        var label = NewLabel("ab\ncd", LabelOverflow.ResizeFreely);
        label.Pivot = Side.TopLeft;

        var item = DrawList()[0];

        Assert.Equal(UiDrawKind.Text, item.Kind);
        Assert.Equal(40f, item.FontPixelSize);
        Assert.Equal(new Vector2(1280f, 720f), item.RunOrigin(label.Runs[0]));
        Assert.Equal(new Vector2(1280f, 680f), item.RunOrigin(label.Runs[1]));
    }

    [Fact]
    public void MakePixelPerfect_SizesTheLabelToItsText_AndKeepsItsOverflow()
    {
        var label = NewLabel("abcdefghijkl", LabelOverflow.ShrinkContent);
        Assert.Equal(16, label.PrintedSize);

        // The label takes the size its text has at the full font size, 12 * 10 by 20, after which
        // the shrinking mode has nothing left to shrink.
        label.MakePixelPerfect();

        Assert.Equal(new Vector2(120f, 20f), label.Size);
        Assert.Equal(LabelOverflow.ShrinkContent, label.Overflow);
        Assert.Equal(20, label.PrintedSize);
    }

    [Theory]
    [InlineData(LabelOverflow.ResizeFreely)]
    [InlineData(LabelOverflow.ShrinkContent)]
    [InlineData(LabelOverflow.ClampContent)]
    public void ANumberChangingEveryFrame_IsLaidOutAgainWithoutAllocating(LabelOverflow overflow)
    {
        string[] numbers = ["7", "42", "1250", "99999", "3"];
        var label = NewLabel("0", overflow);
        // This first pass lets buffers grow to their final size and code get compiled, so the
        // measured second pass sees only the steady state.
        var runs = RunsAfterEach(label, numbers);

        var before = GC.GetAllocatedBytesForCurrentThread();
        runs += RunsAfterEach(label, numbers);
        // The difference is taken before the assertions, as they may allocate. The counter covers
        // this thread alone, so work on other threads does not disturb it.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(2 * numbers.Length, runs);
        // Unmarked text is handed to its run as the very same string, not as a copy, which the
        // zero above depends on.
        Assert.Same(numbers[^1], label.Runs[0].Text);
    }

    [Fact]
    public void MarkedUpText_KeepsItsPlainString_WhileOnlyItsColoursChange()
    {
        var label = NewLabel("[FFD700]Gold[-] 100", LabelOverflow.ResizeFreely);
        var plain = label.PlainText;

        label.Text = "[FF0000]Gold[-] 100";
        // The colour tag differs but the printed characters do not, so the same string instance
        // must be kept; the extra digit below does force a new one.
        Assert.Same(plain, label.PlainText);
        Assert.Equal("Gold@0,0 |  100@40,0", Describe(label));

        label.Text = "[FF0000]Gold[-] 1000";
        Assert.Equal("Gold 1000", label.PlainText);
        Assert.Equal("Gold@0,0 |  1000@40,0", Describe(label));
    }

    /// <summary>
    /// Reading Runs after each assignment makes every text really get laid out, rather than only
    /// the last. The count returned is one per text when no text is split.
    /// </summary>
    private static int RunsAfterEach(Label label, string[] texts)
    {
        var runs = 0;
        foreach (var text in texts)
        {
            label.Text = text;
            runs += label.Runs.Length;
        }
        return runs;
    }
}
