namespace Game;

public sealed partial class UIManager
{
    /// <summary>The top entry of the order (it may be hidden); null for an empty order.</summary>
    public static UIPanelObject? TopPanel => Instance?.panelOrderList.Top;

    /// <summary>The bottom entry of the order (it may be hidden); null for an empty order.</summary>
    public static UIPanelObject? BottomPanel => Instance?.panelOrderList.Bottom;

    /// <summary>Enters the panel at the bottom unless it stands in the order already.</summary>
    public static void PutPanelInOrder(UIPanelObject? panel)
    {
        if (panel != null)
            Existing?.panelOrderList.Add(panel);
    }

    /// <summary>Moves the panel just before or after the target; no target, or the panel itself, only enters it.</summary>
    public static void PutPanelInOrder(UIPanelObject? panel, UIPanelObject? target, bool isBeforeTarget)
    {
        if (panel != null)
            Existing?.panelOrderList.Put(panel, target, isBeforeTarget);
    }

    public static void PutPanelInOrderAfter(UIPanelObject? panel, UIPanelObject? target) => PutPanelInOrder(panel, target, false);

    public static void PutPanelInOrderBefore(UIPanelObject? panel, UIPanelObject? target) => PutPanelInOrder(panel, target, true);

    /// <summary>Moves the panel to the top (<paramref name="isLast"/>) or the bottom of the order.</summary>
    public static void PutPanelInOrder(UIPanelObject? panel, bool isLast)
    {
        if (panel != null)
            Existing?.panelOrderList.Put(panel, isLast);
    }

    public static void PutPanelInOrderFirst(UIPanelObject? panel) => PutPanelInOrder(panel, false);

    public static void PutPanelInOrderLast(UIPanelObject? panel) => PutPanelInOrder(panel, true);

    public static void RemoveFromOrder(UIPanelObject? panel)
    {
        if (panel != null)
            Existing?.panelOrderList.Remove(panel);
    }

    /// <summary>The depth pass: bottom first, every entry takes the depths after the one below.</summary>
    public static void UpdatePanelsOrder() => Existing?.panelOrderList.UpdateDepths();

    public static void RefreshShownPanels()
    {
        var manager = Existing;
        if (manager == null)
            return;
        foreach (var panel in manager.panelOrderList.Shown())
            panel.Refresh();
    }

    /// <summary>Sends the message by name to the highest shown panel; hidden entries above it are passed over.</summary>
    public void SendMessageOnTopPanel(string? message)
    {
        if (string.IsNullOrEmpty(message))
            return;
        panelOrderList.TopShown()?.SceneObject.SendMessage(message);
    }
}
