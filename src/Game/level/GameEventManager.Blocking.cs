namespace Game;

// Blocks live in the current profile, per event kind: without a profile nothing is blocked.
public static partial class GameEventManager
{
    /// <summary>Blocks the key for one event kind.</summary>
    public static void BlockAction(GameEventTypes anEventType, string aKey) =>
        ProfileManager.CurrentProfile?.BlockGameAction(anEventType, aKey);

    /// <summary>Blocks a known action for the kind of each of its trigger events.</summary>
    public static void BlockAction(string aKey)
    {
        var profile = ProfileManager.CurrentProfile;
        if (profile == null || GetGameAction(aKey) is not { } action)
            return;
        foreach (var configured in action.eventsList)
            profile.BlockGameAction(configured.Type, aKey);
    }

    /// <summary>Unblocks a known action for the kind of each of its trigger events, its use count starting again.</summary>
    public static void UnblockAction(string aKey)
    {
        var profile = ProfileManager.CurrentProfile;
        if (profile == null || GetGameAction(aKey) is not { } action)
            return;
        action.Init();
        foreach (var configured in action.eventsList)
            profile.UnblockGameAction(configured.Type, aKey);
    }

    /// <summary>Restarts a known action's use count and unblocks the key for one kind, known action or not.</summary>
    public static void UnblockAction(GameEventTypes anEventType, string aKey)
    {
        GetGameAction(aKey)?.Init();
        ProfileManager.CurrentProfile?.UnblockGameAction(anEventType, aKey);
    }

    public static bool IsActionBlocked(GameEventTypes anEventType, string aKey) =>
        ProfileManager.CurrentProfile?.HasBlockedGameAction(anEventType, aKey) ?? false;

    /// <summary>True when a known action is blocked for the kind of every trigger event; an action without events counts as blocked.</summary>
    public static bool IsActionBlocked(string aKey)
    {
        var profile = ProfileManager.CurrentProfile;
        if (profile == null || GetGameAction(aKey) is not { } action)
            return false;
        foreach (var configured in action.eventsList)
        {
            if (!profile.HasBlockedGameAction(configured.Type, aKey))
                return false;
        }
        return true;
    }
}
