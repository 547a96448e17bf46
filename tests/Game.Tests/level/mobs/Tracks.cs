using System.Numerics;

namespace Game.Tests;

/// <summary>Waypoints joined by tracks in both directions, built by hand, and mobs placed on them as a spawn queue places them.</summary>
internal static class Tracks
{
    public static Waypoint At(float x, float z) => new(new Vector3(x, 0f, z));

    /// <summary>Joins the two waypoints both ways; answers the way from the first to the second.</summary>
    public static Track Join(Waypoint from, Waypoint to, TrackType trackType = TrackType.Ground)
    {
        var there = new Track(from, to, null) { trackType = trackType };
        var back = new Track(to, from, null) { trackType = trackType };
        from.AddTrack(there);
        to.AddTrack(back);
        return there;
    }

    /// <summary>On the lane's start point of the track, heading for its end point, facing it.</summary>
    public static void Place(Mob mob, Track track, int lane)
    {
        mob.subtrackIndex = lane;
        mob.currentTrack = track;
        mob.currentTrackType = track.trackType;
        mob.destinationPosition = track.subtrackArray[lane, mob.subtrackState];
        mob.transform.Position = mob.destinationPosition;
        mob.ChooseNextDestination(false);
        mob.RotateToCurrentDirection();
    }

    public static Vector3 Start(Track track, int lane) => track.subtrackArray[lane, 0];

    public static Vector3 End(Track track, int lane) => track.subtrackArray[lane, 1];
}
