using Engine;

namespace Game.Tests;

/// <summary>A fading panel standing in for the fading screens built later (HUD, skills bar).</summary>
internal sealed class ProbeFadingPanel : UIFadingPanel
{
    public UIPanelType type;

    public override UIPanelType PanelType => type;

    public static void Register(UIPanelType type) =>
        ObjectTemplates.Register(ResourcesManager.RESOURCES_UI_TEMPLATES_PATH + "/" + type, () =>
        {
            var root = new SceneObject(type.ToString());
            root.AddComponent<Panel>();
            root.AddComponent<ProbeFadingPanel>().type = type;
            return root;
        });
}
