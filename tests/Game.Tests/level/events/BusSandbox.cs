namespace Game.Tests;

/// <summary>
/// The game-event bus of a running level, inside a headless game that owns the log and data folder:
/// a table of the test's own actions (the shipped ones taken out), the switch on, a level being played,
/// a listener that keeps every event heard. Everything is forgotten again on dispose.
/// </summary>
internal sealed class BusSandbox : IDisposable
{
    public BusSandbox(RegionTypes region = RegionTypes.Forest, int level = 1)
    {
        TakeOutShippedActions();
        PlayLevel(region, level);
        GameEventManager.onNotify += Heard.Add;
        GameEventManager.Enable(true);
    }

    public List<GameEvent> Heard { get; } = [];

    /// <summary>Puts the actions into the table and files them, as a level start does.</summary>
    public void Use(params GameAction[] actions)
    {
        foreach (var action in actions)
            GameEventManager.AddAction(action);
        GameEventManager.UpdateActions();
    }

    /// <summary>Empties the action table, so the shipped levels' scripts do not act on a test's own level.</summary>
    public static void TakeOutShippedActions()
    {
        foreach (var key in GameEventManager.GameActions.Keys.ToArray())
            GameEventManager.RemoveAction(key);
    }

    /// <summary>Makes the level the one being played; the actions are not filed again.</summary>
    public static void PlayLevel(RegionTypes region, int level) =>
        GameManager.LastLoadedLevelInfo = new LevelInfo { Region = region, Level = level };

    public void Dispose()
    {
        GameManager.LastLoadedLevelInfo = null;
    }
}
