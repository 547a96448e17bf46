namespace Game;

/// <summary>Sets the arriving mob's health to a share of its full life points.</summary>
[StoredRecord]
public sealed class SetMobsHPTDEvent : TDEvent
{
    public float HealthPercentage = 1f;

    public SetMobsHPTDEvent()
        : base(TDEventType.SetMobsHP)
    {
    }

    public override void PerformAction(Mob aMob) => aMob.HealthPercentage = Math.Clamp(HealthPercentage, 0f, 1f);
}
