using System.Numerics;
using Engine;

namespace Desktop;

/// <summary>A small fountain of magenta soft dots in the engine view, a colour nothing else there has, so a screenshot shows the particles are drawn.</summary>
public static class ParticleFountain
{
    public static readonly Vector3 Position = new(-1.5f, 0f, -4f);
    public static readonly Color SparkColor = new(1f, 0.15f, 0.85f);

    public static ParticleSystem Build()
    {
        var fountain = new SceneObject("Particle Fountain");
        fountain.Transform.Position = Position;
        fountain.Transform.Forward = Vector3.UnitY;
        var system = fountain.AddComponent<ParticleSystem>();
        system.shape = ParticleShape.Cone;
        system.coneAngle = 15f;
        system.shapeRadius = 0.1f;
        system.startSpeed = 5f;
        system.startLifetime = 1.1f;
        system.startSize = 0.5f;
        system.startColor = SparkColor;
        system.gravityModifier = 0.8f;
        system.rateOverTime = 90f;
        system.bursts = [new ParticleBurst(0f, 30)];
        system.duration = 2f;
        system.sizeOverLifetime = new ParticleCurve(1f, 0.4f);
        system.colorOverLifetime = new ParticleGradient(Color.white, Color.white.WithAlpha(0f));
        // Filled in at once, so even the first frames show a full fountain.
        system.Simulate(1f);
        return system;
    }
}
