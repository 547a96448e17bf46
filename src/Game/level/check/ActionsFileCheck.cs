using System.Globalization;
using System.Text;

namespace Game;

/// <summary>
/// The scripted actions file: it reads as a table of actions by key, every key names its own action,
/// every key list names actions of the file without running round in a loop, every level filter names
/// levels of the catalogue, and every interface element an action looks up is held by some panel.
/// A missing file is no problem: the game then runs without scripted actions.
/// </summary>
public static class ActionsFileCheck
{
    /// <summary>The problems of the packaged actions file, each line starting with "actions: ".</summary>
    public static IReadOnlyList<string> CheckPackaged()
    {
        var text = ResourcesManager.GetProperties(GameEventManager.PROPS_FILE_NAME);
        if (text == null)
            return [];
        return Read(text).Select(problem => GameEventManager.PROPS_FILE_NAME + ": " + problem).ToArray();
    }

    /// <summary>The problems of a table of actions; none for a sound one.</summary>
    public static IReadOnlyList<string> Check(IReadOnlyDictionary<string, GameAction?> aTable)
    {
        var problems = new List<string>();
        foreach (var (key, action) in aTable)
        {
            if (action == null)
            {
                problems.Add(Invariant($"the key {key} holds no action"));
                continue;
            }
            var owner = "the action " + key;
            if (action.uniqueKey != key)
                problems.Add(Invariant($"{owner} names itself {action.uniqueKey}; an action's key and its uniqueKey must be the same"));
            CheckEvents(action, owner, problems);
            CheckLevels(action, owner, problems);
            foreach (var referenced in ReferencedKeys(action))
            {
                if (!aTable.ContainsKey(referenced ?? string.Empty))
                    problems.Add(Invariant($"{owner} names the action {referenced}, which the file does not have"));
            }
            CheckInterface(action, owner, problems);
            if (action.eventsList is not { Count: > 0 } && !IsNamedByAnother(key, aTable))
                problems.Add(Invariant($"{owner} never runs: it has no trigger event and no other action names it"));
        }
        problems.AddRange(ActionLoops.Find(aTable));
        return problems;
    }

    /// <summary>The keys of the actions that this action runs, blocks or unblocks, or that its widget runs.</summary>
    internal static IEnumerable<string?> ReferencedKeys(GameAction anAction) => anAction switch
    {
        MultiAction multi => multi.gameActionKeyList ?? [],
        BlockAction block => block.gameActionKeyList ?? [],
        TutorialAction tutorial => (tutorial.onShowActionList ?? []).Concat(tutorial.onHideActionList ?? []),
        _ => [],
    };

    private static IReadOnlyList<string> Read(string text)
    {
        object? root;
        try
        {
            root = ObjectGraph.Read(Encoding.UTF8.GetBytes(text));
        }
        catch (ObjectGraphException failure)
        {
            return ["the file cannot be read: " + failure.Message];
        }
        if (root is not Dictionary<string, GameAction?> table)
            return ["the file holds no table of actions by key (Dictionary<string,GameAction>)"];
        return Check(table);
    }

    private static void CheckEvents(GameAction action, string owner, List<string> problems)
    {
        var events = action.eventsList ?? [];
        for (var i = 0; i < events.Count; i++)
        {
            if (events[i] == null)
                problems.Add(Invariant($"{owner} has an empty trigger event at position {i}"));
        }
    }

    private static void CheckLevels(GameAction action, string owner, List<string> problems)
    {
        var levels = action.performLevels ?? [];
        var regions = action.performRegions ?? [];
        // Levels without any region lie in the first region.
        if (regions.Count == 0)
            regions = Enumerable.Repeat(RegionManager.GetFirstRegionType() ?? RegionTypes.Forest, levels.Count).ToList();
        if (regions.Count != levels.Count)
            problems.Add(Invariant($"{owner} names {regions.Count} regions and {levels.Count} levels; each level needs its region"));
        for (var i = 0; i < Math.Min(regions.Count, levels.Count); i++)
        {
            if (RegionManager.GetLevelInfo(regions[i], levels[i]) == null)
                problems.Add(Invariant($"{owner} names level {levels[i]} of {regions[i]}, which the level catalogue does not have"));
        }
    }

    private static void CheckInterface(GameAction action, string owner, List<string> problems)
    {
        if (action is UIElementAction element && UIElementPanels.PanelOf(element.elementType) == null)
            problems.Add(Invariant($"{owner} looks up the interface element {element.elementType}, which no panel holds"));
        if (action is BlockScreenAction { showType: BlockScreenAction.ShowType.Below or BlockScreenAction.ShowType.Above } screen
            && (screen.targetPanel == UIPanelType.Default || !Enum.IsDefined(screen.targetPanel)))
            problems.Add(Invariant($"{owner} places the backdrop {screen.showType} a panel but names none"));
    }

    private static bool IsNamedByAnother(string key, IReadOnlyDictionary<string, GameAction?> table)
    {
        foreach (var (otherKey, other) in table)
        {
            if (other != null && otherKey != key && ReferencedKeys(other).Contains(key))
                return true;
        }
        return false;
    }

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
