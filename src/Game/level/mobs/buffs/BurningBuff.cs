using Engine;

namespace Game;

/// <summary>A tower's burning: untyped damage every interval until the duration is over, with flames on the mob.</summary>
public sealed class BurningBuff : Buff
{
    /// <summary>How far past its duration the burning still ticks, so the last tick is not lost to rounding.</summary>
    public const float BURN_DURATION_EPSILON = 0.1f;

    private const float MinFlameSize = 0.5f;
    private const float MaxFlameSize = 10f;

    public float damageValue;
    public float interval;
    public float duration;
    public float burnTime;
    public Effect? burningEffect;

    public BurningBuff()
    {
    }

    public BurningBuff(float aDamageValue, float anInterval, float aDuration)
    {
        damageValue = aDamageValue;
        interval = anInterval;
        duration = aDuration;
    }

    public BurningBuff(DamageOverTime? anAbility)
        : this(anAbility?.burnDamageValue ?? 0f, anAbility?.burnInterval ?? float.PositiveInfinity, anAbility?.burnDuration ?? float.PositiveInfinity)
    {
    }

    public override BuffTypes Type => BuffTypes.Burning;

    /// <summary>
    /// Sets the mob burning: a new burning when it has none; a larger damage replaces all three values
    /// and starts the ticks afresh; an equal damage lengthens interval and duration; a smaller one changes nothing.
    /// </summary>
    public static void LayOn(Mob aMob, float aDamageValue, float anInterval, float aDuration)
    {
        if (aMob.GetBuff(BuffTypes.Burning) is not BurningBuff held)
        {
            // The mob's own spare burning: towers set crowds burning on every hit.
            var burning = aMob.SpareBuff<BurningBuff>(BuffTypes.Burning);
            burning.damageValue = aDamageValue;
            burning.interval = anInterval;
            burning.duration = aDuration;
            burning.Attach(aMob);
        }
        else if (aDamageValue > held.damageValue)
        {
            held.Free();
            held.damageValue = aDamageValue;
            held.interval = anInterval;
            held.duration = aDuration;
            held.Apply();
        }
        else if (aDamageValue == held.damageValue)
        {
            held.interval = Math.Max(held.interval, anInterval);
            held.duration = Math.Max(held.duration, aDuration);
        }
    }

    public override void Apply()
    {
        burnTime = 0f;
        var target = LiveMob;
        if (target == null || burningEffect != null)
            return;
        burningEffect = BuffEffects.Hold(EffectTypes.Burning, target.rootBone ?? target.transform);
        if (burningEffect != null)
            burningEffect.StartSize = Math.Clamp(target.healthBarOffset.Y, MinFlameSize, MaxFlameSize);
    }

    public override void Free() => BuffEffects.Stop(ref burningEffect);

    public override void Update()
    {
        if (duration <= -BURN_DURATION_EPSILON)
        {
            DetachFromMob();
            return;
        }
        if (burnTime >= interval)
        {
            burnTime = 0f;
            LiveMob?.ReceiveDamage(damageValue);
        }
        burnTime += Time.deltaTime;
        duration -= Time.deltaTime;
    }
}
