using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// How one effect kind is made: its class, its particle systems (the first on the effect's own
/// object, the others below it), the sparkles' turn of a flame ground and the mesh of roots and ice.
/// </summary>
public sealed record EffectDefinition(EffectClass Class, IReadOnlyList<ParticleSettings> Systems, Vector3 Spin, EffectMeshLook? Mesh)
{
    /// <summary>What a kind with a bad entry gets: a small grey puff that plays once.</summary>
    public static EffectDefinition Fallback { get; } = new(EffectClass.ParticleEffect,
    [
        new ParticleSettings("Puff", Vector3.Zero, Vector3.Zero, Loop: false, Duration: 0.5f, StartDelay: 0f, StartSize: 0.4f,
            StartColor: Color.gray, StartLifetime: 0.5f, StartSpeed: 1f, Gravity: 0f, MaxParticles: 16, Rate: 0f,
            Bursts: [new ParticleBurst(0f, 10)], Shape: ParticleShape.Sphere, Radius: 0.2f, ConeAngle: 25f,
            SizeOverLifetime: new ParticleCurve(1f, 1.6f), ColorOverLifetime: new ParticleGradient(Color.white, new Color(1f, 1f, 1f, 0f)),
            RenderMode: ParticleRenderMode.Billboard, Blend: ParticleBlend.Alpha, Texture: EffectDefinitionReader.TexturePath("Smoke"),
            Sizeable: true, Flattens: false),
    ], Vector3.Zero, null);
}
