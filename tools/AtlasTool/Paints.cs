using System.Numerics;

namespace AtlasTool;

/// <summary>Solid colours and gradients, from hexadecimal "RRGGBB" colours.</summary>
public static class Paints
{
    public static Vector4 Hex(string rgb, float alpha = 1f)
    {
        var value = Convert.ToInt32(rgb, 16);
        return new Vector4(((value >> 16) & 0xFF) / 255f, ((value >> 8) & 0xFF) / 255f, (value & 0xFF) / 255f, alpha);
    }

    public static Paint Solid(Vector4 colour) => _ => colour;

    public static Paint Solid(string rgb, float alpha = 1f) => Solid(Hex(rgb, alpha));

    /// <summary>From one colour at row <paramref name="top"/> to another at row <paramref name="bottom"/>, held beyond them.</summary>
    public static Paint Vertical(float top, float bottom, Vector4 topColour, Vector4 bottomColour) => point =>
        Vector4.Lerp(topColour, bottomColour, Math.Clamp((point.Y - top) / (bottom - top), 0f, 1f));

    public static Paint Vertical(float top, float bottom, string topRgb, string bottomRgb) => Vertical(top, bottom, Hex(topRgb), Hex(bottomRgb));
}
