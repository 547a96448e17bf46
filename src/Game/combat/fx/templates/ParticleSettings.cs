using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// One particle system of an effect template: where it sits, what it emits and how it draws.
/// <see cref="Sizeable"/> marks the parts of a flame splash that take the start size, <see cref="Flattens"/>
/// the two parts of a fireball that lie flat near the ground.
/// </summary>
public sealed record ParticleSettings(
    string Name,
    Vector3 Offset,
    Vector3 Rotation,
    bool Loop,
    float Duration,
    float StartDelay,
    float StartSize,
    Color StartColor,
    float StartLifetime,
    float StartSpeed,
    float Gravity,
    int MaxParticles,
    float Rate,
    ParticleBurst[] Bursts,
    ParticleShape Shape,
    float Radius,
    float ConeAngle,
    ParticleCurve SizeOverLifetime,
    ParticleGradient ColorOverLifetime,
    ParticleRenderMode RenderMode,
    ParticleBlend Blend,
    string? Texture,
    bool Sizeable,
    bool Flattens)
{
    /// <summary>Puts the settings on a system.</summary>
    public void ApplyTo(ParticleSystem system)
    {
        system.loop = Loop;
        system.duration = Duration;
        system.startDelay = StartDelay;
        system.playOnAwake = false;
        system.startSize = StartSize;
        system.startColor = StartColor;
        system.startLifetime = StartLifetime;
        system.startSpeed = StartSpeed;
        system.gravityModifier = Gravity;
        system.maxParticles = MaxParticles;
        system.rateOverTime = Rate;
        system.bursts = Bursts;
        system.shape = Shape;
        system.shapeRadius = Radius;
        system.coneAngle = ConeAngle;
        system.sizeOverLifetime = SizeOverLifetime;
        system.colorOverLifetime = ColorOverLifetime;
        system.renderMode = RenderMode;
        system.blend = Blend;
        system.texture = Texture;
    }
}
