using Engine;

namespace Game;

/// <summary>The header's buttons and the test build's tools.</summary>
public sealed partial class UIMapPanel
{
    public Button? slotsButton;
    public Label? tutorialSavingLabel;
    public Label? imageEffectsLabel;

    /// <summary>The profile slots come above the map; choosing one brings the map back with that player's progress.</summary>
    public void OnSlots() => UIManager.ShowAbove(UIPanelType.UISlotsPanel, this);

    public void OnOptions() => UIManager.ShowAbove(UIPanelType.UIOptionsPanel, this);

    public void OnUpgrade() => UIManager.ShowAbove(UIPanelType.UIUpgradeTowerPanel, this);

    public void OnGames() => UIManager.ShowAbove(UIPanelType.UIOurAppsPanel, this);

    /// <summary>A new player's state in the current slot.</summary>
    public void OnClearProfile()
    {
        ProfileManager.SetProfile(new Profile());
        PreferenceStore.SetInt(RATE_APP_KEY, 0);
    }

    public void OnGameMasterProfile() => ProfileManager.SetProfile(Profile.GameMaster);

    /// <summary>Every level counts as won (the latest wins); the profile is saved by the next save of the flow.</summary>
    public void UnlockAll()
    {
        foreach (var map in mapsList)
            map.unlockLevels();
        RefreshMaps();
    }

    /// <summary>No level is won and none holds stars.</summary>
    public void LockAll()
    {
        foreach (var map in mapsList)
            map.lockLevels();
        RefreshMaps();
    }

    public void ToggleTutorialSaving()
    {
        saveTutorials = !saveTutorials;
        PreferenceStore.SetInt(SAVE_TUTORIALS_KEY, saveTutorials ? 1 : 0);
        ShowDebugStates();
    }

    public void ToggleImageEffects()
    {
        imageEffectsEnabled = !imageEffectsEnabled;
        PreferenceStore.SetInt(IMAGE_EFFECTS_KEY, imageEffectsEnabled ? 1 : 0);
        ShowDebugStates();
    }

    // The social login has no client on the desktop yet, so its button is shown but not offered.
    private void BindHeader()
    {
        slotsButton?.Clicked.Add(OnSlots);
        optionsButton?.Clicked.Add(OnOptions);
        upgradeButton?.Clicked.Add(OnUpgrade);
        gamesButton?.Clicked.Add(OnGames);
        clearProfileButton?.Clicked.Add(OnClearProfile);
        gameMasterProfileButton?.Clicked.Add(OnGameMasterProfile);
        PanelAvailability.EnableFor(optionsButton, UIPanelType.UIOptionsPanel);
        PanelAvailability.EnableFor(upgradeButton, UIPanelType.UIUpgradeTowerPanel);
        PanelAvailability.EnableFor(gamesButton, UIPanelType.UIOurAppsPanel);
        if (facebookButton != null)
            facebookButton.IsEnabled = false;
        ShowDebugStates();
    }

    private void ShowDebugStates()
    {
        if (tutorialSavingLabel != null)
            tutorialSavingLabel.Text = saveTutorials ? "Tut Saving On" : "Tut Saving Off";
        if (imageEffectsLabel != null)
            imageEffectsLabel.Text = imageEffectsEnabled ? "ImageEffects On" : "ImageEffects Off";
    }
}
