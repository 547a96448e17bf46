using System.Numerics;

namespace Game;

/// <summary>
/// Where attackers released at a mob's death appear: one takes the dead mob's place; of several,
/// three spread to the other lanes at the same share of the lane, the rest take its place too.
/// </summary>
internal static class AttackerRelease
{
    public static void Release(Mob aDead, MobTypes aMobType, int aCount)
    {
        var track = aDead.currentTrack;
        var lanes = aCount > 1 && track != null ? LaneOrder.Around(aDead.subtrackIndex) : null;
        var position = aDead.transform.Position;
        float toStart = 0f, toEnd = 0f;
        if (track != null && aDead.subtrackState == 1)
        {
            toStart = Vector3.Distance(track.subtrackArray[aDead.subtrackIndex, 0], position);
            toEnd = Vector3.Distance(track.subtrackArray[aDead.subtrackIndex, 1], position);
        }
        for (var k = 0; k < aCount; k++)
        {
            var mob = NewAttackers.Take(aMobType, aDead.waveIndex);
            if (mob == null)
                continue;
            if (lanes != null && k is >= 1 and < Track.SUBTRACK_COUNT)
                PlaceOnLane(mob, track!, lanes[k], toStart, toEnd);
            else
                TakePlaceOf(mob, aDead);
            NewAttackers.Arrive(mob);
        }
    }

    private static void PlaceOnLane(Mob aMob, Track aTrack, int aLane, float toStart, float toEnd)
    {
        var start = aTrack.subtrackArray[aLane, 0];
        var end = aTrack.subtrackArray[aLane, 1];
        aMob.subtrackIndex = aLane;
        aMob.subtrackState = 1;
        var sum = toStart + toEnd;
        NewAttackers.Place(aMob, aTrack, sum > 0f ? (start * toEnd + end * toStart) / sum : start, end);
    }

    // The dead mob's place, its way on and its terrain, a pending switch of terrain included.
    private static void TakePlaceOf(Mob aMob, Mob aDead)
    {
        aMob.currentTrack = aDead.currentTrack;
        aMob.currentTrackType = aDead.currentTrackType;
        aMob.needToSwitchTrackType = aDead.needToSwitchTrackType;
        aMob.trackTypeSwitchPosition = aDead.trackTypeSwitchPosition;
        aMob.subtrackIndex = aDead.subtrackIndex;
        aMob.subtrackState = aDead.subtrackState;
        aMob.transform.Position = aDead.transform.Position;
        aMob.destinationPosition = aDead.destinationPosition;
    }
}
