using System.Numerics;

namespace Game;

/// <summary>Where the live mobs stand thickest: the mob with the most others within a radius of it.</summary>
public static class CrowdFinder
{
    /// <summary>The crowd's centre mob's ground point and how many mobs the radius around it holds; 0 without mobs.</summary>
    public static (Vector2 Point, int Count) Densest(LinkedList<Mob> mobs, float radius)
    {
        var best = (Point: Vector2.Zero, Count: 0);
        var squared = radius * radius;
        foreach (var centre in mobs)
        {
            var at = Flat(centre);
            var count = 0;
            foreach (var other in mobs)
            {
                if (Vector2.DistanceSquared(at, Flat(other)) <= squared)
                    count++;
            }
            if (count > best.Count)
                best = (at, count);
        }
        return best;
    }

    private static Vector2 Flat(Mob mob) => new(mob.transform.Position.X, mob.transform.Position.Z);
}
