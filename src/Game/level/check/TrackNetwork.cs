/*
 * Turns a layout's waypoint and track pair records into linked Waypoint and Track objects, so that
 * checks can follow routes through them. Build creates the waypoints, adds the pairs in stored
 * order, and only then links default tracks and selectors, because a track code can be resolved
 * only once the list of pairs is complete. A pair that cannot be used is reported to the
 * LayoutProblems passed in and left out, and building goes on.
 */
namespace Game;

/// <summary>
/// The track network of a stored layout as the map builds it (a pair that repeats an earlier one is
/// skipped, and track codes count the pairs kept), without any scene object.
/// </summary>
internal sealed class TrackNetwork
{
    /// <summary>
    /// The position in this list fixes the codes: pair p owns 2p for There and 2p + 1 for Back, so
    /// kept pairs must stay in order.
    /// </summary>
    private readonly List<(Track There, Track Back)> pairs = [];

    private TrackNetwork(Waypoint[] waypoints) => Waypoints = waypoints;

    public Waypoint[] Waypoints { get; }

    public int TrackCount => pairs.Count * 2;

    public static TrackNetwork Build(LocationData layout, LayoutProblems problems)
    {
        var records = layout.waypointArray ?? [];
        var waypoints = new Waypoint[records.Length];
        for (var i = 0; i < records.Length; i++)
            waypoints[i] = new Waypoint(records[i].position);
        var network = new TrackNetwork(waypoints);
        var stored = layout.trackPairArray ?? [];
        for (var i = 0; i < stored.Length; i++)
            network.Add(stored[i], $"track pair {i}", problems);
        network.LinkWaypoints(records);
        return network;
    }

    /// <summary>The track of a code; none for a negative code or one beyond the pairs (reported by <see cref="CheckCode"/>).</summary>
    public Track? TrackOf(int code)
    {
        if (code < 0 || code >= TrackCount)
            return null;
        // Code 5 gives pair 5 / 2 = 2 and, being odd, its Back track; code 4 gives the There track
        // of the same pair.
        var (there, back) = pairs[code / 2];
        return code % 2 == 1 ? back : there;
    }

    public void CheckCode(string owner, int code, LayoutProblems problems)
    {
        // Negative codes pass unreported, since TrackOf reads them as no track.
        if (code >= TrackCount)
            problems.Add($"{owner} has the track code {code}, but the map has {pairs.Count} track pairs, so codes up to {TrackCount - 1}");
    }

    private void Add(TrackPairData record, string owner, LayoutProblems problems)
    {
        // The single | runs both checks, so a pair with two bad ends has both reported.
        if (!problems.InRange(owner, "start waypoint", record.StartWaypoint, Waypoints.Length)
            | !problems.InRange(owner, "end waypoint", record.EndWaypoint, Waypoints.Length))
            return;
        if (record.StartWaypoint == record.EndWaypoint)
        {
            problems.Add($"{owner} joins waypoint {record.StartWaypoint} to itself");
            return;
        }
        var start = Waypoints[record.StartWaypoint];
        var end = Waypoints[record.EndWaypoint];
        for (var i = 0; i < pairs.Count; i++)
        {
            var there = pairs[i].There;
            // Direction does not matter: once 1 to 2 is kept, 2 to 1 is a repeat, because a pair
            // already holds a track each way.
            if ((there.startWaypoint == start && there.endWaypoint == end) || (there.startWaypoint == end && there.endWaypoint == start))
            {
                problems.Add($"{owner} joins the same waypoints as the pair with track codes {i * 2} and {i * 2 + 1}; it is skipped, and the codes of the pairs after it count one pair less");
                return;
            }
        }
        var forward = new Track(start, end, null) { trackType = record.trackType };
        var backward = new Track(end, start, null) { trackType = record.trackType };
        start.AddTrack(forward);
        end.AddTrack(backward);
        pairs.Add((forward, backward));
    }

    private void LinkWaypoints(WaypointData[] records)
    {
        for (var i = 0; i < records.Length; i++)
        {
            var waypoint = Waypoints[i];
            waypoint.defaultTrack = TrackOf(records[i].defaultTrack);
            foreach (var selector in records[i].trackSelectorArray ?? [])
            {
                // The selector belongs to the layout's record, so building writes the resolved
                // track into the layout itself.
                selector.track = TrackOf(selector.trackCode);
                waypoint.AddTrackSelector(selector);
            }
            foreach (var selector in records[i].eventSelectorArray ?? [])
                waypoint.AddEventSelector(selector);
        }
    }
}
