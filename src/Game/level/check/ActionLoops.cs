using System.Globalization;

namespace Game;

/// <summary>
/// Lists of actions that run round in a loop: a list action that runs, directly or through other list
/// actions, itself again. A tutorial widget's lists run when the widget moves, later, so they make no loop.
/// </summary>
internal static class ActionLoops
{
    public static IEnumerable<string> Find(IReadOnlyDictionary<string, GameAction?> table)
    {
        var reported = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (key, action) in table)
        {
            if (action is not MultiAction || reported.Contains(key))
                continue;
            var path = PathBackTo(key, key, table, []);
            if (path == null)
                continue;
            reported.UnionWith(path);
            yield return string.Format(CultureInfo.InvariantCulture, "the action {0} runs itself again: {1}", key, string.Join(" -> ", path.Prepend(key)));
        }
    }

    // A chain of list actions from the start that ends at the target, or null.
    private static List<string>? PathBackTo(string start, string target, IReadOnlyDictionary<string, GameAction?> table, HashSet<string> visited)
    {
        if (!visited.Add(start) || table.GetValueOrDefault(start) is not MultiAction multi)
            return null;
        foreach (var next in multi.gameActionKeyList ?? [])
        {
            if (next == target)
                return [next];
            var rest = next == null ? null : PathBackTo(next, target, table, visited);
            if (rest != null)
                return rest.Prepend(next!).ToList();
        }
        return null;
    }
}
