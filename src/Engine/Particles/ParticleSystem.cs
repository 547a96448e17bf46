using System.Numerics;

namespace Engine;

/// <summary>
/// Emits particles from its object and steps them every frame, on game time unless <see cref="useUnscaledTime"/>.
/// Particles live in world space, so a moving system leaves them behind. The operations that take
/// <c>withChildren</c> act on the systems of the objects below this one too.
/// </summary>
/// <remarks>
/// A cycle lasts <see cref="duration"/> seconds after <see cref="startDelay"/>: particles come at
/// <see cref="rateOverTime"/> per second and in <see cref="bursts"/>, each burst once a cycle. A looping
/// system starts the next cycle at once; any other stops emitting at the cycle's end and stops playing
/// once its last particle has died. A point shape fires along the object's forward axis.
/// </remarks>
public sealed class ParticleSystem : Component, ISlotted
{
    /// <summary>The picture drawn when <see cref="texture"/> names none.</summary>
    public const string DefaultTexture = "Textures/Particles/SoftDot";

    /// <summary>Downward acceleration of a gravity modifier of 1, in units per second squared.</summary>
    public const float Gravity = 9.81f;

    // The shortest cycle stepped, so a zero duration cannot spin a looping system in place.
    private const float ShortestCycle = 0.01f;

    // Simulate steps in slices of this length, so a long stretch keeps the cycle's bursts and gravity's curve.
    private const float SimulationSlice = 1f / 50f;

    private static readonly SlotRegistry<ParticleSystem> all = new();

    private int slot = -1;
    private Particle[] particles = [];
    private int count;
    private bool emitting;
    private bool playWhenEnabled;
    private float delayed;
    private double rateDebt;
    private float cycleTime;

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

    /// <summary>The systems enabled on active objects, in no promised order: what the backend draws.</summary>
    public static IReadOnlyList<ParticleSystem> All => all.Items;

    int ISlotted.Slot { get => slot; set => slot = value; }

    /// <summary>Playing: the cycle runs (emitting while it does); a stopped system lets its particles live out their lives.</summary>
    public bool isPlaying { get; private set; }

    /// <summary>Still in a cycle that makes particles (a delayed start counts).</summary>
    public bool isEmitting => emitting;

    /// <summary>Playback time into the current cycle, seconds.</summary>
    public float time
    {
        get => cycleTime;
        set => cycleTime = Math.Clamp(value, 0f, CycleLength);
    }

    public int particleCount => count;

    /// <summary>The live particles, for drawing and for parts that move them.</summary>
    public Span<Particle> Particles => particles.AsSpan(0, count);

    /// <summary>How big the particle is drawn now: its start size along <see cref="sizeOverLifetime"/>.</summary>
    public float SizeOf(in Particle particle) => particle.startSize * sizeOverLifetime.Evaluate(particle.NormalizedAge);

    /// <summary>The colour the particle is drawn in now: its start colour times <see cref="colorOverLifetime"/>.</summary>
    public Color ColorOf(in Particle particle) => particle.startColor * colorOverLifetime.Evaluate(particle.NormalizedAge);

    /// <summary>
    /// Starts a cycle from its beginning, start delay first; a system already emitting goes on as it is. Particles
    /// out stay. On an inactive object the cycle starts when the object is enabled (unless stopped before).
    /// </summary>
    public void Play(bool withChildren = true) => ForEach(withChildren, static system => system.PlayOwn());

    /// <summary>Stops emitting; the particles already out live on.</summary>
    public void Stop(bool withChildren = true) => ForEach(withChildren, static system => system.StopOwn());

    /// <summary>Removes every live particle.</summary>
    public void Clear(bool withChildren = true) => ForEach(withChildren, static system => system.count = 0);

    /// <summary>Emitting or still showing particles.</summary>
    public bool IsAlive(bool withChildren = true) => withChildren ? AnyAlive(Transform) : IsAliveOwn;

    /// <summary>
    /// Steps the system by hand (and, <paramref name="restart"/>, from the start of a cycle with no particles),
    /// as the frames would; it goes on playing afterwards as it would after those frames.
    /// </summary>
    public void Simulate(float seconds, bool withChildren = true, bool restart = true)
    {
        if (!withChildren)
        {
            SimulateOwn(seconds, restart);
            return;
        }
        SimulateTree(Transform, seconds, restart);
    }

    protected override void OnEnable()
    {
        all.Enter(this);
        var play = playOnAwake || playWhenEnabled;
        playWhenEnabled = false;
        if (play)
            PlayOwn();
    }

    protected override void OnDisable()
    {
        all.Leave(this);
        StopOwn();
        isPlaying = false;
        count = 0;
    }

    protected override void OnFrame() => Step(useUnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime);

    private bool IsAliveOwn => emitting || count > 0;

    private float CycleLength => MathF.Max(duration, ShortestCycle);

    // A pooled effect is readied while its object is still inactive: the play waits for the enabling.
    private void PlayOwn()
    {
        if (emitting)
            return;
        if (!IsActiveAndEnabled)
        {
            playWhenEnabled = true;
            return;
        }
        EnsureCapacity();
        isPlaying = true;
        emitting = true;
        time = 0f;
        delayed = 0f;
        rateDebt = 0d;
    }

    private void StopOwn()
    {
        playWhenEnabled = false;
        emitting = false;
        isPlaying = false;
    }

