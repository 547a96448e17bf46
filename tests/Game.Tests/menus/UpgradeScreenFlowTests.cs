/*
 * Follows the upgrade screens in two settings: a running level in BuildingMenuGame, where widgets
 * are tapped at their pixels, and UpgradeScreenGame, where there is no level and the screens are
 * opened directly. The first test goes from the HUD to the pause panel, the tower screen,
 * optionally the skill screen, and back. The others change the profile under an open screen, look
 * up the elements the tutorial points at, and check how the pack columns are built.
 */
using Engine;

namespace Game.Tests;

/// <summary>How the upgrade screens are reached and left: over the paused level from the pause panel, switched between, and redrawn for a new profile.</summary>
[Collection("Game")]
public sealed class UpgradeScreenFlowTests
{
    private static UIPausePanel Pause => UIManager.GetPanel<UIPausePanel>() ?? throw new InvalidOperationException("No pause panel.");

    private static UIHudPanel Hud => UIManager.GetPanel<UIHudPanel>() ?? throw new InvalidOperationException("No HUD.");

    /// <summary>
    /// The tap goes to the pixel of the widget's own sprite, so the widget must carry a Sprite on
    /// the same scene object and be reachable there.
    /// </summary>
    private static void Tap(BuildingMenuGame game, Component widgetOwner) =>
        game.Tap(BuildingMenuGame.PixelOf(widgetOwner.SceneObject.GetComponent<Sprite>()!));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void FromThePausePanel_TheScreensKeepTheGamePaused_AndBackReturnsToThePausePanel(bool throughTheSkillScreen)
    {
        using var game = new BuildingMenuGame(100);
        Tap(game, Hud.buttonPause!);
        // Read once the game is paused: it has to stand still for as long as the upgrade screens
        // are open and move on after the pause panel closes.
        var gameTime = Time.time;

        Tap(game, Pause.buttonUpgrade!);
        var towers = UpgradeScreenGame.Towers;
        Assert.True(towers.IsShown);
        Assert.False(Pause.IsShown);
        // Holds whichever screen is in front, since that is the one whose Back button is pressed.
        UIUpgradePanel shown = towers;
        if (throughTheSkillScreen)
        {
            Tap(game, towers.buttonSwitch!);
            shown = UpgradeScreenGame.Skills;
            Assert.True(shown.IsShown);
            Assert.False(towers.IsShown);
        }
        game.Seconds(1f);
        Assert.True(GameManager.IsGamePaused);
        Assert.Equal(gameTime, Time.time);
        Assert.False(Hud.IsShown);
        // Either screen will do: after the switch the tower screen is hidden and the skill screen
        // lies over the HUD.
        Assert.True(towers.IsOver(UIPanelType.UIHudPanel) || shown.IsOver(UIPanelType.UIHudPanel));

        // Back leads straight to the pause panel from both screens; the skill screen does not
        // return to the tower screen first.
        Tap(game, shown.buttonBack!);

        Assert.True(Pause.IsShown);
        Assert.False(shown.IsShown);
        Assert.True(GameManager.IsGamePaused);
        // The pause window never closed on the way: the tutorial and the camera see one pause.
        Assert.DoesNotContain(game.Events, e => e is PopupWindowEvent { isOpen: false });
        Tap(game, Pause.buttonClose!);
        Assert.False(GameManager.IsGamePaused);
        Assert.True(Hud.IsShown);
        game.Seconds(1f);
        Assert.True(Time.time > gameTime);
    }

