using System.Numerics;

namespace Game;

/// <summary>
/// Where summoned mobs appear: two units ahead of the summoner along its lane, carried over to each
/// new mob's lane at the same share of the lane; near the lane's end on the next track; while the
/// summoner still crosses toward its lane, at or just beyond the lane's start.
/// </summary>
internal static class Summoning
{
    /// <summary>How far ahead of the summoner its mobs appear.</summary>
    private const float Ahead = 2f;

    public static void Summon(Mob aSummoner, MobTypes aMobType, int aCount)
    {
        var distance = Vector3.Distance(aSummoner.transform.Position, aSummoner.destinationPosition);
        var lanes = aCount > 1 ? LaneOrder.Around(aSummoner.subtrackIndex) : null;
        for (var k = 0; k < aCount; k++)
        {
            var mob = NewAttackers.Take(aMobType, aSummoner.waveIndex);
            if (mob == null)
                continue;
            mob.subtrackState = 1;
            mob.subtrackIndex = lanes == null ? aSummoner.subtrackIndex : LaneOrder.LaneOf(lanes, k);
            Place(mob, aSummoner, distance);
            NewAttackers.Arrive(mob);
        }
    }

    // d is the summoner's distance to its destination; every new mob heads for the end of its own lane.
    private static void Place(Mob aMob, Mob aSummoner, float d)
    {
        var track = aSummoner.currentTrack;
        if (track == null)
        {
            // A summoner at the end of its route has no lanes to offer: its mobs stand with it.
            aMob.currentTrack = null;
            aMob.transform.Position = aSummoner.transform.Position;
            aMob.destinationPosition = aSummoner.destinationPosition;
            return;
        }
        var lane = aMob.subtrackIndex;
        var start = track.subtrackArray[lane, 0];
        var end = track.subtrackArray[lane, 1];
        if (aSummoner.subtrackState == 1)
        {
            if (d <= Ahead)
                PlaceOnNextTrack(aMob, track, lane);
            else
                NewAttackers.Place(aMob, track, AheadOfSummoner(aSummoner, track, start, end, d), end);
        }
        else if (d >= Ahead)
        {
            NewAttackers.Place(aMob, track, aSummoner.destinationPosition, end);
        }
        else
        {
            var beyond = Ahead - d;
            var rest = Vector3.Distance(start, end) - beyond;
            NewAttackers.Place(aMob, track, rest > 0f ? (start * rest + end * beyond) / (beyond + rest) : end, end);
        }
    }

    // Measured on the summoner's lane, carried over to the new mob's lane at the same share.
    private static Vector3 AheadOfSummoner(Mob aSummoner, Track aTrack, Vector3 aStart, Vector3 anEnd, float d)
    {
        var walked = Vector3.Distance(aTrack.subtrackArray[aSummoner.subtrackIndex, 0], aSummoner.transform.Position) + Ahead;
        var left = d - Ahead;
        return (aStart * left + anEnd * walked) / (left + walked);
    }

    // The summoner's next waypoint chooses the new mob's track as if it had walked the summoner's.
    private static void PlaceOnNextTrack(Mob aMob, Track aTrack, int aLane)
    {
        aMob.currentTrack = aTrack;
        var next = aTrack.endWaypoint.ChooseTrack(aMob);
        if (next != null)
            NewAttackers.Place(aMob, next, next.subtrackArray[aLane, 0], next.subtrackArray[aLane, 1]);
        else
            NewAttackers.Place(aMob, aTrack, aTrack.subtrackArray[aLane, 1], aTrack.subtrackArray[aLane, 1]);
    }
}
