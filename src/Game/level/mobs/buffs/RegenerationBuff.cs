using Engine;

namespace Game;

/// <summary>The mob's own healing: life points at an interval, once the mob is hurt. It never ends by itself.</summary>
public sealed class RegenerationBuff : Buff
{
    // Within this of full health the mob counts as unhurt.
    private const float FullHealthSlack = 0.001f;

    public float regeneratedLife;
    public float interval = float.PositiveInfinity;
    public float timeSinceLastRegeneration;

    public override BuffTypes Type => BuffTypes.Regeneration;

    /// <summary>Readies a reused buff as a new one made from the ability.</summary>
    public void Set(Regeneration? anAbility)
    {
        regeneratedLife = anAbility?.regeneratedLife ?? 0f;
        interval = anAbility?.interval ?? float.PositiveInfinity;
        timeSinceLastRegeneration = 0f;
    }

    public override void Apply()
    {
    }

    public override void Free()
    {
    }

    // An unhurt mob holds its timer, so the first step after a hit heals once the interval is over.
    public override void Update()
    {
        var target = LiveMob;
        if (timeSinceLastRegeneration > interval && target != null)
        {
            var lifePoints = target.attributes?.lifePoints ?? 0f;
            if (Math.Abs(target.Health - lifePoints) <= FullHealthSlack)
                return;
            target.Health += regeneratedLife;
            BuffEffects.Show(EffectTypes.Regeneration, target.transform);
            timeSinceLastRegeneration = 0f;
        }
        timeSinceLastRegeneration += Time.deltaTime;
    }
}
