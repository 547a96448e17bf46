using System.Numerics;
using Engine;

namespace Game;

/// <summary>A two-way track between two waypoints on its own scene object, with a trigger box along it that skills aim at by tag.</summary>
public sealed class TrackPair : CachedComponent
{
    public const string TRACK_PAIR_TAG = "TrackPair";
    public const string WATER_TRACK_PAIR_TAG = "WaterTrackPair";
    public const string NON_INTERACTIVE_STRING = "NonInteractive";

    /// <summary>From the first waypoint to the second.</summary>
    public Track? track1;

    /// <summary>The way back.</summary>
    public Track? track2;

    public TriggerBox? trackCollider;

    private TrackType trackType;
    private bool nonInteractive;

    public TrackType TrackType
    {
        get => trackType;
        set
        {
            trackType = value;
            if (track1 != null)
                track1.trackType = value;
            if (track2 != null)
                track2.trackType = value;
            UpdateTag();
        }
    }

    /// <summary>A non-interactive pair carries the tag prefix "NonInteractive" and a wider, taller trigger box.</summary>
    public bool NonInteractive
    {
        get => nonInteractive;
        set
        {
            if (nonInteractive == value)
                return;
            nonInteractive = value;
            UpdateTag();
            RebuildCollider();
        }
    }

    public void InitTrackPair(Waypoint aWaypoint1, Waypoint aWaypoint2, TrackType aTrackType, bool aNonInteractive)
    {
        track1 = new Track(aWaypoint1, aWaypoint2, this);
        aWaypoint1.AddTrack(track1);
        track2 = new Track(aWaypoint2, aWaypoint1, this);
        aWaypoint2.AddTrack(track2);
        TrackType = aTrackType;
        NonInteractive = aNonInteractive;
        transform.Position = (aWaypoint1.position + aWaypoint2.position) * 0.5f;
        RebuildCollider();
        trackCollider = sceneObject.AddComponent<TriggerBox>();
        trackCollider.isTrigger = true;
    }

    /// <summary>Stretches the object between the two waypoints; the unit trigger box takes its extent from this scale.</summary>
    public void RebuildCollider()
    {
        if (track1 == null)
            return;
        var start = track1.startWaypoint.position;
        var end = track1.endWaypoint.position;
        var length = Vector3.Distance(start, end);
        transform.Position = (start + end) * 0.5f;
        transform.LocalScale = nonInteractive
            ? new Vector3(Track.TRACK_WIDTH + 0.5f, 0.1f, length + Track.TRACK_WIDTH)
            : new Vector3(Track.TRACK_WIDTH, 0f, length);
        transform.LookAt(end, Vector3.UnitY);
        if (trackType == TrackType.Water)
            transform.Position += new Vector3(0f, 0.005f, 0f);
    }

    /// <summary>Takes both tracks out of their start waypoints' lists and destroys the pair's object.</summary>
    public void Remove()
    {
        track1?.startWaypoint.RemoveTrack(track1);
        track2?.startWaypoint.RemoveTrack(track2);
        SceneObject.Destroy(sceneObject);
    }

    /// <summary>Whether the waypoint is either end of the pair.</summary>
    public bool CheckWaypoint(Waypoint aWaypoint) => track1?.startWaypoint == aWaypoint || track2?.startWaypoint == aWaypoint;

    private void UpdateTag() =>
        sceneObject.Tag = (nonInteractive ? NON_INTERACTIVE_STRING : string.Empty)
            + (trackType == TrackType.Water ? WATER_TRACK_PAIR_TAG : TRACK_PAIR_TAG);
}
