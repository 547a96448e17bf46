namespace Game;

/// <summary>Holds on a survival level once its timer has run out, or while it still runs when <see cref="hasRunOut"/> is off.</summary>
[StoredRecord]
public sealed class SurvivalTimerCondition : Condition
{
    public bool hasRunOut = true;

    public SurvivalTimerCondition()
        : base(ConditionType.SurvivalTimerCondition)
    {
    }

    public override bool CheckCondition(Mob aMob)
    {
        var rules = GlobalManager.currentLocation?.winController;
        if (rules is not { survival: true })
            return false;
        return hasRunOut ? rules.survivalTimer <= 0f : rules.survivalTimer > 0f;
    }
}
