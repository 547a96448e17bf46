using Engine;

namespace Game;

/// <summary>
/// The mob encyclopedia: a region's mobs on pages of a grid, the met ones with their icon and attributes on a tap,
/// the others as wireframes. Switch trades places with the tower encyclopedia; Back returns to the opener.
/// </summary>
public sealed class UIHelpMobPanel : UIHelpPanel, IUIElementOwner
{
    public UIMobInfo? mobInfo;
    public UIHelpMobGrid? mobGrid;

    public Button? buttonForest;
    public Button? buttonSwamp;
    public Button? buttonIcyMountains;
    public Button? buttonVolcanicArea;
    public Button? buttonLeftPage;
    public Button? buttonRightPage;

    public override UIPanelType PanelType => UIPanelType.UIHelpMobPanel;

    protected override UIDescriptionBox? InfoPane => mobInfo;

    protected override UIPanelType OtherEncyclopedia => UIPanelType.UIHelpTowerPanel;

    public void OnForest() => mobGrid?.Show(RegionTypes.Forest);

    public void OnSwamp() => mobGrid?.Show(RegionTypes.Swamp);

    public void OnIcyMountains() => mobGrid?.Show(RegionTypes.IcyMountains);

    public void OnVolcanicArea() => mobGrid?.Show(RegionTypes.VolcanicArea);

    public SceneObject? FindUIElement(UIElementTypes element, UIElementQuery query) => element switch
    {
        UIElementTypes.HelpMobBackButton => buttonBack?.SceneObject,
        UIElementTypes.HelpMobSwitchButton => buttonSwitch?.SceneObject,
        UIElementTypes.HelpMobRegionButton => RegionButton(query.Region)?.SceneObject,
        UIElementTypes.HelpMobInfoButton => mobGrid?.GetMobButton(query.Mob)?.sceneObject,
        UIElementTypes.HelpMobLeftPageButton => buttonLeftPage?.SceneObject,
        UIElementTypes.HelpMobRightPageButton => buttonRightPage?.SceneObject,
        _ => null,
    };

    protected override void OnCreate()
    {
        base.OnCreate();
        EventListener.OnClick(buttonBack, EventListener.Types.HelpMobBackButton, OnEscape);
        EventListener.OnClick(buttonSwitch, EventListener.Types.HelpMobSwitchButton, OnSwitch);
        EventListener.OnClick(buttonForest, EventListener.Types.HelpMobForestButton, OnForest);
        EventListener.OnClick(buttonSwamp, EventListener.Types.HelpMobSwampButton, OnSwamp);
        EventListener.OnClick(buttonIcyMountains, EventListener.Types.HelpMobIcyMountainsButton, OnIcyMountains);
        EventListener.OnClick(buttonVolcanicArea, EventListener.Types.HelpMobVolcanicAreaButton, OnVolcanicArea);
        // The arrows' clicks go to the grid through the template; these only report them.
        if (buttonLeftPage != null)
            EventListener.Get(buttonLeftPage.SceneObject, EventListener.Types.HelpMobLeftPageButton);
        if (buttonRightPage != null)
            EventListener.Get(buttonRightPage.SceneObject, EventListener.Types.HelpMobRightPageButton);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        mobGrid?.Show(LastPlayedRegion);
    }

    /// <summary>The region of the current profile's last played level; the first region without one.</summary>
    internal static RegionTypes LastPlayedRegion => ProfileManager.CurrentProfile?.LastPlayedLevelInfo?.Region ?? RegionTypes.Forest;

    private Button? RegionButton(RegionTypes region) => region switch
    {
        RegionTypes.Forest => buttonForest,
        RegionTypes.Swamp => buttonSwamp,
        RegionTypes.IcyMountains => buttonIcyMountains,
        RegionTypes.VolcanicArea => buttonVolcanicArea,
        _ => null,
    };
}
