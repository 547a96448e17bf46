namespace Game;

/// <summary>The scene component of one enemy, pooled by its type.</summary>
public class Mob : CachedComponent
{
    /// <summary>The mob's type, set on its template; also its pool key.</summary>
    public MobTypes type;

    /// <summary>Returns a mob taken from its pool to its freshly made state.</summary>
    public virtual void Reset()
    {
    }
}
