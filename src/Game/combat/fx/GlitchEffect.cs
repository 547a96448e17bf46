using Engine;

namespace Game;

/// <summary>
/// A glitching picture: rows flip up and down, the picture flickers and jumps sideways at random, all the more often
/// and the stronger the higher the intensity. The jumps follow game time, so a paused game holds its glitch.
/// </summary>
public sealed class GlitchEffect : ImageEffect
{
    public const string SHADER_NAME = "Hidden/GlitchShader";

    public string? displacementMap;
    public float glitchup;
    public float glitchdown;
    public float flicker;
    public float glitchupTime = 0.05f;
    public float glitchdownTime;
    public float flickerTime = 0.5f;
    public float intensity = 1f;
    public EffectShader? shader = EffectShader.Find(SHADER_NAME);

    private Material? material;
    private float scale = 1f;

    /// <summary>The material the shader draws with, made on first use with nothing flipped yet.</summary>
    public Material Material => material ??= Unflipped(new Material(shader ?? EffectShader.Find(SHADER_NAME)));

    public override void OnRenderImage(RenderTexture source, RenderTexture? destination)
    {
        if (!CheckSupport(shader, source, destination))
            return;
        var look = Material;
        var random = RandomSource.Visual;
        look.SetFloat("_Intensity", intensity);
        look.SetTexture("_DispTex", displacementMap);
        var grow = Time.deltaTime * intensity;
        glitchup += grow;
        glitchdown += grow;
        flicker += grow;
        if (flicker > flickerTime)
        {
            look.SetFloat("filterRadius", random.Range(-3f, 3f) * intensity);
            flicker = 0f;
            flickerTime = random.Value;
        }
        if (glitchup > glitchupTime)
        {
            look.SetFloat("flip_up", random.Value < 0.1f * intensity ? random.Value * intensity : 0f);
            glitchup = 0f;
            glitchupTime = random.Value / 10f;
        }
        if (glitchdown > glitchdownTime)
        {
            look.SetFloat("flip_down", random.Value < 0.1f * intensity ? 1f - random.Value * intensity : 1f);
            glitchdown = 0f;
            glitchdownTime = random.Value / 10f;
        }
        if (random.Value < 0.05f * intensity)
        {
            look.SetFloat("displace", random.Value * intensity);
            scale = 1f - random.Value * intensity;
        }
        else
        {
            look.SetFloat("displace", 0f);
        }
        look.SetFloat("scale", scale);
        Graphics.Blit(source, destination, look);
    }

    // A paused game grows no timer, so the first picture must already be whole.
    private static Material Unflipped(Material look)
    {
        look.SetFloat("flip_up", 0f);
        look.SetFloat("flip_down", 1f);
        look.SetFloat("displace", 0f);
        return look;
    }
}
