using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// Marks the built map once every object of the scene exists: a red post at every spawn waypoint and a
/// blue keep at every goal. The ground and its paths are the level's field of blocks.
/// </summary>
public sealed class MapView : CachedComponent
{
    private static readonly Color SpawnColor = new(0.85f, 0.2f, 0.16f);
    private static readonly Color GoalColor = new(0.22f, 0.38f, 0.9f);
    private static readonly Color RoofColor = new(0.95f, 0.85f, 0.3f);

    protected override void OnFirstFrame()
    {
        var map = GlobalManager.currentLocation;
        if (map == null)
            return;
        DrawSpawns(map);
        DrawGoals(map);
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
            if (!waypoint.IsGoal)
                continue;
            var at = waypoint.position;
            Shapes.Add(transform, PrimitiveType.Cube, "Goal", GoalColor, at + new Vector3(0f, 0.45f, 0f), new Vector3(1.1f, 0.9f, 1.1f));
            Shapes.Add(transform, PrimitiveType.Cone, "Goal Roof", RoofColor, at + new Vector3(0f, 1.25f, 0f), new Vector3(1.3f, 0.7f, 1.3f));
        }
    }
}
