namespace Desktop.Tests;

/// <summary>How much a screenshot shows: its colours and how much of it stands out from the background (the top-left pixel).</summary>
internal sealed record ScreenshotLook(int DistinctColours, double ForegroundShare)
{
    /// <summary>Channel differences (summed) below this count as the background colour.</summary>
    private const int ClearDifference = 60;

    public static ScreenshotLook Of(PngImage image)
    {
        var background = image[0, 0];
        var colours = new HashSet<int>();
        var foreground = 0;
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                var (r, g, b) = image[x, y];
                colours.Add(r << 16 | g << 8 | b);
                if (Math.Abs(r - background.R) + Math.Abs(g - background.G) + Math.Abs(b - background.B) > ClearDifference)
                    foreground++;
            }
        }
        return new ScreenshotLook(colours.Count, (double)foreground / (image.Width * image.Height));
    }
}
