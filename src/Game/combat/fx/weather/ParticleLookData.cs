using Engine;

namespace Game;

/// <summary>
/// How a scene's particle object looks, as a level file describes it: falling weather comes down from a disc of
/// <see cref="radius"/> at <see cref="height"/>; colours are "RRGGBB" or "RRGGBBAA".
/// </summary>
[StoredRecord]
public sealed class ParticleLookData
{
    public bool active = true;
    public SerializableVector3 position = new(9.5f, 8f, 7f);

    /// <summary>Euler angles of the emitter; (90, 0, 0) points it straight down.</summary>
    public SerializableVector3 rotation = new(90f, 0f, 0f);

    public float radius = 12f;
    public float coneAngle = 5f;
    public float rate = 60f;
    public float lifetime = 2f;
    public float speed = 5f;
    public float size = 0.1f;
    public float gravity;
    public int maxParticles = 300;

    /// <summary>The most particles one weather or decoration object may keep.</summary>
    public const int MaxParticlesLimit = 5000;
    public string color = "FFFFFFFF";
    public string? texture;
    public bool additive;

    /// <summary>A particle system on a new object under the parent, playing; a bad colour is logged and white is used.</summary>
    public ParticleSystem Build(string name, Transform parent)
    {
        var particleCount = ReadMaxParticles(name);
        var target = new SceneObject(name);
        target.Transform.SetParent(parent, false);
        target.Transform.Position = position?.ToVector3() ?? default;
        target.Transform.LocalEulerAngles = rotation?.ToVector3() ?? default;
        var system = target.AddComponent<ParticleSystem>();
        system.shape = ParticleShape.Cone;
        system.shapeRadius = radius;
        system.coneAngle = coneAngle;
        system.rateOverTime = rate;
        system.startLifetime = lifetime;
        system.startSpeed = speed;
        system.startSize = size;
        system.gravityModifier = gravity;
        system.maxParticles = particleCount;
        system.startColor = ReadColor(name);
        system.colorOverLifetime = new ParticleGradient(Color.white, Color.white.WithAlpha(0f));
        system.texture = texture;
        system.blend = additive ? ParticleBlend.Additive : ParticleBlend.Alpha;
        system.Play();
        target.SetActive(active);
        return system;
    }

    // The store for all particles is made at once: a damaged file must not ask for millions of them.
    private int ReadMaxParticles(string name)
    {
        if (maxParticles is >= 0 and <= MaxParticlesLimit)
            return maxParticles;
        ZemDebug.LogWarning($"The particle object {name} asks for {maxParticles} particles; {MaxParticlesLimit} at most are kept.");
        return Math.Clamp(maxParticles, 0, MaxParticlesLimit);
    }

    private Color ReadColor(string name)
    {
        if (Color.TryParseHex(color, out var parsed))
            return parsed;
        ZemDebug.LogError($"The particle object {name} has the colour '{color}', which is no colour; white is used.");
        return Color.white;
    }
}
