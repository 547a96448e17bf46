using System.Numerics;
using Engine;
using Game;

namespace Bench;

/// <summary>
/// A level-like headless world: a pool manager, a level controller and a ring of tracks on which a crowd
/// (<see cref="Alive"/> mobs unless told) of the Forest types walks. Every few physics steps the oldest one is
/// killed, plays its death clip and goes back to its pool, and another of its kind is taken out again at the start, so
/// the crowd keeps its size and make-up and the same world walks the same way in every run. The ring grows with
/// the crowd, so a bigger crowd is as dense as the standard one.
/// </summary>
public sealed class MobsWorld
{
    public const int Alive = 500;
    private const float RingSizeForAlive = 12f;
    // One kill every few steps: a mob lives about 50 s, long enough to walk the ring and swim.
    public const int StepsPerKill = 5;
    public const double StepSeconds = Time.FixedDeltaTime;

    private readonly BenchDataFolder data = new();
    private readonly ManualClock clock = new();
    // Summoners and carriers would grow the crowd past its size, so the walkers only.
    private readonly MobTypes[] mobTypes = Array.FindAll(MobManager.GetMobTypes(RegionTypes.Forest), IsPlainWalker);
    private readonly Track[] ring;
    private readonly LevelController level;
    private int nextLane;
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
        ring = BuildRing(RingSizeForAlive * aCrowd / Alive);
        for (var i = 0; i < aCrowd; i++)
            SpawnOne(mobTypes[i % mobTypes.Length]);
    }

    public int MobsInPlay => level.mobList.Count;

    /// <summary>What the crowd in play is made of now.</summary>
    public MobsCensus Census() => MobsCensus.Of(level.mobList);

    /// <summary>One frame of one physics step: the kill and spawn when one is due, then the engine's frame.</summary>
    public void Step()
    {
        if (++steps % StepsPerKill == 0 && level.mobList.First?.Value is { } oldest)
        {
            // Its own kind takes its place, so the crowd keeps the same number of each kind for good.
            oldest.ReceiveDamage(float.MaxValue);
            SpawnOne(oldest.type);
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

    // Placed as a spawn queue places a mob: a lane, the first track, its start point, facing along it.
    private void SpawnOne(MobTypes aType)
    {
        var mob = PoolManager.Spawn(aType);
        if (mob == null)
            return;
        var track = ring[0];
        mob.subtrackIndex = nextLane;
        nextLane = (nextLane + 1) % Track.SUBTRACK_COUNT;
        mob.currentTrack = track;
        mob.currentTrackType = track.trackType;
        mob.destinationPosition = track.subtrackArray[mob.subtrackIndex, mob.subtrackState];
        mob.transform.Position = mob.destinationPosition;
        mob.ChooseNextDestination(false);
        mob.RotateToCurrentDirection();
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

    // A square with a water side; each corner has two ways on, so every mob keeps going round.
    private static Track[] BuildRing(float size)
    {
        var corners = new[]
        {
            new Waypoint(new Vector3(0f, 0f, 0f)),
            new Waypoint(new Vector3(size, 0f, 0f)),
            new Waypoint(new Vector3(size, 0f, size)),
            new Waypoint(new Vector3(0f, 0f, size)),
        };
        var forward = new Track[corners.Length];
        for (var i = 0; i < corners.Length; i++)
        {
            var from = corners[i];
            var to = corners[(i + 1) % corners.Length];
            var type = i == 2 ? TrackType.Water : TrackType.Ground;
            forward[i] = new Track(from, to, null) { trackType = type };
            from.AddTrack(forward[i]);
            to.AddTrack(new Track(to, from, null) { trackType = type });
        }
        return forward;
    }
}
