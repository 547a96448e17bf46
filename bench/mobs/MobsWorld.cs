using System.Numerics;
using Engine;
using Game;

namespace Bench;

/// <summary>
/// A level-like headless world: a pool manager, a level controller and rings of tracks on which a crowd
/// (<see cref="Alive"/> mobs unless told) of the Forest types walks, <see cref="Alive"/> to a ring. Every few physics
/// steps the oldest one of each ring is killed, plays its death clip and goes back to its pool, and another of its kind
/// is taken out again at the ring's start, so the crowd keeps its size and make-up and the same world walks the same way
/// in every run. A bigger crowd walks on more rings, each the standard ring's twin, so its mobs live as long, stand as
/// dense and meet as many neighbours as the standard crowd's.
/// </summary>
public sealed class MobsWorld
{
    public const int Alive = 500;
    private const float RingSize = 12f;
    // Far enough apart that no aura or shield reaches from one ring to the next.
    private const float RingSpacing = 4f * RingSize;
    // One kill every few steps: a mob lives about 50 s, long enough to walk the ring and swim.
    public const int StepsPerKill = 5;
    public const double StepSeconds = Time.FixedDeltaTime;

    private readonly BenchDataFolder data = new();
    private readonly ManualClock clock = new();
    // Summoners and carriers would grow the crowd past its size, so the walkers only.
    private readonly MobTypes[] mobTypes = Array.FindAll(MobManager.GetMobTypes(RegionTypes.Forest), IsPlainWalker);
    private readonly MobsRing[] rings;
    private readonly LevelController level;
    private int steps;

    public MobsWorld(int aCrowd = Alive)
    {
        Runtime.Start(new HeadlessBackend(), clock);
        MobTemplates.Register();
        // Dying mobs sound through the audio controller, as in the game (silently, headless).
        AudioTemplate.Register();
        RegisterEffects();
        new SceneObject("Pools").AddComponent<PoolManager>();
        level = new SceneObject("LevelController").AddComponent<LevelController>();
        // Its own rules need a map; here it only keeps the mob list and takes the loot.
        level.Enabled = false;
        rings = new MobsRing[(aCrowd + Alive - 1) / Alive];
        for (var r = 0; r < rings.Length; r++)
        {
            var crowd = Math.Min(Alive, aCrowd - r * Alive);
            rings[r] = new MobsRing(new Vector3(r * RingSpacing, 0f, 0f), RingSize, crowd);
            for (var i = 0; i < crowd; i++)
                rings[r].Spawn(mobTypes[i % mobTypes.Length]);
        }
    }

    public int MobsInPlay => level.mobList.Count;

    /// <summary>What the crowd in play is made of now.</summary>
    public MobsCensus Census() => MobsCensus.Of(level.mobList);

    /// <summary>One frame of one physics step: the kill and spawn when one is due, then the engine's frame.</summary>
    public void Step()
    {
        if (++steps % StepsPerKill == 0)
        {
            // Its own kind takes its place, so the crowd keeps the same number of each kind for good.
            foreach (var ring in rings)
                ring.ReplaceOldest();
        }
        clock.Advance(StepSeconds);
        Runtime.Tick();
    }

    public void Steps(int count)
    {
        for (var i = 0; i < count; i++)
            Step();
    }

    public void Stop()
    {
        Runtime.Shutdown();
        data.Dispose();
    }

    private static bool IsPlainWalker(MobTypes type)
    {
        var attributes = MobManager.GetMobAttributes(type);
        return attributes != null && !attributes.HasAbility(MobAbilityTypes.Summon) && !attributes.HasAbility(MobAbilityTypes.SpawnAttacker);
    }

    // Every effect kind a mob shows gets a template, so effects are pooled as in a level.
    private static void RegisterEffects()
    {
        foreach (var kind in Enum.GetValues<EffectTypes>())
        {
            ObjectTemplates.Register(ResourcesManager.RESOURCES_EFFECTS_PATH + "/" + kind, () =>
            {
                var effect = new SceneObject(kind.ToString());
                var stand = effect.AddComponent<BenchEffect>();
                stand.kind = kind;
                stand.looping = kind is EffectTypes.ArmorAura or EffectTypes.SpeedAura;
                return effect;
            });
        }
    }
}
