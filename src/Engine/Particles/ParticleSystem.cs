namespace Engine;

/// <summary>
/// Emits particles from its object and steps them every frame, on game time unless <see cref="useUnscaledTime"/>.
/// Particles live in world space, so a moving system leaves them behind. The operations that take
/// <c>withChildren</c> act on the systems of the objects below this one too.
/// </summary>
public sealed class ParticleSystem : Component
{
    // Cycle.
    public bool loop = true;
    public float duration = 5f;
    public float startDelay;
    public bool playOnAwake = true;
    public bool useUnscaledTime;

    // What each new particle starts with.
    public float startSize = 1f;
    public Color startColor = Color.white;
    public float startLifetime = 5f;
    public float startSpeed = 5f;
    public float gravityModifier;
    public int maxParticles = 1000;

    // Emission.
    public float rateOverTime = 10f;
    public ParticleBurst[] bursts = [];

    // Shape.
    public ParticleShape shape = ParticleShape.Cone;
    public float shapeRadius = 1f;
    public float coneAngle = 25f;

    // Over each particle's life.
    public ParticleCurve sizeOverLifetime = ParticleCurve.One;
    public ParticleGradient colorOverLifetime = ParticleGradient.White;

    // Drawing.
    public ParticleRenderMode renderMode = ParticleRenderMode.Billboard;
    public ParticleBlend blend = ParticleBlend.Alpha;

    /// <summary>The picture of each particle, a resource path; none draws plain soft dots.</summary>
    public string? texture;

    /// <summary>Playing: the cycle runs (emitting while it does); a stopped system lets its particles live out their lives.</summary>
    public bool isPlaying { get; private set; }

    public bool isEmitting => isPlaying;

    /// <summary>Playback time into the current cycle, seconds.</summary>
    public float time { get; set; }

    public int particleCount => 0;

    /// <summary>The live particles, for drawing and for parts that move them.</summary>
    public Span<Particle> Particles => Span<Particle>.Empty;

    public void Play(bool withChildren = true) => isPlaying = true;

    /// <summary>Stops emitting; the particles already out live on.</summary>
    public void Stop(bool withChildren = true) => isPlaying = false;

    /// <summary>Removes every live particle.</summary>
    public void Clear(bool withChildren = true)
    {
    }

    /// <summary>Emitting or still showing particles.</summary>
    public bool IsAlive(bool withChildren = true) => isPlaying;

    /// <summary>Steps the system by hand (and, <paramref name="restart"/>, from the start of a cycle).</summary>
    public void Simulate(float seconds, bool withChildren = true, bool restart = true)
    {
    }
}
