using Engine;

namespace Game;

/// <summary>A tower's slow: the mob's speed rate drops by the slow's value for its duration.</summary>
public sealed class SlowBuff : Buff
{
    public float slowValue;
    public float slowDuration;

    // What the slow really took: at a rate near 0 the setter clamps, and only that much is given back.
    private float taken;

    public SlowBuff()
    {
    }

    public SlowBuff(float aSlowValue, float aSlowDuration)
    {
        slowValue = aSlowValue;
        slowDuration = aSlowDuration;
    }

    public SlowBuff(SlowAbility? anAbility)
        : this(anAbility?.slowValue ?? 0f, anAbility?.slowDuration ?? 0f)
    {
    }

    public override BuffTypes Type => BuffTypes.Slow;

    /// <summary>
    /// Slows the mob: a new slow when it has none; a stronger one replaces the held slow's value and
    /// duration; an equal one only lengthens it; a weaker one changes nothing.
    /// </summary>
    public static void LayOn(Mob aMob, float aSlowValue, float aSlowDuration)
    {
        if (aMob.GetBuff(BuffTypes.Slow) is not SlowBuff held)
        {
            // The mob's own spare slow: towers slow crowds on every hit.
            var slow = aMob.SpareBuff<SlowBuff>(BuffTypes.Slow);
            slow.slowValue = aSlowValue;
            slow.slowDuration = aSlowDuration;
            slow.Attach(aMob);
        }
        else if (aSlowValue > held.slowValue)
        {
            held.Free();
            held.slowValue = aSlowValue;
            held.slowDuration = aSlowDuration;
            held.Apply();
        }
        else if (aSlowValue == held.slowValue)
        {
            held.slowDuration = Math.Max(held.slowDuration, aSlowDuration);
        }
    }

    public override void Apply() => taken = -(LiveMob?.ChangeSpeedRate(-slowValue) ?? 0f);

    public override void Free()
    {
        LiveMob?.ChangeSpeedRate(taken);
        taken = 0f;
    }

    public override void Update()
    {
        if (slowDuration <= 0f)
            DetachFromMob();
        slowDuration -= Time.deltaTime;
    }
}
