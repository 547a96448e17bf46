using Engine;

namespace Game.Tests;

/// <summary>A fading panel standing in for the fading screens built later (HUD, skills bar).</summary>
internal sealed class ProbeFadingPanel : UIFadingPanel
{
    public UIPanelType type;

    public override UIPanelType PanelType => type;

    public static void Register(UIPanelType type) =>
        TestPanelTemplates.Register<ProbeFadingPanel>(type, (_, panel) => panel.type = type);
}
