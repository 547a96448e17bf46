/*
 * Builds particle systems with plain, predictable settings, alone or below a parent, so that a
 * test sets only what it is about.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests;

/// <summary>Particle systems made for a test: long-lived particles that stand still unless the test says otherwise.</summary>
public static class ParticleFixture
{
    public static ParticleSystem System(string name = "Particles", float rate = 0f, params ParticleBurst[] bursts)
    {
        // The object is active, so the system plays without a call to Play. The settings are made
        // after that, but before the first frame emits anything.
        var system = new SceneObject(name).AddComponent<ParticleSystem>();
        system.rateOverTime = rate;
        system.bursts = bursts;
        system.startLifetime = 100f;
        system.startSpeed = 0f;
        system.shape = ParticleShape.Point;
        system.duration = 1f;
        return system;
    }

    public static ParticleSystem Child(ParticleSystem parent, string name, float rate = 0f, params ParticleBurst[] bursts)
    {
        var child = System(name, rate, bursts);
        child.Transform.SetParent(parent.Transform);
        // Set after the parent, so the child sits exactly at the parent's place.
        child.Transform.LocalPosition = Vector3.Zero;
        return child;
    }
}
