namespace Game;

/// <summary>The base of every pooled visual effect of a level.</summary>
public abstract class Effect : CachedComponent
{
    /// <summary>The effect's kind: its pool key.</summary>
    public abstract EffectTypes Type { get; }

    /// <summary>Makes a pooled effect ready for a new use.</summary>
    public virtual void Reset()
    {
    }
}
