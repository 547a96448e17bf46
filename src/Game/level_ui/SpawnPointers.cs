using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// Puts a spawn pointer with its marker at every waypoint a wave's group spawns at, once each: a flat
/// arrow of a box and a flattened cone that begins beside the spawn post and points along the track the
/// mobs set out on, so it says where they come from without covering the post.
/// </summary>
public static class SpawnPointers
{
    public const string POINTER_NAME = "SpawnPointer";

    public static void Place(Location map, Transform parent)
    {
        if (map.waveList is not { Count: > 0 })
            return;
        var looks = SpawnPointerLooks.Load();
        var placed = new HashSet<Waypoint>();
        foreach (var wave in map.waveList)
        {
            foreach (var spawn in wave.spawnArray ?? [])
            {
                if (spawn.waypoint != null && placed.Add(spawn.waypoint))
                    Make(looks, parent, spawn.waypoint);
            }
        }
    }

    private static void Make(SpawnPointerLooks looks, Transform parent, Waypoint spawnPoint)
    {
        var root = new SceneObject(POINTER_NAME);
        root.Transform.SetParent(parent, false);
        root.Transform.Position = spawnPoint.position;
        var spawnPointer = root.AddComponent<SpawnPointer>();
        spawnPointer.pointer = Arrow(looks, root.Transform);
        var marker = new SceneObject("Marker");
        marker.Transform.SetParent(root.Transform, false);
        marker.AddComponent<SpawnPointMarker>();
        spawnPointer.marker = marker.Transform;
        spawnPointer.distance = looks.Distance;
        spawnPointer.tweenDuration = looks.Seconds;
        spawnPointer.easeType = looks.Ease;
        spawnPointer.Angle = AngleAlongTrack(spawnPoint);
    }

    // Along local x, its tail where the bob starts.
    private static Transform Arrow(SpawnPointerLooks looks, Transform root)
    {
        var arrow = new SceneObject("Pointer").Transform;
        arrow.SetParent(root, false);
        arrow.LocalPosition = new Vector3(looks.Start, looks.Height, 0f);
        Part(arrow, PrimitiveType.Cube, "Shaft", looks.Color, new Vector3(looks.ShaftLength * 0.5f, 0f, 0f), Vector3.Zero,
            new Vector3(looks.ShaftLength, looks.Thickness, looks.ShaftWidth));
        // The cone's tip is its +y; a quarter turn about z lays it along +x, its x scale then the thickness.
        Part(arrow, PrimitiveType.Cone, "Head", looks.Color, new Vector3(looks.ShaftLength + looks.HeadLength * 0.5f, 0f, 0f), new Vector3(0f, 0f, -90f),
            new Vector3(looks.Thickness, looks.HeadLength, looks.HeadWidth));
        return arrow;
    }

    private static void Part(Transform arrow, PrimitiveType type, string name, Color color, Vector3 position, Vector3 angles, Vector3 scale)
    {
        var part = Primitives.Create(type, name, color);
        part.Transform.SetParent(arrow, false);
        part.Transform.LocalPosition = position;
        part.Transform.LocalEulerAngles = angles;
        part.Transform.LocalScale = scale;
        // Unlit, so it reads on any ground.
        part.GetComponent<MeshRenderer>()!.material.unlit = true;
    }

    /// <summary>The turn that lays local x along the track mobs leave the spawn point by; none without a track.</summary>
    internal static float AngleAlongTrack(Waypoint spawnPoint)
    {
        var track = spawnPoint.defaultTrack ?? (spawnPoint.trackList is { Count: > 0 } tracks ? tracks[0] : null);
        if (track == null)
            return 0f;
        var along = track.endWaypoint.position - spawnPoint.position;
        // A turn by y degrees carries x = (1, 0, 0) to (cos y, 0, -sin y).
        return MathF.Atan2(-along.Z, along.X) * Rotations.Rad2Deg;
    }
}
