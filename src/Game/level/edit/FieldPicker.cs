using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// Casts a ray at a field: against the bounds of its selectable blocks (layer "Level Geometry") and
/// against its ground, the top of the ground trigger over the grid (layer "Field"), each only when
/// the mask holds its layer. The nearest block wins; the ground only where its cell holds no block, so
/// water and ground below the trigger's top (a river bed, a lowered floor) are picked, not the air over them.
/// </summary>
public static class FieldPicker
{
    public static FieldHit? Pick(Field field, Vector3 origin, Vector3 direction, int layerMask)
    {
        var nearest = float.MaxValue;
        Block? hitBlock = null;
        if ((layerMask & (1 << GameLayers.LevelGeometry)) != 0)
        {
            foreach (var block in field.Blocks)
            {
                if (!block.Selectable || (layerMask & (1 << block.sceneObject.Layer)) == 0)
                    continue;
                var (min, max) = WorldBounds(block);
                if (RayBox(origin, direction, min, max, out var distance) && distance < nearest)
                {
                    nearest = distance;
                    hitBlock = block;
                }
            }
        }
        if ((layerMask & (1 << GameLayers.Field)) != 0 && RayGround(field, origin, direction, out var groundDistance, out var groundCell)
            && groundDistance < nearest && !HoldsBlock(field, groundCell))
        {
            nearest = groundDistance;
            hitBlock = null;
        }
        if (nearest == float.MaxValue)
            return null;
        return new FieldHit(hitBlock, field.transform.InverseTransformPoint(origin + direction * nearest));
    }

    /// <summary>The box round the block's mesh in world space.</summary>
    public static (Vector3 Min, Vector3 Max) WorldBounds(Block block)
    {
        var matrix = block.transform.WorldMatrix;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var vertex in block.meshFilter?.mesh?.Vertices ?? [])
        {
            var point = Vector3.Transform(vertex, matrix);
            min = Vector3.Min(min, point);
            max = Vector3.Max(max, point);
        }
        return (min, max);
    }

    /// <summary>The slab test: the distance along the ray at which it enters the box, if it does in front of its origin.</summary>
    public static bool RayBox(Vector3 origin, Vector3 direction, Vector3 min, Vector3 max, out float distance)
    {
        var enter = 0f;
        var leave = float.MaxValue;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = origin[axis];
            var d = direction[axis];
            if (MathF.Abs(d) < 1e-9f)
            {
                if (o < min[axis] || o > max[axis])
                {
                    distance = 0f;
                    return false;
                }
                continue;
            }
            var t1 = (min[axis] - o) / d;
            var t2 = (max[axis] - o) / d;
            enter = MathF.Max(enter, MathF.Min(t1, t2));
            leave = MathF.Min(leave, MathF.Max(t1, t2));
        }
        distance = enter;
        return enter <= leave;
    }

    private static bool HoldsBlock(Field field, (int X, int Z) cell)
    {
        foreach (var block in field.Blocks)
        {
            if (block.x == cell.X && block.z == cell.Z)
                return true;
        }
        return false;
    }

    private static bool RayGround(Field field, Vector3 origin, Vector3 direction, out float distance, out (int X, int Z) cell)
    {
        distance = 0f;
        cell = default;
        var localOrigin = field.transform.InverseTransformPoint(origin);
        var localDirection = field.transform.InverseTransformDirection(direction);
        if (MathF.Abs(localDirection.Y) < 1e-9f)
            return false;
        var t = -localOrigin.Y / localDirection.Y;
        if (t < 0f)
            return false;
        var at = localOrigin + localDirection * t;
        if (at.X < 0f || at.Z < 0f || at.X > Config.FIELD_SIZE_X * Config.CELL_SIZE || at.Z > Config.FIELD_SIZE_Z * Config.CELL_SIZE)
            return false;
        distance = Vector3.Distance(origin, field.transform.TransformPoint(at));
        var ground = new FieldHit(null, at);
        cell = (ground.X, ground.Z);
        return true;
    }
}
