namespace Game;

/// <summary>One tower shot in flight, pooled by its kind.</summary>
public class Projectile : CachedComponent
{
    /// <summary>The projectile's kind, set on its template; also its pool key.</summary>
    public ProjectileTypes type;

    /// <summary>Returns a projectile taken from its pool to its freshly made state.</summary>
    public virtual void Reset()
    {
    }
}
