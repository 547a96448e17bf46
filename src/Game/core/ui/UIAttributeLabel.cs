using System.Numerics;
using Engine;

namespace Game;

/// <summary>One row of an attribute box: the attribute's text on the left, its value on the right, a dotted leader between and an icon.</summary>
public sealed class UIAttributeLabel : LocalizedObject
{
    public const int MinFontSize = 16;
    public const int MaxFontSize = 144;
    public const string NoIcon = "none";

    public Widget? widget;
    public Label? labelLeft;
    public Label? labelCenter;
    public Label? labelRight;
    public Sprite? typeSprite;

    /// <summary>Gap in pixels on each side of the leader.</summary>
    public int dotsPixelPadding = 10;

    public bool shownAsAttribute;

    public string Text
    {
        set
        {
            if (labelLeft != null)
                labelLeft.Text = value;
            UpdateText();
        }
    }

    public string Value
    {
        set
        {
            if (labelRight != null)
                labelRight.Text = value;
            UpdateText();
        }
    }

    public int Width
    {
        get => widget?.Width ?? 0;
        set
        {
            if (widget != null)
                widget.Width = value;
        }
    }

    public int Height
    {
        get => widget?.Height ?? 0;
        set
        {
            if (widget != null)
                widget.Height = value;
        }
    }

    /// <summary>The text's size; a new size, held within 16..144, also sizes the three labels' height and the icon.</summary>
    public int FontSize
    {
        get => labelLeft?.FontSize ?? 0;
        set
        {
            var size = Math.Clamp(value, MinFontSize, MaxFontSize);
            foreach (var label in Labels())
            {
                label.FontSize = size;
                label.Height = size;
            }
            if (typeSprite != null)
            {
                typeSprite.Width = size;
                typeSprite.Height = size;
            }
        }
    }

    public Color TextColor
    {
        get => labelLeft?.Color ?? Color.white;
        set => SetColor(labelLeft, value);
    }

    public Color DotsColor
    {
        get => labelCenter?.Color ?? Color.white;
        set => SetColor(labelCenter, value);
    }

    public Color ValueColor
    {
        get => labelRight?.Color ?? Color.white;
        set => SetColor(labelRight, value);
    }

    /// <summary>Text, leader (when asked) and value; the text takes the width it needs.</summary>
    public void ShowAsAttribute(bool showDots = false)
    {
        SetActive(labelLeft, true);
        SetActive(labelRight, true);
        SetActive(labelCenter, showDots);
        if (labelLeft != null)
            labelLeft.Overflow = LabelOverflow.ResizeFreely;
        shownAsAttribute = true;
    }

    /// <summary>The text alone, wrapped at the row's width and growing in height.</summary>
    public void ShowAsOneLabel()
    {
        SetActive(labelLeft, true);
        SetActive(labelRight, false);
        SetActive(labelCenter, false);
        if (labelLeft != null)
        {
            labelLeft.Overflow = LabelOverflow.ResizeHeight;
            labelLeft.Width = Width;
        }
        shownAsAttribute = false;
    }

    /// <summary>Text, value and icon; the icon shows for any name but "none".</summary>
    public void Set(string text, string value, string icon = NoIcon)
    {
        if (labelLeft != null)
            labelLeft.Text = text;
        if (labelRight != null)
            labelRight.Text = value;
        if (typeSprite != null)
        {
            var hasIcon = icon != NoIcon;
            if (hasIcon)
                typeSprite.SpriteName = icon;
            typeSprite.Enabled = hasIcon;
        }
        UpdateText();
    }

    /// <summary>Lays the row out: its height from the text, and for an attribute row the leader between text and value.</summary>
    public override void UpdateText()
    {
        if (labelLeft == null)
            return;
        Height = labelLeft.Height;
        var rowWidth = Width;
        SetX(labelLeft, -rowWidth * 0.5f);
        if (!shownAsAttribute || labelRight == null)
            return;
        SetX(labelRight, rowWidth * 0.5f);
        var left = labelLeft.Width;
        var right = labelRight.Width;
        var gap = dotsPixelPadding;
        var used = left + right + 2 * gap;
        if (labelCenter == null)
            return;
        labelCenter.Width = rowWidth - used;
        SetX(labelCenter, used * 0.5f - right - gap);
        labelCenter.Text = Dots(labelCenter);
    }

    private IEnumerable<Label> Labels()
    {
        if (labelLeft != null)
            yield return labelLeft;
        if (labelCenter != null)
            yield return labelCenter;
        if (labelRight != null)
            yield return labelRight;
    }

    /// <summary>As many dots as the leader's width holds.</summary>
    private static string Dots(Label leader)
    {
        var dotWidth = TextMeasurement.Measurer.Width(".", leader.Font?.Target, leader.FontSize);
        var count = dotWidth > 0f ? (int)(leader.Width / dotWidth) : 0;
        return new string('.', Math.Max(0, count));
    }

    private static void SetX(Label label, float x)
    {
        var position = label.Transform.LocalPosition;
        label.Transform.LocalPosition = new Vector3(x, position.Y, position.Z);
    }

    private static void SetColor(Label? label, Color color)
    {
        if (label != null)
            label.Color = color;
    }

    private static void SetActive(Label? label, bool isActive)
    {
        if (label != null)
            UIExtensions.SetActive(label, isActive);
    }
}
