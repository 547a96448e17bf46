/*
 * Turns float colour channels into raylib's bytes, clamped to 0–255: 0.5 rounds to 128.
 */
namespace Engine;

internal static class ColorConversion
{
    public static Raylib_cs.Color ToRaylib(Color color) => new(ToByte(color.r), ToByte(color.g), ToByte(color.b), ToByte(color.a));

    private static byte ToByte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255f), 0f, 255f);
}
