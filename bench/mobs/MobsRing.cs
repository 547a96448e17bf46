using System.Numerics;
using Game;

namespace Bench;

/// <summary>
/// One square ring of tracks with a water side and the mobs that entered play on it, oldest first. Each corner
/// has two ways on, so every mob keeps going round; a mob killed is replaced by one of its kind at the start.
/// </summary>
public sealed class MobsRing
{
    private readonly Track start;
    private readonly Queue<Mob> mobs;
    private int nextLane;

    public MobsRing(Vector3 aCorner, float aSize, int aCrowd)
    {
        start = BuildRing(aCorner, aSize);
        // Room for the crowd and the few that outlive their turn under a shield, so it never grows while measured.
        mobs = new Queue<Mob>(aCrowd * 2);
    }

    // Placed as a spawn queue places a mob: a lane, the first track, its start point, facing along it.
    public void Spawn(MobTypes aType)
    {
        var mob = PoolManager.Spawn(aType);
        if (mob == null)
            return;
        mob.subtrackIndex = nextLane;
        nextLane = (nextLane + 1) % Track.SUBTRACK_COUNT;
        mob.currentTrack = start;
        mob.currentTrackType = start.trackType;
        mob.destinationPosition = start.subtrackArray[mob.subtrackIndex, mob.subtrackState];
        mob.transform.Position = mob.destinationPosition;
        mob.ChooseNextDestination(false);
        mob.RotateToCurrentDirection();
        mobs.Enqueue(mob);
    }

    /// <summary>Kills the oldest mob of the ring (a shielded one stays first in line) and lets one of its kind in.</summary>
    public void ReplaceOldest()
    {
        if (!mobs.TryPeek(out var oldest))
            return;
        var type = oldest.type;
        oldest.ReceiveDamage(float.MaxValue);
        if (oldest.IsDead)
            mobs.Dequeue();
        Spawn(type);
    }

    private static Track BuildRing(Vector3 aCorner, float aSize)
    {
        var corners = new[]
        {
            new Waypoint(aCorner),
            new Waypoint(aCorner + new Vector3(aSize, 0f, 0f)),
            new Waypoint(aCorner + new Vector3(aSize, 0f, aSize)),
            new Waypoint(aCorner + new Vector3(0f, 0f, aSize)),
        };
        Track? first = null;
        for (var i = 0; i < corners.Length; i++)
        {
            var from = corners[i];
            var to = corners[(i + 1) % corners.Length];
            var type = i == 2 ? TrackType.Water : TrackType.Ground;
            var forward = new Track(from, to, null) { trackType = type };
            first ??= forward;
            from.AddTrack(forward);
            to.AddTrack(new Track(to, from, null) { trackType = type });
        }
        return first!;
    }
}