    [Fact]
    public void ANewProfile_RebuildsTheColumns_AndASelectionItLocksIsDropped()
    {
        using var game = new UpgradeScreenGame(5);
        var screen = UpgradeScreenGame.Towers;
        game.Open(screen);
        var arrows = UpgradeScreenGame.TowerPack(TowerUpgradeTypes.ArrowTower, 1);
        arrows.Select();
        Assert.Same(arrows, screen.upgradeInfo!.LastSelected);

        var owner = UpgradeScreenGame.OpenProfile(0);
        // Unlocked directly on the profile without a purchase. This one level is what enables the
        // reset button, while the counter drops from 5 to the new profile's 0.
        owner.UnlockTowerUpgrade(TowerUpgradeTypes.CannonTower, 1, 1);
        ProfileManager.SetProfile(owner);
        game.Frames(1);
        Assert.Same(owner, screen.profile);
        Assert.Equal("1/3", UpgradeScreenGame.TowerPack(TowerUpgradeTypes.CannonTower, 1).labelUpgrades!.Text);
        Assert.True(screen.buttonReset!.IsEnabled);
        Assert.Equal(0, screen.experienceCounter!.ShownPoints);

        // A profile that has not reached the arrow tower: its line is closed, the selection goes and the pane asks again.
        ProfileManager.SetProfile(new Profile());
        game.Frames(1);
        var closed = UpgradeScreenGame.TowerPack(TowerUpgradeTypes.ArrowTower, 1);
        Assert.True(closed.IsLocked);
        Assert.False(closed.IsActive);
        // The selection made under the first profile must not survive on a pack that is now
        // locked, or the pane would go on describing it.
        Assert.Null(screen.upgradeInfo.LastSelected);
        Assert.Equal(LanguageManager.GetText("MainMenu", "SelectUpgrade"), screen.upgradeInfo.labelTitle!.Text);
        Assert.True(UIExtensions.GetActive(screen.GetList(TowerUpgradeTypes.ArrowTower)!.spriteLock));
        Assert.False(screen.buttonReset.IsEnabled);
    }

    [Fact]
    public void TheTutorialFindsTheSwitchButtons_ThePacks_AndBuy()
    {
        using var game = new UpgradeScreenGame(0);
        var towers = UpgradeScreenGame.Towers;
        var skills = UpgradeScreenGame.Skills;
        game.Frames(2);

        // The skill screen's switch button answers to two element types, so the tutorial can ask
        // for it under either.
        Assert.Same(skills.buttonSwitch!.SceneObject, UIManager.GetUIElement(UIElementTypes.SkillUpgradesButton));
        Assert.Same(skills.buttonSwitch.SceneObject, UIManager.GetUIElement(UIElementTypes.UpgradeSkillSwitchButton));
        Assert.Same(towers.buttonSwitch!.SceneObject, UIManager.GetUIElement(UIElementTypes.TowerUpgradesButton));
        Assert.Same(towers.upgradeInfo!.buttonUpgrade!.SceneObject, UIManager.GetUIElement(UIElementTypes.UpgradeTowerBuyButton));
        // The element type alone does not pick a pack; the line or skill and the pack level narrow
        // it to one button.
        Assert.Same(UpgradeScreenGame.TowerPack(TowerUpgradeTypes.MageTower, 2).sceneObject,
            UIManager.GetUIElement(UIElementTypes.UpgradeTowerUpgradeButton, upgradeLine: TowerUpgradeTypes.MageTower, packLevel: 2));
        Assert.Same(UpgradeScreenGame.SkillPack(SkillTypes.FrostNova, 1).sceneObject,
            UIManager.GetUIElement(UIElementTypes.UpgradeSkillUpgradeButton, skill: SkillTypes.FrostNova, packLevel: 1));
        // SwapPosition has a single pack, so asking for its second answers null and does not
        // throw.
        Assert.Null(UIManager.GetUIElement(UIElementTypes.UpgradeSkillUpgradeButton, skill: SkillTypes.SwapPosition, packLevel: 2));
    }

    [Fact]
    public void TheColumns_HoldAButtonPerPackOfTheTable_NamedSoTheHighestPackSortsFirst()
    {
        using var game = new UpgradeScreenGame(0);
        var skills = UpgradeScreenGame.Skills;
        game.Frames(1);

        // The prefix is the number of packs minus the pack's own number: of two packs, the first
        // gets 2 - 1 = 1 and the second 0. Sorting by name puts the second on top, while
        // buttonsList stays in pack order.
        Assert.Equal(["1UpgradePack1", "0UpgradePack2"], skills.GetList(SkillTypes.FlameStrike)!.buttonsList.Select(b => b.sceneObject.Name));
        Assert.Equal(["0UpgradePack1"], skills.GetList(SkillTypes.SwapPosition)!.buttonsList.Select(b => b.sceneObject.Name));
        // Building the lists again replaces the buttons; if it appended, there would be four.
        skills.GenerateLists();
        Assert.Equal(2, skills.GetList(SkillTypes.FlameStrike)!.buttonsList.Count);
    }
}
