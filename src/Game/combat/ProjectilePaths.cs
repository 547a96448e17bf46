using System.Numerics;

namespace Game;

/// <summary>Where a projectile of each kind is at a share of its flight between its start and its target.</summary>
public static class ProjectilePaths
{
    public static Vector3 At(ProjectileTypes aKind, Vector3 aStart, Vector3 anEnd, float t) => aKind switch
    {
        // The height changes slowly at first.
        ProjectileTypes.Blue => new Vector3(
            aStart.X + (anEnd.X - aStart.X) * t,
            aStart.Y + (anEnd.Y - aStart.Y) * (1f - MathF.Cos(t * MathF.PI / 2f)),
            aStart.Z + (anEnd.Z - aStart.Z) * t),
        // Slow away from the tower, fast at the end, and the fall later still.
        ProjectileTypes.Red => new Vector3(
            aStart.X + t * t * (anEnd.X - aStart.X),
            aStart.Y + t * t * t * (anEnd.Y - aStart.Y),
            aStart.Z + t * t * (anEnd.Z - aStart.Z)),
        _ => Vector3.Lerp(aStart, anEnd, t),
    };
}
