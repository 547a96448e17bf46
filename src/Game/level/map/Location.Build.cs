/*
 * Turns the stored layout bytes into the live map. LocationFromData decodes them and hands the
 * record to Build, which makes empty containers, creates the objects and then links what refers to
 * them. Stored references are list indices, so a list has to be filled, in record order, before a
 * step looks something up in it. The steps report a bad record by throwing InvalidDataException
 * that names its owner, and LocationFromData catches it and turns it into LayoutError.
 */
using System.Globalization;
using System.Numerics;
using Engine;

namespace Game;

public sealed partial class Location
{
    private const string GeneratedObjectsName = "GeneratedObjects";
    private const string ConstructionsName = "Constructions";
    private const string TrackPairsName = "TrackPairs";
    private const string SpawnPointersName = "SpawnPointers";
    private const string LevelControllerName = "LevelController";

    /// <summary>
    /// Builds the whole map from the stored layout, once: the layout is emptied after reading. A failure
    /// stops the build where it happened; the error is logged, kept in <see cref="LayoutError"/>, and
    /// what was built stays.
    /// </summary>
    public void LocationFromData()
    {
        // With no bytes nothing runs, not even ClearHierarchy: the lists, containers and win rules
        // stay as they were.
        if (locationDataArray.Length == 0)
            return;
        var stored = locationDataArray;
        // Emptied before decoding rather than after, so a second call returns at once even when
        // the first one failed.
        locationDataArray = [];
        try
        {
            var data = ObjectGraph.Read<LocationData>(stored)
                ?? throw new InvalidDataException("the stored layout holds no LocationData record");
            Build(data);
        }
        catch (Exception failure)
        {
            LayoutError = LAYOUT_ERROR_PREFIX + failure.Message;
            EngineLog.Error(LayoutError);
        }
    }

    /// <summary>Makes sure a level rules component exists and replaces the generated containers with empty ones.</summary>
    public void ClearHierarchy()
    {
        levelController = SceneObject.FindObjectOfType<LevelController>()
            ?? new SceneObject(LevelControllerName).AddComponent<LevelController>();
        var old = transform.Find(GeneratedObjectsName);
        if (old != null)
            DestroyObject(old.SceneObject);
        var generated = Container(GeneratedObjectsName, transform);
        constructions = Container(ConstructionsName, generated.Transform);
        trackPairs = Container(TrackPairsName, generated.Transform);
    }

    /// <summary>Fills a condition's link from its stored index.</summary>
    public void RetrieveConditionAfterSerialization(Condition? aCondition) => aCondition?.LinkTo(this);

    /// <summary>Fills a waypoint event's links from its stored indices.</summary>
    public void RetrieveTDEventAfterSerialization(TDEvent? anEvent) => anEvent?.LinkTo(this);

    /// <summary>The waypoint of an index; none for a negative index; a layout error beyond the list.</summary>
    public Waypoint? GetWaypoint(int index, string owner) => index < 0 ? null : Element(waypointList, index, owner, "waypoint");

    public Sealing? GetSealing(int index, string owner) => index < 0 ? null : Element(sealingList, index, owner, "sealing");

    public ResourceField? GetResourceField(int index, string owner) => index < 0 ? null : Element(resourceFieldList, index, owner, "resource field");

    /// <summary>Gives every spawn of the wave its waypoint.</summary>
    public void LinkSpawnWaypoints(Wave aWave, string owner)
    {
        if (aWave.spawnArray == null)
            return;
        for (var i = 0; i < aWave.spawnArray.Length; i++)
        {
            var spawn = aWave.spawnArray[i];
            // A negative waypoint index leaves the spawn without a waypoint and is no error here;
            // the owner text, such as "wave 2, spawn 0", names the spawn when the index is too
            // large.
            spawn.waypoint = GetWaypoint(spawn.WaypointIndex, Invariant($"{owner}, spawn {i}"));
        }
    }

