using System.Numerics;

namespace Engine;

/// <summary>Queries over the enabled box colliders of active objects.</summary>
public static class Physics
{
    public const int AllLayers = ~0;

    /// <summary>
    /// The nearest box the ray enters within the distance, among the colliders whose object's layer is
    /// in the mask; a ray starting inside a box hits it at its origin. Boxes follow their object's
    /// world placement, so turned, scaled and moved boxes are hit where they are drawn.
    /// </summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        hit = default;
        var nearest = maxDistance;
        BoxCollider? struck = null;
        var boxes = BoxCollider.All;
        for (var i = 0; i < boxes.Count; i++)
        {
            var box = boxes[i];
            if ((layerMask & (1 << box.SceneObject.Layer)) == 0)
                continue;
            if (Enter(box, ray, out var distance) && distance <= nearest)
            {
                nearest = distance;
                struck = box;
            }
        }
        if (struck == null)
            return false;
        hit = new RaycastHit(ray.GetPoint(nearest), nearest, struck);
        return true;
    }

    // The ray is taken into the box's space, where the box is axis-aligned; a scaled space stretches
    // the ray's parameter with it, so the parameter there is the world distance.
    private static bool Enter(BoxCollider box, Ray ray, out float distance)
    {
        distance = 0f;
        if (!Matrix4x4.Invert(box.Transform.WorldMatrix, out var toLocal))
            return false;
        var origin = Vector3.Transform(ray.origin, toLocal);
        var direction = Vector3.TransformNormal(ray.direction, toLocal);
        var half = box.size * 0.5f;
        var min = box.center - half;
        var max = box.center + half;
        var near = 0f;
        var far = float.PositiveInfinity;
        return Slab(origin.X, direction.X, min.X, max.X, ref near, ref far)
            && Slab(origin.Y, direction.Y, min.Y, max.Y, ref near, ref far)
            && Slab(origin.Z, direction.Z, min.Z, max.Z, ref near, ref far)
            && (distance = near) >= 0f;
    }

    private static bool Slab(float origin, float direction, float min, float max, ref float near, ref float far)
    {
        if (MathF.Abs(direction) < 1e-12f)
            return origin >= min && origin <= max;
        var t1 = (min - origin) / direction;
        var t2 = (max - origin) / direction;
        if (t1 > t2)
            (t1, t2) = (t2, t1);
        near = MathF.Max(near, t1);
        far = MathF.Min(far, t2);
        return near <= far;
    }
}
