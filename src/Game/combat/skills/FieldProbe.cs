using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// What lies under a ground point of the level map, as a finger pointing straight down would find it:
/// the highest track pair's trigger box whose footprint holds the point, else the map's ground, else nothing.
/// </summary>
public static class FieldProbe
{
    public static Collider? ColliderUnder(float x, float z)
    {
        var map = GlobalManager.currentLocation;
        if (!map.IsAlive())
            return null;
        Collider? found = null;
        var foundTop = float.NegativeInfinity;
        foreach (var pair in map!.trackPairList ?? [])
        {
            if (pair.trackCollider is { } box && box.IsActiveAndEnabled && Holds(box, x, z, out var top) && top > foundTop)
            {
                found = box;
                foundTop = top;
            }
        }
        if (found != null)
            return found;
        var ground = map.groundCollider;
        return ground != null && ground.IsActiveAndEnabled && Holds(ground, x, z, out _) ? ground : null;
    }

    // The box's footprint in world space is spanned by its x and z edges: the point is inside when it
    // lies within half an edge of the centre along both. A flat box (no height) still has a footprint.
    private static bool Holds(TriggerBox box, float x, float z, out float top)
    {
        var space = box.Transform.WorldMatrix;
        var centre = Vector3.Transform(box.center, space);
        var across = Vector3.TransformNormal(new Vector3(box.size.X, 0f, 0f), space);
        var along = Vector3.TransformNormal(new Vector3(0f, 0f, box.size.Z), space);
        var up = Vector3.TransformNormal(new Vector3(0f, box.size.Y, 0f), space);
        top = centre.Y + MathF.Abs(up.Y) * 0.5f;
        var dx = x - centre.X;
        var dz = z - centre.Z;
        var determinant = across.X * along.Z - along.X * across.Z;
        if (MathF.Abs(determinant) < 1e-9f)
            return false;
        var a = (dx * along.Z - along.X * dz) / determinant;
        var b = (across.X * dz - dx * across.Z) / determinant;
        return MathF.Abs(a) <= 0.5f && MathF.Abs(b) <= 0.5f;
    }
}
