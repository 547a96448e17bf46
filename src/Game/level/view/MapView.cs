using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// Draws the built map once every object of the scene exists: the ground, a path along every track
/// pair (water in blue) with round joints at the waypoints, a red post at every spawn waypoint and a
/// blue keep at every goal.
/// </summary>
public sealed class MapView : CachedComponent
{
    private const float GroundThickness = 0.1f;
    private const float PathThickness = 0.02f;

    private static readonly Color GroundColor = new(0.33f, 0.52f, 0.27f);
    private static readonly Color EdgeColor = new(0.24f, 0.38f, 0.2f);
    private static readonly Color PathColor = new(0.78f, 0.67f, 0.46f);
    private static readonly Color WaterColor = new(0.22f, 0.48f, 0.86f);
    private static readonly Color SpawnColor = new(0.85f, 0.2f, 0.16f);
    private static readonly Color GoalColor = new(0.22f, 0.38f, 0.9f);
    private static readonly Color RoofColor = new(0.95f, 0.85f, 0.3f);

    protected override void OnFirstFrame()
    {
        var map = GlobalManager.currentLocation;
        if (map == null)
            return;
        DrawGround(map.Width, map.Height);
        if (map.trackPairList != null)
        {
            foreach (var pair in map.trackPairList)
                DrawPath(pair);
        }
        DrawJoints(map);
        DrawSpawns(map);
        DrawGoals(map);
    }

    private void DrawGround(int width, int height)
    {
        var centre = new Vector3(width * 0.5f - 0.5f, -GroundThickness * 0.5f, height * 0.5f - 0.5f);
        Shapes.Add(transform, PrimitiveType.Cube, "Ground", GroundColor, centre, new Vector3(width, GroundThickness, height));
        Shapes.Add(transform, PrimitiveType.Cube, "Ground Edge", EdgeColor, centre - new Vector3(0f, GroundThickness, 0f), new Vector3(width + 0.6f, GroundThickness, height + 0.6f));
    }

    private void DrawPath(TrackPair pair)
    {
        if (pair.track1 == null)
            return;
        var water = pair.TrackType == TrackType.Water;
        // Water lies a hair above ground paths, so a ford reads as water where the two overlap.
        var height = water ? 0.015f : 0.01f;
        Shapes.Strip(transform, "Path", water ? WaterColor : PathColor, pair.track1.startWaypoint.position, pair.track1.endWaypoint.position,
            Track.TRACK_WIDTH, PathThickness, height);
    }

    // A disc where tracks meet hides the corners of the straight pieces; the colour is that of the first track.
    private void DrawJoints(Location map)
    {
        foreach (var waypoint in map.waypointList ?? [])
        {
            if (waypoint.trackList is not { Count: > 0 } tracks)
                continue;
            var water = tracks[0].trackType == TrackType.Water;
            var height = (water ? 0.015f : 0.01f) + PathThickness * 0.5f;
            Shapes.Add(transform, PrimitiveType.Cylinder, "Joint", water ? WaterColor : PathColor, waypoint.position + new Vector3(0f, height - 0.02f, 0f),
                new Vector3(Track.TRACK_WIDTH, 0.04f, Track.TRACK_WIDTH));
        }
    }

    private void DrawSpawns(Location map)
    {
        var drawn = new HashSet<Waypoint>();
        foreach (var wave in map.waveList ?? [])
        {
            foreach (var spawn in wave.spawnArray ?? [])
            {
                if (spawn.waypoint != null && drawn.Add(spawn.waypoint))
                    Shapes.Add(transform, PrimitiveType.Cylinder, "Spawn", SpawnColor, spawn.waypoint.position + new Vector3(0f, 0.4f, 0f), new Vector3(0.5f, 0.8f, 0.5f));
            }
        }
    }

    private void DrawGoals(Location map)
    {
        foreach (var waypoint in map.waypointList ?? [])
        {
            if (!IsGoal(waypoint))
                continue;
            var at = waypoint.position;
            Shapes.Add(transform, PrimitiveType.Cube, "Goal", GoalColor, at + new Vector3(0f, 0.45f, 0f), new Vector3(1.1f, 0.9f, 1.1f));
            Shapes.Add(transform, PrimitiveType.Cone, "Goal Roof", RoofColor, at + new Vector3(0f, 1.25f, 0f), new Vector3(1.3f, 0.7f, 1.3f));
        }
    }

    private static bool IsGoal(Waypoint waypoint)
    {
        foreach (var selector in waypoint.eventSelectorList ?? [])
        {
            if (selector.tdEvent is MobReachedGoalTDEvent)
                return true;
        }
        return false;
    }
}
