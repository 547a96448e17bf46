using Engine;

namespace Game;

/// <summary>The profile slots: choose a saved game, start a new one in an empty slot, or delete one.</summary>
public sealed class UISlotsPanel : UIBasePanel
{
    public Button? optionsButton;

    public override UIPanelType PanelType => UIPanelType.UISlotsPanel;

    /// <summary>The options come instead of the slots; their back returns here.</summary>
    public void OnOptions() => UIManager.ShowInstead(UIPanelType.UIOptionsPanel, this);

    public void OnGames()
    {
    }

    /// <summary>The back key does nothing on this screen.</summary>
    public override void OnEscape()
    {
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        optionsButton?.Clicked.Add(OnOptions);
        PanelAvailability.EnableFor(optionsButton, UIPanelType.UIOptionsPanel);
    }
}
