namespace Game;

/// <summary>The base of the pooled in-world markers.</summary>
public abstract class GameHelper : CachedComponent
{
    /// <summary>The marker's kind: its pool key.</summary>
    public abstract GameHelperTypes Type { get; }

    /// <summary>Makes a pooled marker ready for a new use.</summary>
    public virtual void Reset()
    {
    }
}
