namespace Game;

/// <summary>An inhibitor mob's reach to the towers: every tower within its radius shoots slower while it is near.</summary>
public sealed class InhibitorBuff : Buff
{
    /// <summary>The shooting-rate factor taken from each tower.</summary>
    public float value;

    public float radius;
    public Effect? auraEffect;

    public override BuffTypes Type => BuffTypes.Inhibitor;

    /// <summary>Readies a reused buff as a new one made from the ability.</summary>
    public void Set(Inhibitor? anAbility)
    {
        value = anAbility?.value ?? 0f;
        radius = anAbility?.radius ?? 0f;
    }

    public override void Apply()
    {
        var target = LiveMob;
        if (target != null)
            auraEffect ??= BuffEffects.Hold(EffectTypes.InhibitorAura, target.transform);
    }

    public override void Free() => BuffEffects.Stop(ref auraEffect);

    // A tower already slowed, by this mob or another inhibitor, takes no second slow.
    public override void Update()
    {
        var source = LiveMob;
        var towers = GlobalManager.currentLevelController?.towerList;
        if (source == null || towers == null)
            return;
        var reach = radius * radius;
        foreach (var tower in towers)
        {
            if (!tower.HasBuff(TowerBuffTypes.RateOfFire) && source.GetSqrPlaneDistanceTo(tower.transform.Position) <= reach)
                new RateOfFireTowerBuff(value, radius, source).Attach(tower);
        }
    }
}
