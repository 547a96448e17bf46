using Engine;

namespace Game;

/// <summary>
/// The lanes new mobs take beside a mob on lane L: entry 0 is L, entries 1 to 3 the other lanes,
/// shuffled by swapping each of them with one drawn from the three.
/// </summary>
internal static class LaneOrder
{
    // One order is built and used at a time, so one buffer serves every call without allocating.
    private static readonly int[] order = new int[Track.SUBTRACK_COUNT];

    /// <summary>The shuffled order around the lane; valid until the next call.</summary>
    public static int[] Around(int aLane)
    {
        order[0] = aLane;
        var next = 1;
        for (var lane = 0; lane < Track.SUBTRACK_COUNT; lane++)
        {
            if (lane != aLane)
                order[next++] = lane;
        }
        for (var k = 1; k < Track.SUBTRACK_COUNT; k++)
        {
            var r = RandomSource.Gameplay.Range(1, Track.SUBTRACK_COUNT);
            (order[k], order[r]) = (order[r], order[k]);
        }
        return order;
    }

    /// <summary>Mob k of a group: lanes 1 to 3 of the order, the first lane for mob 0 and mobs 4 and above.</summary>
    public static int LaneOf(int[] anOrder, int k) => k is >= 1 and < Track.SUBTRACK_COUNT ? anOrder[k] : anOrder[0];
}
