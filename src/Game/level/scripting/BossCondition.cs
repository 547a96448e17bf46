namespace Game;

/// <summary>Holds for boss mob types, or for the others when <see cref="isBoss"/> is off.</summary>
[StoredRecord]
public sealed class BossCondition : Condition
{
    public bool isBoss = true;

    /// <summary>Kept in stored layouts, which carry it; the test does not read it.</summary>
    public short resourceFieldIndex = -1;

    public BossCondition()
        : base(ConditionType.BossCondition)
    {
    }

    public override bool CheckCondition(Mob aMob) => aMob.IsBoss == isBoss;
}
