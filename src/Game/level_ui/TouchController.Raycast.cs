using System.Numerics;
using Engine;

namespace Game;

/// <summary>Picking through the main camera: the level's boxes, and the map's ground trigger for the layer "Field".</summary>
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

    // The ground is a trigger box, not a box collider: the ray meets the top of the map's trigger.
    private static bool HitGround(Ray ray, out RaycastHit hit)
    {
        hit = default;
        var map = GlobalManager.currentLocation;
        var trigger = map.IsAlive() ? map!.GetComponent<TriggerBox>() : null;
        if (trigger == null || !trigger.IsActiveAndEnabled)
            return false;
        var space = trigger.Transform;
        var origin = space.InverseTransformPoint(ray.origin);
        var direction = space.InverseTransformDirection(ray.direction);
        var top = trigger.center.Y + trigger.size.Y * 0.5f;
        if (MathF.Abs(direction.Y) < 1e-9f)
            return false;
        var along = (top - origin.Y) / direction.Y;
        if (along < 0f)
            return false;
        var local = origin + direction * along;
        var half = trigger.size * 0.5f;
        if (MathF.Abs(local.X - trigger.center.X) > half.X || MathF.Abs(local.Z - trigger.center.Z) > half.Z)
            return false;
        var point = space.TransformPoint(local);
        var distance = Vector3.Distance(ray.origin, point);
        if (distance > RaycastDistance)
            return false;
        hit = new RaycastHit(point, distance, trigger);
        return true;
    }
}
