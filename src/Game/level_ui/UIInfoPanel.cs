using Engine;

namespace Game;

/// <summary>
/// The panel below the HUD that the health bars of mobs and resource fields are made under, and that holds
/// the wave indicators. Every mob in play gets a bar from a pool; the bar goes back when the mob leaves play.
/// </summary>
public sealed partial class UIInfoPanel : UIBasePanel
{
    public const string MOB_HEALTH_BAR_TEMPLATE = "UIMobHealthBar";
    public const string RESOURCE_FIELD_HEALTH_BAR_TEMPLATE = "UIResourceFieldHealthBar";

    /// <summary>Parent of the bars, with its origin at the screen's bottom left in interface units.</summary>
    public SceneObject? anchor;

    /// <summary>Parent of the wave indicators, with its origin at the screen's centre.</summary>
    public SceneObject? waveIndicatorAnchor;

    private readonly TutorialStepAside tutorialStepAside;

    public UIInfoPanel() => tutorialStepAside = new TutorialStepAside(this);

    public override UIPanelType PanelType => UIPanelType.UIInfoPanel;

    /// <summary>The registered panel, made when missing; none without an interface.</summary>
    public static UIInfoPanel? Current => UIManager.Instance == null ? null : UIManager.GetPanel<UIInfoPanel>();

    /// <summary>A bar aimed at the mob from the template "UIMobHealthBar"; none when the panel, the mob or the template is missing.</summary>
    public static UIHealthBar? GetHealthBar(Mob? aMob)
    {
        if (aMob == null || Current is not { } panel)
            return null;
        var bar = panel.CreateHealthBar(MOB_HEALTH_BAR_TEMPLATE);
        if (bar != null)
            Aim(bar, aMob.transform, aMob.healthBarOffset, aMob.HealthPercentage);
        return bar;
    }

    /// <summary>A bar aimed at the field from the template "UIResourceFieldHealthBar"; none when the panel, the field or the template is missing.</summary>
    public static UIHealthBar? GetHealthBar(ResourceField? aResourceField)
    {
        if (aResourceField == null || Current is not { } panel)
            return null;
        var bar = panel.CreateHealthBar(RESOURCE_FIELD_HEALTH_BAR_TEMPLATE);
        if (bar != null)
            Aim(bar, aResourceField.transform, aResourceField.HealthbarOffset, aResourceField.HealthPercentage);
        return bar;
    }

    /// <summary>Makes the interface template under the anchor and answers its bar; none for an empty name or a missing template.</summary>
    public UIHealthBar? CreateHealthBar(string? templateName)
    {
        if (string.IsNullOrEmpty(templateName) || ResourcesManager.GetUiTemplate(templateName) is not { } template)
            return null;
        var made = UiTools.AddChild(anchor.IsAlive() ? anchor! : sceneObject, template);
        var bar = made.GetComponent<UIHealthBar>();
        if (bar == null)
            SceneObject.Destroy(made);
        return bar;
    }

    protected override void OnFrame() => FollowMobsInPlay();

    protected override void OnCreate()
    {
        base.OnCreate();
        tutorialStepAside.Watch();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        tutorialStepAside.Stop();
    }

    private static void Aim(UIHealthBar bar, Transform target, System.Numerics.Vector3 offset, float value)
    {
        bar.Target = target;
        bar.TargetPositionOffset = offset;
        bar.Value = value;
        bar.CorrectHealthBarPosition();
    }
}
