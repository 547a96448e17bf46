using System.Globalization;

namespace Game;

/// <summary>
/// Runs other actions by key, directly: blocked or used-up ones too. Keys the bus does not know are
/// skipped. A list that comes back round to this action (itself, or through another list) is not run
/// a second time inside its own run, so a mistaken loop costs a warning, not the game.
/// </summary>
[StoredRecord]
public sealed class MultiAction : GameAction
{
    public List<string> gameActionKeyList = [];

    private bool isRunning;

    public override GameActionTypes Type => GameActionTypes.MultiAction;

    public override bool CanPerformAction(string aKey) => gameActionKeyList.Contains(aKey);

    public override void OnDeserializedObject()
    {
        base.OnDeserializedObject();
        gameActionKeyList ??= [];
    }

    protected override void Action()
    {
        if (isRunning)
        {
            ZemDebug.LogWarning(string.Format(CultureInfo.InvariantCulture, "The action {0} runs itself again inside its own run; the inner run is skipped.", uniqueKey));
            return;
        }
        isRunning = true;
        try
        {
            foreach (var key in gameActionKeyList)
                GameEventManager.GetGameAction(key)?.Do();
        }
        finally
        {
            isRunning = false;
        }
    }
}
