using Engine;

namespace Game;

/// <summary>
/// The level picture's finish: a soft glow of the bright parts and a darkening toward the edges. Switched on or off
/// once, when the level starts, by the device's image-effects preference.
/// </summary>
public sealed class PostProcessing : ImageEffect
{
    public const string SHADER_NAME = "Hidden/PostProcessing";

    /// <summary>How much of the bright parts spreads as glow.</summary>
    public float bloomIntensity = 0.25f;

    /// <summary>Brightness from which a colour glows.</summary>
    public float bloomThreshold = 0.7f;

    /// <summary>How dark the corners get, 0 for not at all.</summary>
    public float vignette = 0.25f;

    public EffectShader? shader = EffectShader.Find(SHADER_NAME);

    private Material? material;

    public override void OnRenderImage(RenderTexture source, RenderTexture? destination)
    {
        if (!CheckSupport(shader, source, destination))
            return;
        var look = material ??= new Material(shader!);
        look.SetFloat("_BloomIntensity", bloomIntensity);
        look.SetFloat("_BloomThreshold", bloomThreshold);
        look.SetFloat("_Vignette", vignette);
        Graphics.Blit(source, destination, look);
    }
}
