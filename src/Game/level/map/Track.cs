using System.Numerics;
using Engine;

namespace Game;

/// <summary>One direction of a track pair: four lanes side by side from a start waypoint to an end waypoint.</summary>
public sealed class Track
{
    public const float TRACK_WIDTH = 1f;
    public const int SUBTRACK_COUNT = 4;

    /// <summary>Sideways offsets of the lanes from the centre line, in track widths; positive is left of the direction of travel.</summary>
    public static readonly float[] SUBTRACK_OFFSET_ARRAY = [0.3f, 0.1f, -0.1f, -0.3f];

    /// <summary>A quarter turn to the left about the vertical axis.</summary>
    public static readonly Quaternion QUATERNION_90_CCW = Rotations.AngleAxis(-90f, Vector3.UnitY);

    public TrackPair? containerTrackPair;
    public Waypoint startWaypoint;
    public Waypoint endWaypoint;

    /// <summary>Per lane: element 0 the lane's start point, element 1 its end point.</summary>
    public readonly Vector3[,] subtrackArray = new Vector3[SUBTRACK_COUNT, 2];

    public TrackType trackType = TrackType.Ground;

    public Track(Waypoint aStartWaypoint, Waypoint anEndWaypoint, TrackPair? aContainerTrackPair)
    {
        startWaypoint = aStartWaypoint;
        endWaypoint = anEndWaypoint;
        containerTrackPair = aContainerTrackPair;
        BuildSubtracks();
    }

    /// <summary>
    /// Lays out the lanes once, so walking mobs only read them. Every lane begins and ends half a track
    /// width inside its waypoints; the side vector turns with the direction, so on the way back lane i
    /// lies where lane 3 - i of the way there lies.
    /// </summary>
    public void BuildSubtracks()
    {
        var start = startWaypoint.position;
        var end = endWaypoint.position;
        var along = end - start;
        var direction = along.LengthSquared() > 0f ? Vector3.Normalize(along) : Vector3.Zero;
        var inset = direction * (TRACK_WIDTH * 0.5f);
        var side = Vector3.Transform(inset, QUATERNION_90_CCW) * 2f;
        for (var lane = 0; lane < SUBTRACK_COUNT; lane++)
        {
            var offset = side * SUBTRACK_OFFSET_ARRAY[lane];
            subtrackArray[lane, 0] = start + offset + inset;
            subtrackArray[lane, 1] = end + offset - inset;
        }
    }
}
