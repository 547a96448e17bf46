namespace Desktop.Tests;

/// <summary>Counts of screenshot pixels in a box: those a test looks for, and those two screenshots differ in.</summary>
internal static class PixelCount
{
    /// <summary>Channel differences (summed) above this count as another colour.</summary>
    private const int OtherColour = 60;

    public static int Of(PngImage image, PixelBox box, Func<(byte R, byte G, byte B), bool> counts)
    {
        var count = 0;
        for (var y = box.Y; y < box.Y + box.Height; y++)
        {
            for (var x = box.X; x < box.X + box.Width; x++)
                count += counts(image[x, y]) ? 1 : 0;
        }
        return count;
    }

    public static int Changed(PngImage before, PngImage after, PixelBox box)
    {
        var count = 0;
        for (var y = box.Y; y < box.Y + box.Height; y++)
        {
            for (var x = box.X; x < box.X + box.Width; x++)
            {
                var (a, b) = (before[x, y], after[x, y]);
                count += Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) > OtherColour ? 1 : 0;
            }
        }
        return count;
    }
}
