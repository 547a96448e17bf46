using Engine;

namespace Game;

public sealed partial class UIManager
{
    private const string MissingTemplateWarning = "No interface template for the panel ";

    // Every level asks again for the panels that are not built yet; the manager lives for the whole run, so this says it once per type.
    private readonly HashSet<UIPanelType> typesWarnedWithoutTemplate = new();

    /// <summary>True when a manager exists and the type is registered; never makes either.</summary>
    public static bool HasPanel(UIPanelType type) => Existing is { } manager && manager.panelDictionary.ContainsKey(type);

    /// <summary>The registered panel, else one made from its template; null without a manager or a template.</summary>
    public static UIBasePanel? GetPanel(UIPanelType type)
    {
        var manager = Existing;
        if (manager == null)
            return null;
        return manager.panelDictionary.TryGetValue(type, out var panel) && panel.IsAlive() ? panel : manager.CreatePanel(type);
    }

    /// <summary>The panel of the type named like the class, when it is one.</summary>
    public static T? GetPanel<T>() where T : UIBasePanel =>
        Enum.TryParse<UIPanelType>(typeof(T).Name, ignoreCase: false, out var type) ? GetPanel(type) as T : null;

    /// <summary>True only when the type is registered and its panel shown; never makes a panel.</summary>
    public static bool IsShown(UIPanelType type) =>
        Existing is { } manager && manager.panelDictionary.TryGetValue(type, out var panel) && panel.IsAlive() && panel.IsShown;

    /// <summary>Registers a panel under its type at the bottom of the order; a newcomer for a taken type is destroyed.</summary>
    public static void AddPanel(UIBasePanel? panel)
    {
        var manager = Existing;
        if (manager == null || panel == null)
            return;
        if (manager.panelDictionary.TryGetValue(panel.PanelType, out var registered) && registered.IsAlive())
        {
            if (registered != panel)
                SceneObject.Destroy(panel.SceneObject);
            return;
        }
        manager.panelDictionary[panel.PanelType] = panel;
        manager.panelOrderList.Add(panel);
    }

    public static void RemovePanel(UIBasePanel? panel)
    {
        var manager = Existing;
        if (manager == null || panel == null)
            return;
        manager.panelOrderList.Remove(panel);
        if (manager.panelDictionary.TryGetValue(panel.PanelType, out var registered) && registered == panel)
            manager.panelDictionary.Remove(panel.PanelType);
    }

    public static void RemovePanel(UIPanelType type)
    {
        var manager = Existing;
        if (manager == null)
            return;
        var panel = GetPanel(type);
        if (panel != null)
            manager.panelOrderList.Remove(panel);
        manager.panelDictionary.Remove(type);
    }

    /// <summary>Unregisters the panel, then destroys its object at the end of the frame.</summary>
    public static void DestroyPanel(UIBasePanel? panel)
    {
        if (panel == null)
            return;
        RemovePanel(panel);
        SceneObject.Destroy(panel.SceneObject);
    }

    public static void DestroyPanel(UIPanelType type) => DestroyPanel(GetPanel(type));

    /// <summary>Destroys every registered panel whose type is not spared.</summary>
    public static void DestroyAllPanels(IReadOnlyList<UIPanelType>? spared = null)
    {
        var manager = Existing;
        if (manager == null)
            return;
        foreach (var (type, panel) in manager.panelDictionary.ToArray())
        {
            if (!panel.IsAlive() || (spared != null && spared.Contains(type)))
                continue;
            RemovePanel(type);
            SceneObject.Destroy(panel.SceneObject);
        }
    }

    /// <summary>Among the live registered panels the one reaching highest; the first met wins a tie.</summary>
    public static UIBasePanel? GetPanelWithMaxDepth() => FindByReach(static (candidate, best) => candidate > best);

    /// <summary>Among the live registered panels the one reaching lowest; the first met wins a tie.</summary>
    public static UIBasePanel? GetPanelWithMinDepth() => FindByReach(static (candidate, best) => candidate < best);

    public static int GetMaxDepthInPanels() => GetPanelWithMaxDepth()?.Depth ?? 0;

    public static int GetMinDepthInPanels() => GetPanelWithMinDepth()?.Depth ?? 0;

    /// <summary>Makes the type's panel under the anchor from its template, hidden; null without a template or a panel on it.</summary>
    public UIBasePanel? CreatePanel(UIPanelType type)
    {
        var name = type.ToString();
        var template = ResourcesManager.GetUiTemplate(name);
        if (template == null)
        {
            if (typesWarnedWithoutTemplate.Add(type))
                ZemDebug.LogWarning(MissingTemplateWarning + name);
            return null;
        }
        var parent = uiAnchor.IsAlive() ? uiAnchor! : sceneObject;
        var made = UiTools.AddChild(parent, template);
        var panel = made.GetComponent<UIBasePanel>();
        if (panel == null)
        {
            SceneObject.Destroy(made);
            return null;
        }
        panel.Hide();
        return panel;
    }

    // Panels are compared by the top depth they reach, their sub-panels included.
    private static UIBasePanel? FindByReach(Func<int, int, bool> isBetter)
    {
        var manager = Existing;
        if (manager == null)
            return null;
        UIBasePanel? best = null;
        foreach (var panel in manager.panelDictionary.Values)
        {
            if (panel.IsAlive() && (best == null || isBetter(panel.MaxDepth, best.MaxDepth)))
                best = panel;
        }
        return best;
    }
}
