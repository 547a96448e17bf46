using System.Numerics;
using Engine;

namespace Game;

/// <summary>Picking through the main camera: the level's boxes, and the map's ground and track triggers for the layer "Field".</summary>
public sealed partial class TouchController
{
    private const float RaycastDistance = 1000f;

    private static int FieldMask => 1 << GameLayers.Field;

    /// <summary>
    /// The nearest hit of the ray from the main camera through the screen point among the layers of
    /// the mask, at most 1000 units away; none without a main camera or when nothing is hit.
    /// </summary>
    public static RaycastHit? RaycastScene(int layerMask, Vector2 screenPoint)
    {
        var camera = Camera.main;
        if (camera == null)
            return null;
        var ray = camera.ScreenPointToRay(new Vector3(screenPoint, 0f));
        RaycastHit? nearest = Physics.Raycast(ray, out var hit, RaycastDistance, layerMask) ? hit : null;
        if ((layerMask & FieldMask) != 0 && HitGround(ray, out var ground) && (nearest == null || ground.distance < nearest.Value.distance))
            nearest = ground;
        return nearest;
    }

    // The ground and the tracks are trigger boxes, not box colliders: the ray meets the top of the nearest.
    // A track is flat (no height in its scale), so its top is found in the world, not in its own space.
    private static bool HitGround(Ray ray, out RaycastHit hit)
    {
        hit = default;
        var map = GlobalManager.currentLocation;
        if (!map.IsAlive())
            return false;
        var found = HitTop(ray, map!.GetComponent<TriggerBox>(), ref hit);
        if (map.trackPairList != null)
        {
            foreach (var track in map.trackPairList)
                found |= track.IsAlive() && HitTop(ray, track.GetComponent<TriggerBox>(), ref hit);
        }
        return found;
    }

    /// <summary>Whether the ray meets the box's upward face nearer than the hit so far (none when the hit is empty); the box stands upright.</summary>
    private static bool HitTop(Ray ray, TriggerBox? trigger, ref RaycastHit hit)
    {
        if (trigger == null || !trigger.IsActiveAndEnabled || MathF.Abs(ray.direction.Y) < 1e-9f)
            return false;
        var space = trigger.Transform;
        var scale = space.LossyScale;
        var top = space.Position.Y + (trigger.center.Y + trigger.size.Y * 0.5f) * scale.Y;
        var along = (top - ray.origin.Y) / ray.direction.Y;
        if (along < 0f)
            return false;
        var point = ray.origin + ray.direction * along;
        var local = space.InverseTransformDirection(point - space.Position);
        var half = trigger.size * 0.5f;
        if (MathF.Abs(local.X - trigger.center.X * scale.X) > half.X * MathF.Abs(scale.X)
            || MathF.Abs(local.Z - trigger.center.Z * scale.Z) > half.Z * MathF.Abs(scale.Z))
            return false;
        var distance = Vector3.Distance(ray.origin, point);
        if (distance > RaycastDistance || (hit.collider != null && distance >= hit.distance))
            return false;
        hit = new RaycastHit(point, distance, trigger);
        return true;
    }
}