    /// <summary>
    /// The order matters. Track pairs and spawns look up waypoints, waypoint links need the track
    /// pairs for their codes, and the win rules need the sealings and resource fields. A lookup
    /// moved ahead of its list would find a count of 0 and throw.
    /// </summary>
    private void Build(LocationData data)
    {
        ClearHierarchy();
        BuildWaypoints(data.waypointArray);
        BuildTrackPairs(data.trackPairArray);
        BuildConstructionSites(data.constructionSiteArray);
        BuildWaves(data.waveArray);
        BuildSealings(data.sealingArray);
        BuildResourceFields(data.resourceFieldArray);
        LinkWaypoints(data.waypointArray);
        SpawnPointers.Place(this, Container(SpawnPointersName, transform.Find(GeneratedObjectsName)!).Transform);
        BuildWinRules(data.winController);
    }

    private void BuildWaypoints(WaypointData[]? records)
    {
        if (records is not { Length: > 0 })
            return;
        waypointList = new List<Waypoint>(records.Length);
        foreach (var record in records)
            waypointList.Add(new Waypoint(record.position));
    }

    private void BuildTrackPairs(TrackPairData[]? records)
    {
        if (records is not { Length: > 0 })
            return;
        trackPairList = [];
        for (var i = 0; i < records.Length; i++)
        {
            var record = records[i];
            var owner = Invariant($"track pair {i}");
            AddTrackPair(RequireWaypoint(record.StartWaypoint, owner), RequireWaypoint(record.EndWaypoint, owner), record.trackType, record.nonInteractive);
        }
        RebuildPaths();
    }

    private void BuildConstructionSites(SerializableVector3[]? positions)
    {
        if (positions == null)
            return;
        constructionSiteList = [];
        foreach (var position in positions)
            AddConstructionSite(position.x, position.y, position.z);
    }

    private void BuildWaves(Wave[]? waves)
    {
        // Set even without stored waves, so the list ends up empty, not null. The stored Wave
        // objects themselves go into it, not copies.
        waveList = [];
        if (waves == null)
            return;
        for (var i = 0; i < waves.Length; i++)
        {
            LinkSpawnWaypoints(waves[i], Invariant($"wave {i}"));
            waveList.Add(waves[i]);
        }
    }

    private void BuildSealings(SealingData[]? records)
    {
        if (records == null)
            return;
        sealingList = [];
        for (var i = 0; i < records.Length; i++)
        {
            var record = records[i];
            var owner = Invariant($"sealing {i}");
            // AddSealing appends to sealingList and a failure throws, so sealing i sits at index
            // i, which the sealing indices of the win rules rely on.
            var sealing = AddSealing(record.position.x, record.position.y, record.position.z)
                ?? throw new InvalidDataException(owner + " could not be made from its template");
            if (record.waypointIndexArray != null)
            {
                sealing.waypointList = new List<Waypoint>(record.waypointIndexArray.Length);
                foreach (var index in record.waypointIndexArray)
                    sealing.waypointList.Add(RequireWaypoint(index, owner));
            }
            // The waypoint list is filled above before State is set below, because switching a
            // sealing on acts on its waypoints.
            sealing.cost = LevelDifficulty.Pick(record.cost, record.costNormal, record.costHard);
            // A sealing on from the start seals its waypoints for the whole level: nothing clears them later.
            sealing.State = record.state;
        }
    }

    private void BuildResourceFields(ResourceFieldData[]? records)
    {
        if (records == null)
            return;
        resourceFieldList = [];
        for (var i = 0; i < records.Length; i++)
        {
            var record = records[i];
            // The field arrives switched off and takes its stored state below. A null result stops
            // the build, since skipping a record would shift the indices of later fields.
            var field = AddResourceField(record.position.x, record.position.y, record.position.z, record.angle)
                ?? throw new InvalidDataException(Invariant($"resource field {i} could not be made from its template"));
            field.maxLifepoints = record.maxLifepoints;
            field.State = record.state;
            field.cost = LevelDifficulty.Pick(record.cost, record.costNormal, record.costHard);
            field.income = record.income;
            field.timeInterval = record.timeInterval;
            field.ModelType = record.modelType;
        }
    }

