namespace Game;

/// <summary>The game-event bus that runs the scripted actions. No actions are read yet.</summary>
public static class GameEventManager
{
    /// <summary>Registers every scripted action again with fresh use counters.</summary>
    public static void UpdateActions()
    {
    }

    /// <summary>Reports a moment of the game to the scripted actions and listeners; nothing listens yet.</summary>
    public static void Notify(GameEvent anEvent)
    {
    }
}
