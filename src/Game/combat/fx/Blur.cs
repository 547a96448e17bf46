/*
 * Runs as a chain of blits in OnRenderImage, each reading one temporary texture and writing the
 * next. One temporary is held at a time between passes, and PassInto swaps it for its successor.
 * The last one stays in currentRenderTexture until the next render or OnDisable releases it.
 */
using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// Blurs the camera's picture with a tint, behind the tutorial and the level-end screens: the picture is reduced,
/// blurred up and down then across a few times, and the last blurred picture is kept until the next frame.
/// </summary>
public sealed class Blur : ImageEffect
{
    public const string SHADER_NAME = "Hidden/FastBlur";
    public const int REDUCE_PASS = 0;
    public const int VERTICAL_PASS = 1;
    public const int HORIZONTAL_PASS = 2;

    public Camera? blurCamera;
    public int downsample = 1;
    public float blurSize = 3f;
    public int blurIterations = 2;
    public Color blurColor = new(0.5f, 0.5f, 0.5f, 1f);
    public EffectShader? blurShader = EffectShader.Find(SHADER_NAME);
    public Material? currentRenderTextureMaterial;
    public RenderTexture? currentRenderTexture;

    public override void OnRenderImage(RenderTexture source, RenderTexture? destination)
    {
        RenderTexture.ReleaseTemporary(currentRenderTexture);
        currentRenderTexture = null;
        if (!CheckSupport(blurShader, source, destination))
            return;
        // The material is reused across frames, so a changed blurShader takes effect only after
        // OnDisable has dropped it.
        var material = currentRenderTextureMaterial ??= new Material(blurShader!);
        // Scales the blur offset to the reduced picture: downsample 1 gives 0.5, so blurSize 3
        // becomes 1.5. The size shifts below halve width and height to match.
        var widthMod = 1f / (1 << downsample);
        material.SetVector("_Parameter", new Vector4(blurSize * widthMod, -blurSize * widthMod, 0f, 0f));
        material.SetColor("_Color", blurColor);
        source.bilinear = true;
        var width = source.width >> downsample;
        var height = source.height >> downsample;
        var picture = RenderTexture.GetTemporary(width, height);
        Graphics.Blit(source, picture, material, REDUCE_PASS);
        for (var i = 0; i < blurIterations; i++)
        {
            // Each round reaches one unit further: 1.5, then 2.5 with the defaults. With zero
            // rounds only the reduced picture is shown.
            var iterationOffset = i * 1f;
            material.SetVector("_Parameter", new Vector4(blurSize * widthMod + iterationOffset, -blurSize * widthMod - iterationOffset, 0f, 0f));
            picture = PassInto(picture, material, VERTICAL_PASS);
            picture = PassInto(picture, material, HORIZONTAL_PASS);
        }
        Graphics.Blit(picture, destination);
        currentRenderTexture = picture;
    }

    protected override void OnCreate() => blurCamera ??= GetComponent<Camera>();

    protected override void OnDisable()
    {
        base.OnDisable();
        RenderTexture.ReleaseTemporary(currentRenderTexture);
        currentRenderTexture = null;
        currentRenderTextureMaterial = null;
    }

    /// <summary>
    /// Takes over the given picture and releases it, so the caller must go on with the returned
    /// one.
    /// </summary>
    private static RenderTexture PassInto(RenderTexture picture, Material material, int pass)
    {
        var next = RenderTexture.GetTemporary(picture.width, picture.height);
        Graphics.Blit(picture, next, material, pass);
        RenderTexture.ReleaseTemporary(picture);
        return next;
    }
}
