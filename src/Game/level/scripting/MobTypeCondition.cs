namespace Game;

/// <summary>Holds for mobs of one type, or for every other type when <see cref="isNotEqual"/> is set.</summary>
[StoredRecord]
public sealed class MobTypeCondition : Condition
{
    public MobTypes mobType = MobTypes.Monster_Normal_M;
    public bool isNotEqual;

    public MobTypeCondition()
        : base(ConditionType.MobTypeCondition)
    {
    }

    public override bool CheckCondition(Mob aMob) => (aMob.type == mobType) != isNotEqual;
}
