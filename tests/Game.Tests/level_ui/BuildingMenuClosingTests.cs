/*
 * Covers two ways the building menu closes without a purchase: at once when the tutorial panel is
 * shown over it, and with a short zoom when the player taps beside its buttons.
 */
namespace Game.Tests;

[Collection("Game")]
public sealed class BuildingMenuClosingTests : IDisposable
{
    private readonly BuildingMenuGame game = new(300);

    public void Dispose() => game.Dispose();

    [Fact]
    public void ATutorialPanelShownOverTheOpenMenuClosesItAtOnceAndTheNextTapOpensItAgain()
    {
        // The level's tutorial panel exists before any menu opens.
        ProbePanel.Register(UIPanelType.UITutorialPanel);
        var tutorial = UIManager.GetPanel(UIPanelType.UITutorialPanel)!;
        game.Open(game.Site);
        Assert.NotEmpty(game.Menu.ShownButtons);

        tutorial.Show();
        // No frame runs between Show and this check, so the menu has to close inside the Show call
        // itself.
        Assert.False(game.Menu.IsShown);
        Assert.Empty(game.Menu.ShownButtons);
        Assert.Null(game.Menu.CurrentInteractiveObject);
        Assert.Single(game.Events, static e => e is PopupWindowEvent { isOpen: false });

        tutorial.Hide();
        game.Open(game.Site);
        Assert.True(game.Menu.IsZoomed);
        Assert.NotNull(game.Menu.GetShownTowerButton(TowerTypes.Tower_Red_L1));
    }

    [Fact]
    public void TappingBesideTheButtonsClosesTheMenuWithAZoomAndBuildsNothing()
    {
        game.Open(game.Site);
        game.Menu.OnBackground();
        // OnBackground only starts the closing zoom; the menu still counts as shown until game
        // time has passed, here 0.2 seconds.
        Assert.True(game.Menu.IsShown);
        game.Seconds(0.2f);

        Assert.False(game.Menu.IsShown);
        Assert.Equal(300, game.Controller.gold);
        Assert.True(game.Site.SceneObject.ActiveSelf);
        Assert.Null(UIBuildingPanel.LastBuiltTower);
    }
}
