using Engine;

namespace Game.Tests;

/// <summary>
/// The level camera's effects run frame after frame the way the window runs them, each into a temporary picture but
/// the last. The window keeps one GPU picture for every picture it is handed, so a long level must keep handing it
/// the same few: an effect that forgot to give a temporary back would grow the window's memory every frame.
/// </summary>
[Collection("Game")]
public sealed class EffectPictureReuseTests
{
    private const int Width = 640;
    private const int Height = 360;

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void AfterTheFirstFrameTheEffectsDrawOnlyIntoPicturesTheyHaveUsedBefore(bool glitch, bool blur)
    {
        using var scene = new CameraEffectsScene();
        var blitter = new PictureSet();
        Graphics.Blitter = blitter;
        try
        {
            scene.Glitch.Enabled = glitch;
            scene.Blur.Enabled = blur;
            var frameCopy = RenderTexture.GetTemporary(Width, Height);
            var lent = RenderTexture.LentCount;

            RunChain(scene.Effects.SceneObject, frameCopy);
            var firstFrame = blitter.Seen.Count;
            for (var frame = 0; frame < 300; frame++)
            {
                scene.Game.Frames(1);
                RunChain(scene.Effects.SceneObject, frameCopy);
            }

            Assert.True(firstFrame >= 1 + (glitch ? 1 : 0) + (blur ? 1 : 0), $"only {firstFrame} pictures drawn");
            Assert.Equal(firstFrame, blitter.Seen.Count);
            // The blur keeps its last picture to draw behind the panels; nothing else stays lent.
            Assert.Equal(lent + (blur ? 1 : 0), RenderTexture.LentCount);
            RenderTexture.ReleaseTemporary(frameCopy);
        }
        finally
        {
            Graphics.Blitter = null;
        }
    }

    private static void RunChain(SceneObject camera, RenderTexture frameCopy)
    {
        var running = ImageEffect.AllEnabled.Where(effect => effect.SceneObject == camera).ToList();
        var picture = frameCopy;
        for (var i = 0; i < running.Count; i++)
        {
            var into = i == running.Count - 1 ? null : RenderTexture.GetTemporary(Width, Height);
            running[i].OnRenderImage(picture, into);
            if (picture != frameCopy)
                RenderTexture.ReleaseTemporary(picture);
            if (into != null)
                picture = into;
        }
    }

    private sealed class PictureSet : IImageBlitter
    {
        public HashSet<RenderTexture> Seen { get; } = new(ReferenceEqualityComparer.Instance);

        public void Blit(RenderTexture source, RenderTexture? destination, Material? material, int pass)
        {
            Seen.Add(source);
            if (destination != null)
                Seen.Add(destination);
        }
    }
}
