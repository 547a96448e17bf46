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
        System = ParticleCloud.Ball(Vector3.Zero, Particles, 5f, 0.4f, new Color(1f, 0.6f, 0.2f, 0.8f));
    }

    public Camera Camera { get; }

    public ParticleSystem System { get; }
}
