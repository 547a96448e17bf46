namespace Game;

/// <summary>
/// The game-event bus. Every subsystem reports its moments here; while a level runs, each report runs
/// the scripted actions filed under its kind and then reaches every listener. The actions come from
/// the property file "actions"; what is used up is blocked in the current profile, so a one-time step
/// stays done across levels and runs. A failing action or listener is logged and skipped; the rest
/// of the dispatch goes on.
/// </summary>
public static partial class GameEventManager
{
    public delegate void Callback(GameEvent anEvent);

    public const string PROPS_FILE_NAME = "actions";

    /// <summary>Where the actions file lies among the packaged resources.</summary>
    public const string FULL_PROPS_PATH = ResourcesManager.RESOURCES_PROPERTIES_PATH + "/" + PROPS_FILE_NAME + ".json";

    private const string NotifyFailure = "GameEventManager.Notify failed by ";

    /// <summary>All actions by key, in file order; kept ordered, as a plain table reuses the places of removed keys.</summary>
    private static OrderedDictionary<string, GameAction> gameActionsDictionary = [];

    /// <summary>For each event kind, the actions with a trigger event of that kind, each once, in table order.</summary>
    private static readonly Dictionary<GameEventTypes, List<GameAction>> eventsDictionary = [];

    private static bool recieveNotifications;
    private static bool isLoaded;

    /// <summary>Called with every dispatched event, after its actions. Subscribing replaces the listener list as a whole, so a change during a dispatch counts from the next event.</summary>
    public static event Callback? onNotify;

    /// <summary>The switch: on only while a level runs.</summary>
    public static bool IsEnabled => recieveNotifications;

    /// <summary>The actions by key, in file order.</summary>
    public static IReadOnlyDictionary<string, GameAction> GameActions
    {
        get
        {
            EnsureLoaded();
            return gameActionsDictionary;
        }
    }

    /// <summary>Reads the actions file again; the index keeps the former actions until <see cref="UpdateActions"/>.</summary>
    public static void LoadActions()
    {
        isLoaded = true;
        ZemDebug.LogSystem("Loading Game Actions...");
        var stored = ZemSerializer.DeserializeObjectFromPropertyFileOld(PROPS_FILE_NAME) as Dictionary<string, GameAction?>;
        var table = new OrderedDictionary<string, GameAction>();
        foreach (var (key, action) in stored ?? [])
        {
            // An empty entry would break every registration; it is left out.
            if (action == null)
            {
                ZemDebug.LogWarning("The actions file holds no action under the key " + key + "; the entry is left out.");
                continue;
            }
            action.OnDeserializedObject();
            table.Add(key, action);
        }
        gameActionsDictionary = table;
    }

    /// <summary>
    /// Files every action again under its event kinds, with fresh use counters; done at each level start.
    /// Before the first use there is nothing to file: the first use reads and files them fresh.
    /// </summary>
    public static void UpdateActions()
    {
        if (isLoaded)
            RegisterActionsByEvents();
    }

    public static void Enable(bool isEnabled) => recieveNotifications = isEnabled;

    /// <summary>
    /// Set for runs that nobody answers (headless runs, level try-outs): the tutorial's teaching steps are not filed,
    /// so no dialog waits for a press that never comes; the levels' own scripts still act.
    /// </summary>
    public static bool IsTutorialSkipped { get; set; }

    private const int MaxTeachingListDepth = 8;

    /// <summary>
    /// Runs the actions filed under the event's kind, in order, then calls the listeners; nothing while
    /// the switch is off. Each failure is logged with the event and skipped, so the other actions and
    /// the listeners still hear of the event.
    /// </summary>
    public static void Notify(GameEvent? anEvent)
    {
        if (!recieveNotifications || anEvent == null)
            return;
        EnsureLoaded();
        // Taken now: listeners that come or go during the dispatch count from the next event.
        var listeners = onNotify;
        if (eventsDictionary.TryGetValue(anEvent.Type, out var actions))
        {
            // By index: an action may take an action out of the table, and so out of this list, while it is walked.
            for (var i = 0; i < actions.Count; i++)
            {
                try
                {
                    actions[i].Do(anEvent);
                }
                catch (Exception failure)
                {
                    LogFailure(anEvent, failure);
                }
            }
        }
        if (listeners == null)
            return;
        foreach (var listener in listeners.GetInvocationList())
        {
            try
            {
                ((Callback)listener)(anEvent);
            }
            catch (Exception failure)
            {
                LogFailure(anEvent, failure);
            }
        }
    }

