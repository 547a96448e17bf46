namespace Game;

/// <summary>A speed-aura mob's bonus: a higher speed rate for the mobs around it.</summary>
public sealed class SpeedAuraBuff : AuraBuff
{
    // What the bonus really added, taken back exactly when it ends.
    private float added;

    public override BuffTypes Type => BuffTypes.SpeedAura;

    public override void Apply() => added = LiveMob?.ChangeSpeedRate(value) ?? 0f;

    public override void Free()
    {
        LiveMob?.ChangeSpeedRate(-added);
        added = 0f;
    }
}
