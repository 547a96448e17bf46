using Engine;

namespace Game;

/// <summary>Holds with the given probability: each test draws anew from the gameplay random source.</summary>
[StoredRecord]
public sealed class RandomCondition : Condition
{
    public float probability;

    public RandomCondition()
        : base(ConditionType.RandomCondition)
    {
    }

    public override bool CheckCondition(Mob aMob) => RandomSource.Gameplay.Value <= probability;
}
