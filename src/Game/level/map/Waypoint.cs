using System.Numerics;

namespace Game;

/// <summary>A node of the track network: its outgoing tracks, the conditional track and event choices, and how many mobs have arrived.</summary>
public sealed class Waypoint
{
    public Vector3 position;

    /// <summary>A sealing is switched on over this waypoint: groups spawned here stop.</summary>
    public bool isSealed;

    public List<Track>? trackList;
    public List<TrackSelector>? trackSelectorList;
    public List<EventSelector>? eventSelectorList;
    public int visitCounter;
    public Track? defaultTrack;

    public Waypoint()
        : this(Vector3.Zero)
    {
    }

    public Waypoint(Vector3 aPosition)
    {
        position = aPosition;
        Name = Guid.NewGuid().ToString();
    }

    public string Name { get; }

    public void AddTrack(Track aTrack) => (trackList ??= []).Add(aTrack);

    public void AddTrackSelector(TrackSelector aSelector) => (trackSelectorList ??= []).Add(aSelector);

    public void AddEventSelector(EventSelector aSelector) => (eventSelectorList ??= []).Add(aSelector);

    public void RemoveTrack(Track aTrack) => trackList?.Remove(aTrack);

    /// <summary>The track the mob takes next from here, coming along its current track.</summary>
    public Track? ChooseTrack(Mob aMob) => ChooseTrack(aMob, aMob.currentTrack);

    /// <summary>
    /// The track a mob that came along <paramref name="arrivedBy"/> (none for a fresh mob) takes next:
    /// the first track selector whose conditions hold, else the waypoint's own rule (<see cref="ChooseDefaultTrack"/>).
    /// </summary>
    public Track? ChooseTrack(Mob aMob, Track? arrivedBy)
    {
        if (trackSelectorList != null)
        {
            foreach (var selector in trackSelectorList)
            {
                if (selector.CheckConditions(aMob))
                    return selector.track;
            }
        }
        return ChooseDefaultTrack(arrivedBy);
    }

    /// <summary>
    /// The default track when one is set; else, with one or two outgoing tracks, the first that does not
    /// lead back to where the mob came from (any first one for a fresh mob); else none.
    /// </summary>
    public Track? ChooseDefaultTrack(Track? arrivedBy)
    {
        if (defaultTrack != null)
            return defaultTrack;
        if (trackList is not { Count: 1 or 2 })
            return null;
        if (arrivedBy == null)
            return trackList[0];
        foreach (var track in trackList)
        {
            if (track.endWaypoint != arrivedBy.startWaypoint)
                return track;
        }
        return null;
    }

    /// <summary>Performs the event of every event selector whose conditions hold for the mob, in list order.</summary>
    public void PerformActions(Mob aMob)
    {
        if (eventSelectorList == null)
            return;
        foreach (var selector in eventSelectorList)
        {
            if (selector.CheckConditions(aMob))
                selector.tdEvent?.PerformAction(aMob);
        }
    }
}
