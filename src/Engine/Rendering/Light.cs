using System.Numerics;

namespace Engine;

public enum LightType
{
    Directional,
    Point,
}

/// <summary>A light of the scene; a directional light shines along its object's forward axis.</summary>
public sealed class Light : Component
{
    private static readonly List<Light> all = new();

    public LightType type { get; set; } = LightType.Directional;

    public Color color { get; set; } = Color.white;

    public float intensity { get; set; } = 1f;

    public float range { get; set; } = 10f;

    public static IReadOnlyList<Light> All => all;

    /// <summary>Makes a directional light turned by Euler angles in degrees.</summary>
    public static Light CreateDirectional(string name, Vector3 eulerDegrees, Color color, float intensity)
    {
        var lightObject = new SceneObject(name);
        lightObject.Transform.EulerAngles = eulerDegrees;
        var light = lightObject.AddComponent<Light>();
        light.color = color;
        light.intensity = intensity;
        return light;
    }

    protected override void OnEnable() => all.Add(this);

    protected override void OnDisable() => all.Remove(this);
}
