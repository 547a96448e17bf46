namespace Game;

/// <summary>Holds while a resource field is held, or free when <see cref="isOccupied"/> is off; with no field linked it holds only for free.</summary>
[StoredRecord]
public sealed class ResourceFieldCondition : Condition
{
    public bool isOccupied = true;

    [NotStored] public ResourceField? resourceField;

    public short resourceFieldIndex = -1;

    public ResourceFieldCondition()
        : base(ConditionType.ResourceFieldCondition)
    {
    }

    public override void LinkTo(Location aLocation) => resourceField = aLocation.GetResourceField(resourceFieldIndex, "a resource field condition");

    public override bool CheckCondition(Mob aMob) => resourceField == null ? !isOccupied : resourceField.State == isOccupied;
}