    private void LinkWaypoints(WaypointData[]? records)
    {
        if (waypointList == null || records == null)
            return;
        for (var i = 0; i < records.Length; i++)
        {
            var record = records[i];
            // BuildWaypoints made one waypoint per record in the same order, so index i means the
            // same waypoint in both.
            var waypoint = waypointList[i];
            var owner = Invariant($"waypoint {i}");
            waypoint.defaultTrack = TrackOf(record.defaultTrack, owner);
            if (record.trackSelectorArray != null)
            {
                // Only the list is new: the selectors are the stored objects, and their track and
                // condition links are filled in place.
                waypoint.trackSelectorList = new List<TrackSelector>(record.trackSelectorArray);
                foreach (var selector in waypoint.trackSelectorList)
                {
                    selector.track = TrackOf(selector.trackCode, owner);
                    LinkConditions(selector.conditionList);
                }
            }
            if (record.eventSelectorArray != null)
            {
                waypoint.eventSelectorList = new List<EventSelector>(record.eventSelectorArray);
                foreach (var selector in waypoint.eventSelectorList)
                {
                    RetrieveTDEventAfterSerialization(selector.tdEvent);
                    LinkConditions(selector.conditionList);
                }
            }
        }
    }

    private void BuildWinRules(WinController? stored)
    {
        if (stored == null)
        {
            winController = new WinController();
            return;
        }
        winController = stored;
        // HaveAllResourceFields returns true for a null or empty list, so on a map without fields
        // this goal would count as reached from the start; the build rejects it instead.
        if (stored.resources && resourceFieldList is not { Count: > 0 })
            throw new InvalidDataException("the goal is to hold every resource field, but the map has none");
        if (stored.sealing && stored.sealingIndices != null)
        {
            stored.sealingArray = new Sealing[stored.sealingIndices.Length];
            // A negative index comes back as null and is rejected here, while one past the end
            // already throws inside GetSealing.
            for (var i = 0; i < stored.sealingIndices.Length; i++)
                stored.sealingArray[i] = GetSealing(stored.sealingIndices[i], "the win rules") ?? throw new InvalidDataException("the win rules name no sealing at position " + i);
        }
    }

    private void LinkConditions(List<Condition>? conditions)
    {
        if (conditions == null)
            return;
        foreach (var condition in conditions)
            RetrieveConditionAfterSerialization(condition);
    }

    private Track? TrackOf(short code, string owner)
    {
        try
        {
            return GetTrackByCode(code);
        }
        catch (InvalidDataException failure)
        {
            // Puts the owner in front of the message and keeps the first exception as the inner
            // one. With four pairs, code 9 on waypoint 3 reads "waypoint 3: the track code 9 names
            // track pair 4, but the map has 4 track pairs".
            throw new InvalidDataException(owner + ": " + failure.Message, failure);
        }
    }

    /// <summary>
    /// Turns the null that GetWaypoint gives for a negative index into an error, for records that
    /// cannot do without a waypoint.
    /// </summary>
    private Waypoint RequireWaypoint(int index, string owner) =>
        GetWaypoint(index, owner) ?? throw new InvalidDataException(Invariant($"{owner} names no waypoint (index {index})"));

    private static T Element<T>(List<T>? list, int index, string owner, string kind)
    {
        // Only the upper bound is checked, so callers must screen out negative indices first. A
        // null list counts as 0, so the check throws before the list is read.
        var count = list?.Count ?? 0;
        if (index >= count)
            throw new InvalidDataException(Invariant($"{owner} names {kind} {index}, but the map has {count}"));
        return list![index];
    }

    private static SceneObject Container(string name, Transform parent)
    {
        var container = new SceneObject(name);
        container.Transform.SetParent(parent, false);
        container.Transform.LocalPosition = Vector3.Zero;
        return container;
    }

    /// <summary>
    /// Passing an interpolated string as FormattableString delays the formatting, so numbers are
    /// written the same way under every system culture.
    /// </summary>
    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
