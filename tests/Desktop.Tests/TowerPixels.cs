namespace Desktop.Tests;

/// <summary>Counts the pixels of a screenshot that show a tower: brown wood and dark iron, neither grass nor a site's grey.</summary>
internal static class TowerPixels
{
    public static int Count(PngImage image, PixelBox box)
    {
        var count = 0;
        for (var y = box.Y; y < box.Y + box.Height; y++)
        {
            for (var x = box.X; x < box.X + box.Width; x++)
            {
                var (r, g, b) = image[x, y];
                var wood = r > g + 15 && g > b + 10;
                var dark = r < 80 && g < 80 && b < 80;
                if (wood || dark)
                    count++;
            }
        }
        return count;
    }
}
