using Engine;

namespace Game;

/// <summary>
/// Base of the tower and skill upgrade screens: Back, Switch and Reset, the detail pane and a column per upgrade
/// line. Shown instead of its opener, it goes back to it with Back; purchases change the profile in memory and are
/// written by the game flow's next save.
/// </summary>
public abstract class UIUpgradePanel : UIBasePanel, IUIElementOwner
{
    public Button? buttonBack;
    public EventListener.Types buttonBackEventType = EventListener.Types.Common;
    public Button? buttonSwitch;
    public EventListener.Types buttonSwitchEventType = EventListener.Types.Common;
    public Button? buttonReset;
    public SceneObject? buttonResetVisualParent;
    public EventListener.Types buttonResetEventType = EventListener.Types.Common;
    public UIUpgradeInfo? upgradeInfo;
    public UIUpgradeList?[] upgradesLists = [];
    public UIUpgradeExperience? experienceCounter;
    public Profile? profile;

    /// <summary>One more depth per column and one for the detail pane's rows above them.</summary>
    public override int MaxDepth => base.MaxDepth + upgradesLists.Length + 1;

    /// <summary>Forgets the selected pack of both screen kinds (with the game state).</summary>
    public static void ForgetSelections()
    {
        UIUpgradeLineButton<TowerUpgradeTypes>.ForgetSelection();
        UIUpgradeLineButton<SkillTypes>.ForgetSelection();
    }

    /// <summary>Builds each column anew (also after the data tables were read again).</summary>
    public void GenerateLists()
    {
        foreach (var list in upgradesLists)
            list?.Generate();
    }

    public void RefreshLists()
    {
        foreach (var list in upgradesLists)
        {
            if (list == null)
                continue;
            list.Refresh();
            list.ResetScrollView();
        }
        experienceCounter?.UpdateCount();
    }

    public override void Show()
    {
        base.Show();
        RefreshLists();
        UpdateResetButton();
    }

    /// <summary>Back and the back key: the opener comes back.</summary>
    public override void OnEscape() => ShowPrevious(0);

    public override void SetDepth(int depth)
    {
        base.SetDepth(depth);
        for (var i = 0; i < upgradesLists.Length; i++)
        {
            if (upgradesLists[i]?.panel is { } columnPanel)
                columnPanel.Depth = depth + i + 1;
        }
        if (upgradeInfo?.scrollView?.GetComponent<Panel>() is { } rowsPanel)
            rowsPanel.Depth = depth + upgradesLists.Length + 1;
    }

    public override void OnCurrentProfileChanged(Profile? aProfile)
    {
        if (ReferenceEquals(aProfile, profile))
            return;
        profile = aProfile;
        GenerateLists();
        RefreshLists();
        UpdateResetButton();
    }

    public virtual void UpdateResetButton()
    {
    }

    public abstract void OnSwitch();

    /// <summary>Refunds every upgrade of the screen's kind the player owns; there is no confirmation step.</summary>
    public void OnReset()
    {
        if (ProfileManager.CurrentProfile is not { } current)
            return;
        ResetOwnedUpgrades(current);
        GenerateLists();
        RefreshLists();
        SetResetEnabled(false);
    }

    protected abstract void ResetOwnedUpgrades(Profile aProfile);

    public abstract SceneObject? FindUIElement(UIElementTypes element, UIElementQuery query);

    protected void SetResetEnabled(bool isEnabled)
    {
        if (buttonReset != null)
            buttonReset.IsEnabled = isEnabled;
        UIExtensions.SetActive(buttonResetVisualParent, isEnabled);
    }

    /// <summary>The sibling screen takes this one's opener as its own, so Back there returns to whoever opened the first.</summary>
    protected void SwitchTo(UIPanelType sibling)
    {
        UIManager.ShowInstead(sibling, PreviousShownPanel, this, 0);
        Hide();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        EventListener.OnClick(buttonBack, buttonBackEventType, OnEscape);
        EventListener.OnClick(buttonSwitch, buttonSwitchEventType, OnSwitch);
        EventListener.OnClick(buttonReset, buttonResetEventType, OnReset);
        OnCurrentProfileChanged(ProfileManager.CurrentProfile);
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        GenerateLists();
    }
}
