/*
 * Runs the blur outside a real renderer by putting a recording IImageBlitter into
 * Graphics.Blitter. The blur's blits arrive there in order and are turned into short text, while
 * RenderTexture.LentCount shows what it keeps. The blitter is static, so it is cleared in a
 * finally block.
 */
using Engine;

namespace Game.Tests;

/// <summary>The blur's passes as a recording blitter sees them: sizes, pass numbers and the textures given back.</summary>
[Collection("Game")]
public sealed class BlurPassTests
{
    /// <summary>
    /// 1280x720 halves to 640x360. Pass 0 runs once, then passes 1 and 2 run once per iteration, so
    /// two iterations give five passes before the copy.
    /// </summary>
    [Theory]
    [InlineData(2, "0:640x360 1:640x360 2:640x360 1:640x360 2:640x360 copy:640x360")]
    [InlineData(0, "0:640x360 copy:640x360")]
    public void ABlurOfA720pPictureWorksOnHalfSizeTexturesAndGivesAllButTheLastBack(int iterations, string expected)
    {
        using var scene = new CameraEffectsScene();
        var blitter = new RecordingBlitter();
        Graphics.Blitter = blitter;
        try
        {
            scene.Blur.blurIterations = iterations;
            var lentBefore = RenderTexture.LentCount;
            var source = RenderTexture.GetTemporary(1280, 720);

            scene.Blur.OnRenderImage(source, null);
            Assert.Equal(expected, string.Join(' ', blitter.Passes));
            // The two still lent are the source and the blur's kept result; a second run must
            // replace that result, not add another.
            Assert.Equal(lentBefore + 2, RenderTexture.LentCount);

            scene.Blur.OnRenderImage(source, null);
            Assert.Equal(lentBefore + 2, RenderTexture.LentCount);
            RenderTexture.ReleaseTemporary(source);
        }
        finally
        {
            Graphics.Blitter = null;
        }
    }

    private sealed class RecordingBlitter : IImageBlitter
    {
        public List<string> Passes { get; } = [];

        public void Blit(RenderTexture source, RenderTexture? destination, Material? material, int pass)
        {
            var into = destination ?? source;
            Passes.Add($"{(material == null ? "copy" : pass.ToString(System.Globalization.CultureInfo.InvariantCulture))}:{into.width}x{into.height}");
        }
    }
}
