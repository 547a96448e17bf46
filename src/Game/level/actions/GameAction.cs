using System.Globalization;

namespace Game;

/// <summary>
/// A scripted action of the "actions" file: the events that trigger it, the levels where it may run,
/// how often, and what it does. The bus runs it by event (<see cref="Do(GameEvent)"/>, with every check
/// and count); other actions and the tutorial widgets run it directly (<see cref="Do()"/>, with none).
/// An action used up by an event is blocked for that event's kind in the player's profile.
/// </summary>
[StoredRecord]
public abstract class GameAction
{
    public enum DoMode
    {
        ByEvent = 0,
        Direct = 1,
    }

    public string uniqueKey = string.Empty;

    /// <summary>True: the listed levels are those where the action does not run; false: the only ones where it runs.</summary>
    public bool ignoreLevels = true;

    /// <summary>Level numbers within their regions, parallel to <see cref="performRegions"/>.</summary>
    public List<int> performLevels = [];

    public List<RegionTypes> performRegions = [];

    /// <summary>Runs on every match without counting down.</summary>
    public bool performAlways = true;

    /// <summary>Runs by event per registration when <see cref="performAlways"/> is off.</summary>
    public int performTimes = 1;

    public List<GameEvent> eventsList = [];
    public DoMode doMode;
    public int performLeft;

    public abstract GameActionTypes Type { get; }

    /// <summary>Starts the use count again.</summary>
    public virtual void Init()
    {
        doMode = DoMode.ByEvent;
        performLeft = performTimes;
    }

    /// <summary>
    /// Mends a record just read: missing lists become empty ones (events that are null are dropped), and
    /// levels given without regions lie in the catalogue's first region. Levels missing for some regions
    /// are warned about: those regions filter nothing.
    /// </summary>
    public virtual void OnDeserializedObject()
    {
        uniqueKey ??= string.Empty;
        performLevels ??= [];
        eventsList ??= [];
        eventsList.RemoveAll(static anEvent => anEvent == null);
        if (performRegions is not { Count: > 0 } && performLevels.Count > 0)
        {
            var first = RegionManager.GetFirstRegionType() ?? RegionTypes.Forest;
            performRegions = Enumerable.Repeat(first, performLevels.Count).ToList();
        }
        performRegions ??= [];
        if (performLevels.Count < performRegions.Count)
            ZemDebug.LogWarning(string.Format(CultureInfo.InvariantCulture,
                "The action {0} names {1} regions but only {2} levels; the regions without a level filter nothing.",
                uniqueKey, performRegions.Count, performLevels.Count));
    }

    /// <summary>Whether an event of the kind triggers or closes something of the action.</summary>
    public virtual bool HasEventOfType(GameEventTypes aType)
    {
        foreach (var configured in eventsList)
        {
            if (configured.Type == aType)
                return true;
        }
        return false;
    }

    /// <summary>Whether this action runs, blocks or unblocks the action of the key; for tools that follow the references.</summary>
    public virtual bool CanPerformAction(string aKey) => false;

    /// <summary>
    /// Run by the bus: only when not blocked for the event's kind, one of the trigger events matches it,
    /// a level is being played and the level filter lets the action run there; counted unless it runs always.
    /// </summary>
    public void Do(GameEvent anEvent)
    {
        doMode = DoMode.ByEvent;
        var kind = anEvent.Type;
        if (GameEventManager.IsActionBlocked(kind, uniqueKey) || !IsTriggeredBy(anEvent))
            return;
        var level = GameManager.LastLoadedLevelInfo;
        if (level == null || !CanBePerformedInLevel(level.Level, level.Region))
            return;

        if (performAlways)
        {
            Action();
            if (performLeft <= 0)
                GameEventManager.BlockAction(kind, uniqueKey);
            return;
        }
        if (performLeft <= 0)
        {
            GameEventManager.BlockAction(kind, uniqueKey);
            return;
        }
        Action();
        performLeft--;
        if (performLeft <= 0)
            GameEventManager.BlockAction(kind, uniqueKey);
    }

    /// <summary>Run directly: no blocking, event, level or count test, and nothing counted.</summary>
    public void Do()
    {
        doMode = DoMode.Direct;
        Action();
    }

    /// <summary>
    /// The level filter: the first entry naming this level decides (it runs there unless the list names
    /// levels to skip); a level no entry names runs only when the list names levels to skip. An entry
    /// whose level is missing names no level.
    /// </summary>
    public bool CanBePerformedInLevel(int aLevel, RegionTypes aRegion)
    {
        var entries = Math.Min(performRegions.Count, performLevels.Count);
        for (var i = 0; i < entries; i++)
        {
            if (performRegions[i] == aRegion && performLevels[i] == aLevel)
                return !ignoreLevels;
        }
        return ignoreLevels;
    }

    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "[GameAction: Type={0} Name={1} DoMode={2}]", Type, uniqueKey, doMode);

    /// <summary>The kind's effect.</summary>
    protected abstract void Action();

    // The configured event is the receiver: its flags decide how loosely it matches.
    private bool IsTriggeredBy(GameEvent aRaised)
    {
        foreach (var configured in eventsList)
        {
            if (configured.EqualsTo(aRaised))
                return true;
        }
        return false;
    }
}
