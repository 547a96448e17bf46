namespace Game;

/// <summary>Adds to, sets or takes from the level's lives or gold; lives go through their setter, so a loss is noticed.</summary>
[StoredRecord]
public sealed class AccrualAction : GameAction
{
    public enum AttributeType
    {
        Gems = 0,
        Gold = 1,
        Life = 2,
    }

    public enum ActionType
    {
        Increase = 0,
        Set = 1,
        Reduce = 2,
    }

    public AttributeType attributeType;
    public ActionType actionType;
    public int value;

    public override GameActionTypes Type => GameActionTypes.Accrual;

    /// <summary>The rule applied to a value.</summary>
    public int Calculate(int aValue) => actionType switch
    {
        ActionType.Set => value,
        ActionType.Reduce => aValue - value,
        _ => aValue + value,
    };

    protected override void Action()
    {
        var controller = GlobalManager.currentLevelController;
        if (controller == null)
            return;
        switch (attributeType)
        {
            case AttributeType.Life:
                controller.Health = Calculate(controller.Health);
                break;
            case AttributeType.Gold:
                controller.gold = Calculate(controller.gold);
                break;
        }
    }
}
