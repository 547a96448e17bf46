using Engine;

namespace Game;

/// <summary>
/// The panel objects bottom first. Its order alone fixes the depths: the depth pass walks it and
/// gives each panel the next free band of depths.
/// </summary>
internal sealed class UIPanelOrder
{
    private const string MissingTargetError = "Failed to order panel. Unable to find target panel: ";

    private readonly LinkedList<UIPanelObject> entries = new();

    public UIPanelObject? Top => entries.Last?.Value;

    public UIPanelObject? Bottom => entries.First?.Value;

    /// <summary>Enters the panel at the bottom unless it stands in the order already.</summary>
    public void Add(UIPanelObject panel)
    {
        if (entries.Find(panel) == null)
            entries.AddFirst(panel);
    }

    public void Remove(UIPanelObject panel) => entries.Remove(panel);

    /// <summary>Moves the panel to the top (<paramref name="isLast"/>) or the bottom.</summary>
    public void Put(UIPanelObject panel, bool isLast)
    {
        entries.Remove(panel);
        if (isLast)
            entries.AddLast(panel);
        else
            entries.AddFirst(panel);
    }

    /// <summary>Moves the panel just before or just after the target; a missing target enters at the bottom first.</summary>
    public void Put(UIPanelObject panel, UIPanelObject? target, bool isBeforeTarget)
    {
        if (!target.IsAlive() || target == panel)
        {
            Add(panel);
            return;
        }
        Add(target!);
        var targetNode = entries.Find(target!);
        if (targetNode == null)
        {
            EngineLog.Error(MissingTargetError + target!.Name);
            return;
        }
        entries.Remove(panel);
        if (isBeforeTarget)
            entries.AddBefore(targetNode, panel);
        else
            entries.AddAfter(targetNode, panel);
    }

    /// <summary>Depths from 1 upward, bottom first; hidden panels keep their band, destroyed ones leave.</summary>
    public void UpdateDepths()
    {
        var depth = 1;
        var node = entries.First;
        while (node != null)
        {
            var next = node.Next;
            var panel = node.Value;
            if (!panel.IsAlive())
            {
                entries.Remove(node);
            }
            else
            {
                panel.SetDepth(depth);
                depth = panel.MaxDepth + 1;
            }
            node = next;
        }
    }

    /// <summary>The highest shown live panel, top down, or null.</summary>
    public UIPanelObject? TopShown()
    {
        for (var node = entries.Last; node != null; node = node.Previous)
        {
            if (node.Value.IsAlive() && node.Value.IsShown)
                return node.Value;
        }
        return null;
    }

    /// <summary>The shown live panels, bottom first, as a new list (callers may change the order meanwhile).</summary>
    public List<UIPanelObject> Shown()
    {
        var shown = new List<UIPanelObject>();
        foreach (var panel in entries)
        {
            if (panel.IsAlive() && panel.IsShown)
                shown.Add(panel);
        }
        return shown;
    }
}
