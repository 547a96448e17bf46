namespace Game;

/// <summary>Holds while a sealing is switched on, or off when <see cref="isSealed"/> is off; with no sealing linked it holds only for off.</summary>
[StoredRecord]
public sealed class SealCondition : Condition
{
    public bool isSealed = true;

    [NotStored] public Sealing? seal;

    public short sealIndex = -1;

    public SealCondition()
        : base(ConditionType.SealCondition)
    {
    }

    public override void LinkTo(Location aLocation) => seal = aLocation.GetSealing(sealIndex, "a sealing condition");

    public override bool CheckCondition(Mob aMob) => seal == null ? !isSealed : seal.State == isSealed;
}
