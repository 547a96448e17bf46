/*
 * Converts six hex digits to a colour with channels from 0 to 1, and lightens or darkens such
 * colours.
 */
using System.Globalization;
using System.Numerics;

namespace MapTool;

public static class Colours
{
    public static Vector3 Hex(string rgb) => new(
        int.Parse(rgb.AsSpan(0, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture) / 255f,
        int.Parse(rgb.AsSpan(2, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture) / 255f,
        int.Parse(rgb.AsSpan(4, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture) / 255f);

    /// <summary>
    /// An amount of 0.25 moves each channel a quarter of the way to white, -0.5 halfway to black.
    /// </summary>
    public static Vector3 Shade(Vector3 colour, float amount) =>
        amount >= 0f ? Vector3.Lerp(colour, Vector3.One, amount) : Vector3.Lerp(colour, Vector3.Zero, -amount);
}
