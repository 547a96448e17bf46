/*
 * Holds the colours the sprite painters share, as six hexadecimal digits that Paints.Hex parses in
 * base 16; a leading # would make it throw, and opacity is passed separately.
 */
namespace AtlasTool;

/// <summary>The interface's colours: dark slate panels, a warm gold accent, soft outlines.</summary>
public static class Palette
{
    public const string Shadow = "05080C";

    public const string SlateTop = "3A4553";
    public const string SlateBottom = "262E38";
    public const string SlateDeep = "161B22";
    public const string SlateLine = "4C5868";
    public const string SlateMuted = "6C7785";

    public const string GoldLight = "FFDB8A";
    /// <summary>
    /// PauseSprites has a method of this name, which hides the constant there in spite of the
    /// static using.
    /// </summary>
    public const string Gold = "F0C062";
    public const string GoldDeep = "C48A2C";
    public const string GoldLine = "C9A259";
    public const string GoldDark = "5E4114";

    public const string Steel = "B8C0CB";
    public const string SteelDark = "6E7784";

    public const string Ash = "6A717B";
    public const string AshDeep = "50565F";
    public const string AshLine = "363B43";

    /// <summary>
    /// Parsed as red 255, green 107 and blue 107, so about (1, 0.42, 0.42).
    /// </summary>
    public const string Red = "FF6B6B";
    public const string RedDeep = "C42A3A";
    public const string RedDark = "5C1019";

    public const string Bone = "EEE7D6";
    public const string BoneDeep = "BFB49C";
    public const string BoneDark = "3B342A";

    public const string White = "FFFFFF";
}
