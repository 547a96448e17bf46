using Engine;

namespace Game.Tests;

/// <summary>A registered panel of any type that counts what reaches it; with sub-panels it takes the depths just above its own.</summary>
internal sealed class ProbePanel : UIBasePanel, IUIElementOwner
{
    public UIPanelType type;
    public readonly List<Panel> subPanels = new();
    public SceneObject? element;

    public int Escapes { get; private set; }

    public int Shows { get; private set; }

    public List<(UIElementTypes Element, UIElementQuery Query)> Lookups { get; } = new();

    public override UIPanelType PanelType => type;

    public override int MaxDepth => subPanels.Count > 0 ? subPanels[^1].Depth : Depth;

    /// <summary>Registers the template of the type: a probe with that many sub-panels.</summary>
    public static void Register(UIPanelType type, int subPanelCount = 0) =>
        TestPanelTemplates.Register<ProbePanel>(type, (root, probe) =>
        {
            probe.type = type;
            for (var i = 0; i < subPanelCount; i++)
            {
                var sub = new SceneObject("Sub" + i);
                sub.Transform.SetParent(root.Transform, false);
                probe.subPanels.Add(sub.AddComponent<Panel>());
            }
        });

    public static ProbePanel Get(UIPanelType type) => (ProbePanel)UIManager.GetPanel(type)!;

    public override void Show()
    {
        Shows++;
        base.Show();
    }

    public override void SetDepth(int depth)
    {
        base.SetDepth(depth);
        for (var i = 0; i < subPanels.Count; i++)
            subPanels[i].Depth = depth + 1 + i;
    }

    public override void OnEscape() => Escapes++;

    public SceneObject? FindUIElement(UIElementTypes element, UIElementQuery query)
    {
        Lookups.Add((element, query));
        return this.element;
    }
}
