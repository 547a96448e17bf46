namespace Game;

/// <summary>A tower that only pulses damage: it never recharges, targets or fires.</summary>
public class ShadowMageTower : BaseTower
{
    protected override void OnPhysicsStep()
    {
        UpdateBuffs();
        if (!isFrozen)
            DamagePulseUpdate();
    }
}
