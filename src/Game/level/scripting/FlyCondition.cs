namespace Game;

/// <summary>Holds for flying mob types, or for the others when <see cref="isFlying"/> is off.</summary>
[StoredRecord]
public sealed class FlyCondition : Condition
{
    public bool isFlying = true;

    public FlyCondition()
        : base(ConditionType.FlyCondition)
    {
    }

    public override bool CheckCondition(Mob aMob) => aMob.IsFlying == isFlying;
}
