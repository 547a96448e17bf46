using Engine;

namespace Game;

/// <summary>The own copy of a renderer's material that the lights' flicker and glow write their intensity into.</summary>
internal static class IntensityMaterial
{
    public const string INTENSITY = "_Intensity";

    public static Material? CopyFor(Component component)
    {
        var renderer = component.GetComponent<MeshRenderer>();
        if (renderer == null)
            return null;
        return renderer.material = new Material(renderer.material);
    }

    /// <summary>Sets the intensity and shows it in the drawn colour, whose brightness follows it.</summary>
    public static void Apply(Material? material, float intensity, Color baseColor)
    {
        if (material == null)
            return;
        material.SetFloat(INTENSITY, intensity);
        material.color = new Color(baseColor.r * intensity, baseColor.g * intensity, baseColor.b * intensity, baseColor.a);
    }
}
