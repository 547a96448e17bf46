using Engine;

namespace Game;

/// <summary>A buff that ends by itself once its duration has run out.</summary>
public abstract class DurationBuff : Buff
{
    /// <summary>Seconds left.</summary>
    public float duration;

    public override void Update()
    {
        if (duration <= 0f)
            DetachFromMob();
        duration -= Time.deltaTime;
    }
}
