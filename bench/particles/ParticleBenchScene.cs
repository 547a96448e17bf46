using System.Numerics;
using Engine;

namespace Bench;

/// <summary>A camera over a cloud of 2,000 long-lived particles drifting slowly out of a ball, all with one texture and blend.</summary>
public sealed class ParticleBenchScene
{
    public const int Particles = 2000;

    public ParticleBenchScene()
    {
        Camera = Camera.CreateMain(new Vector3(0f, 6f, -14f), Vector3.Zero, 50f, new Color(0.1f, 0.12f, 0.16f));
        var cloud = new SceneObject("Particle Cloud");
        System = cloud.AddComponent<ParticleSystem>();
        System.maxParticles = Particles;
        System.loop = false;
        System.duration = 1f;
        System.rateOverTime = 0f;
        System.bursts = [new ParticleBurst(0f, Particles)];
        System.shape = ParticleShape.Sphere;
        System.shapeRadius = 5f;
        System.startSpeed = 0.05f;
        System.startLifetime = 1e6f;
        System.startSize = 0.4f;
        System.startColor = new Color(1f, 0.6f, 0.2f, 0.8f);
        System.Simulate(0.1f);
    }

    public Camera Camera { get; }

    public ParticleSystem System { get; }
}