    private void SimulateOwn(float seconds, bool restart)
    {
        if (!IsActiveAndEnabled)
            return;
        if (restart)
        {
            count = 0;
            StopOwn();
            PlayOwn();
        }
        for (var left = seconds; left > 0f; left -= SimulationSlice)
            Step(MathF.Min(left, SimulationSlice));
    }

    private void Step(float seconds)
    {
        if (seconds <= 0f || (count == 0 && !emitting))
            return;
        Age(seconds);
        if (emitting)
            Emit(seconds);
        if (!emitting && count == 0)
            isPlaying = false;
    }

    /// <summary>Ages and moves the particles out, removing those whose life is over (the last takes the slot).</summary>
    private void Age(float seconds)
    {
        // Gravity is constant over the step, so the fall is exact whatever the frame rate.
        var fall = Gravity * gravityModifier * seconds;
        var drop = new Vector3(0f, 0.5f * fall * seconds, 0f);
        for (var i = 0; i < count; i++)
        {
            ref var particle = ref particles[i];
            particle.age += seconds;
            if (particle.age >= particle.startLifetime)
            {
                particles[i--] = particles[--count];
                continue;
            }
            particle.position += particle.velocity * seconds - drop;
            particle.velocity.Y -= fall;
        }
    }

    /// <summary>Runs the cycle clock over the step, past the start delay and across cycle ends, emitting on the way.</summary>
    private void Emit(float seconds)
    {
        var left = seconds;
        if (delayed < startDelay)
        {
            var waiting = MathF.Min(left, startDelay - delayed);
            delayed += waiting;
            left -= waiting;
        }
        while (left > 0f && emitting)
        {
            var cycle = CycleLength;
            var span = MathF.Min(left, cycle - time);
            var from = time;
            var to = from + span;
            var ends = to >= cycle;
            // What remains of the step after this stretch of the cycle, which every particle born in it ages by too.
            var after = left - span;
            EmitByRate(span, after);
            foreach (var burst in bursts)
            {
                if (burst.time >= from && (burst.time < to || (ends && burst.time <= cycle)))
                    Spawn(burst.count, to - burst.time + after, 0f);
            }
            left = after;
            if (!ends)
            {
                time = to;
            }
            else if (loop)
            {
                time = 0f;
            }
            else
            {
                time = cycle;
                emitting = false;
            }
        }
    }

    private void EmitByRate(float span, float after)
    {
        rateDebt += Math.Max(0f, rateOverTime) * (double)span;
        // A hair of slack, so a rate that should come out whole over many frames is not one short.
        var due = (int)Math.Floor(rateDebt + 1e-6);
        if (due <= 0)
            return;
        rateDebt -= due;
        // Spread over the stretch: the first born is the oldest.
        Spawn(due, span + after, span / due);
    }

    /// <summary>Emits <paramref name="number"/> particles, the first already <paramref name="firstAge"/> old, each next one <paramref name="ageStep"/> younger.</summary>
    private void Spawn(int number, float firstAge, float ageStep)
    {
        if (number <= 0)
            return;
        var transform = Transform;
        var origin = transform.Position;
        var rotation = transform.Rotation;
        var fall = Gravity * gravityModifier;
        for (var i = 0; i < number; i++)
        {
            if (count >= maxParticles)
                return;
            var age = MathF.Max(0f, firstAge - i * ageStep);
            if (age >= startLifetime)
                continue;
            EnsureCapacity();
            var (local, direction) = ParticleShapeSampler.Sample(shape, shapeRadius, coneAngle, RandomSource.Visual);
            var velocity = Vector3.Transform(direction, rotation) * startSpeed;
            // Moved on by the part of the step it has already lived.
            var position = origin + Vector3.Transform(local, rotation) + velocity * age - new Vector3(0f, 0.5f * fall * age * age, 0f);
            velocity.Y -= fall * age;
            particles[count++] = new Particle
            {
                position = position,
                velocity = velocity,
                startSize = startSize,
                startColor = startColor,
                startLifetime = startLifetime,
                age = age,
            };
        }
    }

    /// <summary>Makes room for <see cref="maxParticles"/> at once, so a warm system never grows its store while it plays.</summary>
    private void EnsureCapacity()
    {
        var wanted = Math.Max(0, maxParticles);
        if (particles.Length < wanted)
            Array.Resize(ref particles, wanted);
    }

    private void ForEach(bool withChildren, Action<ParticleSystem> action)
    {
        if (withChildren)
            ForEachInTree(Transform, action);
        else
            action(this);
    }

    private static void ForEachInTree(Transform transform, Action<ParticleSystem> action)
    {
        var components = transform.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ParticleSystem system)
                action(system);
        }
        for (var i = 0; i < transform.childCount; i++)
            ForEachInTree(transform.GetChild(i), action);
    }

    private static void SimulateTree(Transform transform, float seconds, bool restart)
    {
        var components = transform.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ParticleSystem system)
                system.SimulateOwn(seconds, restart);
        }
        for (var i = 0; i < transform.childCount; i++)
            SimulateTree(transform.GetChild(i), seconds, restart);
    }

    private static bool AnyAlive(Transform transform)
    {
        var components = transform.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ParticleSystem { IsAliveOwn: true })
                return true;
        }
        for (var i = 0; i < transform.childCount; i++)
        {
            if (AnyAlive(transform.GetChild(i)))
                return true;
        }
        return false;
    }
}
