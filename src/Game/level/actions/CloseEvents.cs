namespace Game;

/// <summary>The events that close a widget, pointer or marker, as their actions answer for them.</summary>
internal static class CloseEvents
{
    public static bool AnyOfType(GameEvent? aCloseEvent, List<GameEvent>? aCloseEventList, GameEventTypes aType)
    {
        if (aCloseEvent != null && aCloseEvent.Type == aType)
            return true;
        foreach (var closing in aCloseEventList ?? [])
        {
            if (closing != null && closing.Type == aType)
                return true;
        }
        return false;
    }
}
