/*
 * Checks bilinear scaling and the exported byte order on pictures small enough to work out by
 * hand.
 */
using Engine;

namespace Game.Tests;

[Collection("Game")]
public sealed class TextureScaleTests
{
    [Fact]
    public void ScalingSamplesEachNewPixelBilinearlyAtItsShareOfTheOldPicture()
    {
        var source = new PixelTexture(2, 1);
        source.SetPixel(0, 0, Color.black);
        source.SetPixel(1, 0, Color.white);

        var scaled = TextureScale.ScaleTexture(source, 4, 1);

        // u = 0, 1/4, 1/2, 3/4: half way between the wrapped-round white and black, then black, half way, white.
        Assert.Equal([0.5f, 0f, 0.5f, 1f], Enumerable.Range(0, 4).Select(x => MathF.Round(scaled.GetPixel(x, 0).r, 2)));
        Assert.Equal((4, 1), (scaled.Width, scaled.Height));
    }

    [Fact]
    public void APictureIsHandedOutTopRowFirst()
    {
        var picture = new PixelTexture(1, 2);
        picture.SetPixel(0, 0, Color.red);
        picture.SetPixel(0, 1, Color.blue);

        // Row 0 is the bottom, so the blue pixel at y = 1 comes out first as 0, 0, 255, 255, and
        // red's four bytes follow.
        Assert.Equal(new byte[] { 0, 0, 255, 255, 255, 0, 0, 255 }, picture.ToRgbaTopDown());
    }
}
