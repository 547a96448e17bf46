/*
 * Cameras, effects, pictures and materials are used here without a window. The list of enabled
 * effects, the pool of temporary pictures and Graphics.Blitter are static, so the tests count from
 * a starting value or put back what they changed. NamedEffect is a minimal effect that draws only
 * if its shader is supported, and CountingBlitter takes the place of the real drawing to show
 * which path was taken.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests;

/// <summary>The model the window's post-processing chain reads: which effects a camera runs, in which order, and the pool of pictures.</summary>
public sealed class ImageEffectChainModelTests : EngineHarness
{
    [Fact]
    public void ACameraRunsOnlyItsOwnEnabledEffects_InTheOrderTheyWereSwitchedOn()
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        var other = new SceneObject("Other").AddComponent<Camera>();
        var first = camera.SceneObject.AddComponent<NamedEffect>();
        var second = camera.SceneObject.AddComponent<NamedEffect>();
        var elsewhere = other.SceneObject.AddComponent<NamedEffect>();
        Assert.True(ImageEffect.AnyOn(camera));

        // Switching off and on again moves the effect to the end of the list. The list spans both
        // cameras, while AnyOn looks at one.
        first.Enabled = false;
        first.Enabled = true;
        Assert.Equal([second, elsewhere, first], ImageEffect.AllEnabled);

        // The two effects go silent in different ways: one by its own flag, the other because its
        // object, which is also the camera's, is inactive.
        second.Enabled = false;
        first.SceneObject.SetActive(false);
        Assert.False(ImageEffect.AnyOn(camera));
        Assert.True(ImageEffect.AnyOn(other));
    }

    [Fact]
    public void AnEffectWhoseShaderCannotRunSwitchesItselfOffAndCopiesThePictureThrough()
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        var effect = camera.SceneObject.AddComponent<NamedEffect>();
        var blitter = new CountingBlitter();
        Graphics.Blitter = blitter;
        var shader = EffectShader.Find("Hidden/Missing");
        shader.isSupported = false;
        try
        {
            effect.shader = shader;
            var picture = RenderTexture.GetTemporary(64, 32);

            // CheckSupport does the work here: it turns the effect off, copies the picture without
            // a material and returns false, so the effect's own Blit is skipped.
            effect.OnRenderImage(picture, null);

            Assert.False(effect.Enabled);
            Assert.Equal(1, blitter.Copies);
            RenderTexture.ReleaseTemporary(picture);
        }
        finally
        {
            // Restored even when an assertion fails, so later tests do not inherit the changed
            // flag or the counting blitter.
            shader.isSupported = true;
            Graphics.Blitter = null;
        }
    }

    [Fact]
    public void TemporaryPicturesComeBackFromThePoolBySize_AndAGivenBackOneIsCountedOnce()
    {
        var lent = RenderTexture.LentCount;
        var half = RenderTexture.GetTemporary(640, 360);
        RenderTexture.ReleaseTemporary(half);
        // The second release must change nothing. If it lowered the count again, the two pictures
        // lent below would bring it to lent + 1 instead of lent + 2.
        RenderTexture.ReleaseTemporary(half);

        var again = RenderTexture.GetTemporary(640, 360);
        var other = RenderTexture.GetTemporary(320, 180);

        Assert.Same(half, again);
        Assert.NotSame(half, other);
        Assert.Equal(lent + 2, RenderTexture.LentCount);
        // Sizes below one are raised to one, so 0 by -3 gives 1 by 1.
        Assert.Equal((1, 1), (RenderTexture.GetTemporary(0, -3).width, RenderTexture.GetTemporary(0, -3).height));
        RenderTexture.ForgetPool();
    }

    [Fact]
    public void AMaterialCopyKeepsItsOwnValues_AndTheMainTextureOffsetIsTheDrawnOne()
    {
        var original = new Material(Color.white);
        original.SetFloat("_Intensity", 0.5f);
        var copy = new Material(original);
        copy.SetFloat("_Intensity", 2f);
        // Setting the offset under the main texture's name is the same as setting textureOffset;
        // an offset under another name is kept apart from it.
        copy.SetTextureOffset(Material.MainTexture, new Vector2(0.25f, 0f));
        copy.SetTextureOffset("_DetailTex", new Vector2(0.5f, 1f));

        Assert.Equal(0.5f, original.GetFloat("_Intensity"));
        Assert.Equal(2f, copy.GetFloat("_Intensity"));
        Assert.Equal(new Vector2(0.25f, 0f), copy.textureOffset);
        Assert.Equal(new Vector2(0.5f, 1f), copy.GetTextureOffset("_DetailTex"));
        Assert.Equal(Vector2.Zero, original.textureOffset);
    }

    private sealed class NamedEffect : ImageEffect
    {
        public EffectShader? shader = EffectShader.Find("Hidden/Test");

        public override void OnRenderImage(RenderTexture source, RenderTexture? destination)
        {
            if (CheckSupport(shader, source, destination))
                Graphics.Blit(source, destination, new Material(shader!));
        }
    }

    private sealed class CountingBlitter : IImageBlitter
    {
        public int Copies { get; private set; }

        public void Blit(RenderTexture source, RenderTexture? destination, Material? material, int pass)
        {
            // A blit without a material is a plain copy; one with a material goes uncounted.
            if (material == null)
                Copies++;
        }
    }
}
