namespace Game;

/// <summary>Resamples pictures to another size.</summary>
public static class TextureScale
{
    /// <summary>A new picture of the target size, each pixel sampled bilinearly from the source at its own share of the width and height.</summary>
    public static PixelTexture ScaleTexture(PixelTexture source, int targetWidth, int targetHeight)
    {
        var result = new PixelTexture(targetWidth, targetHeight);
        var ratioX = 1f / source.Width * (source.Width / (float)targetWidth);
        var ratioY = 1f / source.Height * (source.Height / (float)targetHeight);
        for (var i = 0; i < targetWidth * targetHeight; i++)
        {
            var column = i % targetWidth;
            var row = i / targetWidth;
            result.SetPixel(column, row, source.GetPixelBilinear(ratioX * column, ratioY * row));
        }
        return result;
    }
}
