/*
 * Shows and hides panels by type, singly, in lists or all at once. Showing goes through GetPanel,
 * so a missing panel is made first, and a type that yields none is skipped. The above, below and
 * top or bottom variants end in two Show overloads that choose the panel's own placement call.
 * Switching all panels works on the registered ones and makes none itself.
 */
using Engine;

namespace Game;

public sealed partial class UIManager
{
    public static void Show(UIPanelType type) => GetPanel(type)?.Show();

    public static void Show(IReadOnlyList<UIPanelType> types)
    {
        foreach (var type in types)
            Show(type);
    }

    /// <summary>Shows the panel just below (<paramref name="isBefore"/>) or just above the target.</summary>
    public static void Show(UIPanelType type, UIPanelObject? target, bool isBefore)
    {
        // A null target does not stop the call; it goes on to the panel's own placement method.
        var panel = GetPanel(type);
        if (panel == null)
            return;
        if (isBefore)
            panel.ShowBelow(target);
        else
            panel.ShowAbove(target);
    }

    public static void ShowAbove(UIPanelType type, UIPanelObject? target) => Show(type, target, false);

    /// <summary>
    /// The target is looked up before the panel to show, so it may be made, hidden, even if that
    /// panel then turns out to be missing.
    /// </summary>
    public static void ShowAbove(UIPanelType type, UIPanelType targetType) => Show(type, GetPanel(targetType), false);

    public static void ShowBelow(UIPanelType type, UIPanelObject? target) => Show(type, target, true);

    public static void ShowBelow(UIPanelType type, UIPanelType targetType) => Show(type, GetPanel(targetType), true);

    /// <summary>
    /// The flag runs opposite to the overload with a target: true here means the top, true there
    /// means below the target.
    /// </summary>
    public static void Show(UIPanelType type, bool isAboveAll)
    {
        var panel = GetPanel(type);
        if (panel == null)
            return;
        if (isAboveAll)
            panel.ShowAboveAll();
        else
            panel.ShowBelowAll();
    }

    public static void ShowAboveAll(UIPanelType type) => Show(type, true);

    public static void ShowBelowAll(UIPanelType type) => Show(type, false);

    public static void ShowInstead(UIPanelType type, UIPanelObject? target, int frameDelay = 0) =>
        GetPanel(type)?.ShowInstead(target, frameDelay);

    public static void ShowInstead(UIPanelType type, UIPanelObject? target, UIPanelObject? bottomPanel, int frameDelay = 0) =>
        GetPanel(type)?.ShowInstead(target, bottomPanel, frameDelay);

    public static void ShowInstead(UIPanelType type, UIPanelType targetType, int frameDelay = 0) =>
        ShowInstead(type, GetPanel(targetType), frameDelay);

    /// <summary>Hides the type's panel when it is registered; never makes one.</summary>
    public static void Hide(UIPanelType type)
    {
        // GetPanel alone would build a missing panel just to hide it.
        if (HasPanel(type))
            GetPanel(type)?.Hide();
    }

    public static void Hide(IReadOnlyList<UIPanelType> types, IReadOnlyList<UIPanelType>? exceptions = null)
    {
        foreach (var type in types)
        {
            if (exceptions == null || !exceptions.Contains(type))
                Hide(type);
        }
    }

    public static void HideAllPanels() => SwitchAllPanels(show: false);

    public static void ShowAllPanels() => SwitchAllPanels(show: true);

    private static void SwitchAllPanels(bool show)
    {
        var manager = Existing;
        if (manager == null)
            return;
        // Walks a copy, because showing or hiding runs panel code that could register or remove
        // panels and so break a walk over the live dictionary.
        foreach (var panel in manager.panelDictionary.Values.ToArray())
        {
            // Panels already in the wanted state are left alone, so their Show or Hide does not
            // run again.
            if (!panel.IsAlive() || panel.IsShown == show)
                continue;
            if (show)
                panel.Show();
            else
                panel.Hide();
        }
    }
}
