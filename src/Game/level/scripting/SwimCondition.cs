namespace Game;

/// <summary>Holds for swimming mob types, or for the others when <see cref="isSwimming"/> is off.</summary>
[StoredRecord]
public sealed class SwimCondition : Condition
{
    public bool isSwimming = true;

    public SwimCondition()
        : base(ConditionType.SwimCondition)
    {
    }

    public override bool CheckCondition(Mob aMob) => aMob.IsSwimming == isSwimming;
}
