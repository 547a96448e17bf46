namespace Game;

/// <summary>Blocks other actions for every kind of their events, or unblocks them with fresh use counts.</summary>
[StoredRecord]
public sealed class BlockAction : GameAction
{
    public bool unblock;
    public List<string> gameActionKeyList = [];

    public override GameActionTypes Type => GameActionTypes.BlockAction;

    public override bool CanPerformAction(string aKey) => gameActionKeyList.Contains(aKey);

    public override void OnDeserializedObject()
    {
        base.OnDeserializedObject();
        gameActionKeyList ??= [];
    }

    protected override void Action()
    {
        foreach (var key in gameActionKeyList)
        {
            if (unblock)
                GameEventManager.UnblockAction(key);
            else
                GameEventManager.BlockAction(key);
        }
    }
}