    /// <summary>Files the action under the kind of each of its trigger events, once per kind.</summary>
    public static void RegisterAction(GameAction? anAction)
    {
        if (anAction == null)
            return;
        foreach (var configured in anAction.eventsList)
        {
            if (!eventsDictionary.TryGetValue(configured.Type, out var actions))
                eventsDictionary.Add(configured.Type, actions = []);
            if (!actions.Contains(anAction))
                actions.Add(anAction);
        }
    }

    public static bool HasGameAction(string? aKey) => !string.IsNullOrEmpty(aKey) && GameActions.ContainsKey(aKey);

    public static GameAction? GetGameAction(string? aKey) =>
        string.IsNullOrEmpty(aKey) ? null : GameActions.GetValueOrDefault(aKey);

    /// <summary>The keys of the actions of one kind, in table order.</summary>
    public static string[] GetGameActionNames(GameActionTypes aType) =>
        GameActions.Where(entry => entry.Value.Type == aType).Select(entry => entry.Key).ToArray();

    /// <summary>Stores the action under its key, last, replacing one with the same key; it is filed at the next <see cref="UpdateActions"/>.</summary>
    public static void AddAction(GameAction? anAction)
    {
        if (anAction == null || string.IsNullOrEmpty(anAction.uniqueKey))
            return;
        EnsureLoaded();
        RemoveAction(anAction.uniqueKey);
        gameActionsDictionary[anAction.uniqueKey] = anAction;
    }

    public static void RemoveAction(string? aKey)
    {
        if (string.IsNullOrEmpty(aKey) || !GameActions.TryGetValue(aKey, out var action))
            return;
        foreach (var configured in action.eventsList)
        {
            if (eventsDictionary.TryGetValue(configured.Type, out var actions))
                actions.Remove(action);
        }
        gameActionsDictionary.Remove(aKey);
    }

    /// <summary>Forgets the listeners and the actions and switches the bus off: the next use reads the file as at start-up.</summary>
    internal static void ResetState()
    {
        onNotify = null;
        recieveNotifications = false;
        IsTutorialSkipped = false;
        isLoaded = false;
        gameActionsDictionary = [];
        eventsDictionary.Clear();
    }

    // Read on first use, not at start-up: a game that never dispatches never reads the file.
    private static void EnsureLoaded()
    {
        if (isLoaded)
            return;
        LoadActions();
        RegisterActionsByEvents();
    }

    private static void RegisterActionsByEvents()
    {
        eventsDictionary.Clear();
        foreach (var action in gameActionsDictionary.Values)
        {
            action.Init();
            if (!IsTutorialSkipped || !IsTeachingStep(action))
                RegisterAction(action);
        }
    }

    // Dialogs, hints, pointers and the screen and element switches around them, or a list made only of those (a list
    // nested deeper than any file needs, or naming itself, counts as the level's own).
    private static bool IsTeachingStep(GameAction anAction, int aDepth = 0) => anAction switch
    {
        TutorialAction or UIElementAction or ShowGameHelperAction or BlockScreenAction or Game.BlockAction => true,
        MultiAction list => aDepth < MaxTeachingListDepth
            && list.gameActionKeyList.TrueForAll(key => GetGameAction(key) is { } member && IsTeachingStep(member, aDepth + 1)),
        _ => false,
    };

    private static void LogFailure(GameEvent anEvent, Exception failure)
    {
        ZemDebug.LogError(NotifyFailure + anEvent);
        ZemDebug.LogException(failure);
    }
}
