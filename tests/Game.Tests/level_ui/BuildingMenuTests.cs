/*
 * Plays the building menu from the first touch to the gold and the events it leaves behind. Each
 * test has its own BuildingMenuGame, which starts with 300 gold and collects the events sent on
 * the bus. Most steps follow one path: open the menu on a site or tower, fetch a button, click it,
 * then let game time run so the menu can finish closing. Finished purchases and sales are read
 * from static members of UIBuildingPanel.
 */
using System.Numerics;
using Engine;

namespace Game.Tests;

[Collection("Game")]
public sealed class BuildingMenuTests : IDisposable
{
    /// <summary>
    /// The price of Tower_Red_L1. Expected gold is worked out from it, such as 300 - 70 = 230 after
    /// one build.
    /// </summary>
    private const int RedPrice = 70;

    /// <summary>
    /// Not readonly, because Restart swaps in a game with other gold.
    /// </summary>
    private BuildingMenuGame game = new(300);

    public void Dispose() => game.Dispose();

    [Fact]
    public void ATapOpensTheMenuAQuarterSecondLaterWithTheUnlockedRootTowers()
    {
        game.Press(game.Site, BuildingMenuGame.Centre);
        game.Lift(game.Site);
        // Press and Lift take one frame each, so a little over 0.2 seconds have passed here and a
        // little over 0.3 at the second check. The opening must fall between the two.
        game.Seconds(0.2f);
        Assert.Empty(game.Menu.ShownButtons);
        Assert.DoesNotContain(game.Events, IsMenuOpened);

        game.Seconds(0.1f);
        Assert.NotEmpty(game.Menu.ShownButtons);
        Assert.All(game.Menu.ShownButtons, button => Assert.Equal(UIBuildingButton.Type.Building, button.ButtonType));
        Assert.NotNull(game.Menu.GetShownTowerButton(TowerTypes.Tower_Red_L1));
        Assert.Single(game.Events, IsMenuOpened);
        Assert.True(UIBuildingPanel.IsSinglePressMode);
    }

    /// <summary>
    /// The limit is a share of the screen width, not a pixel count: on a screen 1000 pixels wide, a
    /// slide of 16 pixels cancels the opening and one of 14 does not.
    /// </summary>
    [Theory]
    [InlineData(0.016f, false)]
    [InlineData(0.014f, true)]
    public void AFingerThatSlidesMoreThanOneAndAHalfPercentOfTheScreenBeforeTheOpeningOpensNothing(float share, bool opens)
    {
        game.Press(game.Site, BuildingMenuGame.Centre);
        game.Slide(BuildingMenuGame.Centre + new Vector2(share * Screen.width, 0f));
        game.Lift(game.Site);
        game.Seconds(0.5f);

        Assert.Equal(opens, game.Menu.IsShown);
        Assert.Equal(opens, game.Menu.ShownButtons.Count > 0);
        Assert.Equal(opens, game.Events.Exists(IsMenuOpened));
    }

    [Fact]
    public void ALockedButtonUnlocksWithinHalfASecondOfGameTimeOnceTheGoldReachesItsPrice()
    {
        // One gold short of the price, so the button starts out locked.
        Restart(RedPrice - 1);
        game.Open(game.Site);
        var red = game.Menu.GetShownTowerButton(TowerTypes.Tower_Red_L1)!;
        Assert.True(red.IsLocked);
        Assert.Equal(TowerTypes.Tower_Red_L1 + "_Gray", red.icon!.SpriteName);

        game.Controller.gold = RedPrice;
        // The button does not follow the gold at once, so the wait is slightly longer than the
        // half second it may take.
        game.Seconds(0.52f);
        Assert.False(red.IsLocked);
        Assert.Equal(nameof(TowerTypes.Tower_Red_L1), red.icon.SpriteName);

        // A locked button only previews: two taps build nothing.
        game.Controller.gold = RedPrice - 1;
        // The same wait again, so that the button can notice the gold has dropped below the price
        // before it is clicked.
        game.Seconds(0.52f);
        red.OnClick();
        red.OnClick();
        Assert.Equal(RedPrice - 1, game.Controller.gold);
        Assert.True(game.Site.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The refund is 60 percent of the total cost: 70 gives 42 and 180 gives 108.
    /// </summary>
    [Theory]
    [InlineData(70, 42)]
    [InlineData(180, 108)]
    public void ASaleButtonOffersTheShareOfEverythingPaidForTheTower(int totalCost, int refund)
    {
        var tower = Build(TowerTypes.Tower_Red_L1);
        // Overwrites what was really paid, which shows that the refund comes from TotalCost and
        // not from the price of the tower type.
        tower.TotalCost = totalCost;
        game.Open(tower);

        var sale = game.Menu.GetShownButton(UIBuildingButton.Type.Sale)!;
        Assert.Equal(refund, sale.RefundGold);
        Assert.Equal("+" + refund, sale.label!.Text);
        Assert.Equal(0, sale.Cost);
        Assert.False(sale.IsLocked);
    }

    /// <summary>
    /// Follows the gold through a whole tower life: 300 - 70 = 230 after building, 230 - 100 = 130
    /// after the upgrade. The sale returns 60 percent of the 170 paid, which is 102, and leaves
    /// 232.
    /// </summary>
    [Fact]
    public void BuildingUpgradingAndSellingThroughTheButtonsMovesTheGoldAndTellsTheBus()
    {
        var tower = Build(TowerTypes.Tower_Red_L1);
        Assert.Equal(300 - RedPrice, game.Controller.gold);
        Assert.Same(tower, UIBuildingPanel.LastBuiltTower);
        Assert.Same(game.Site, tower.ConstructionSite);
        // The site's object is inactive while a tower stands on it and becomes active again after
        // the sale.
        Assert.False(game.Site.SceneObject.ActiveSelf);
        Assert.False(game.Menu.IsShown);

        game.Open(tower);
        var upgradeButton = game.Menu.GetShownTowerButton(TowerTypes.Tower_Red_L2)!;
        upgradeButton.OnClick();
        upgradeButton.OnClick();
        game.Seconds(0.3f);
        var upgraded = UIBuildingPanel.LastBuiltTower!;
        Assert.Equal(TowerTypes.Tower_Red_L2, upgraded.towerType);
        Assert.Equal(300 - RedPrice - 100, game.Controller.gold);
        // The upgraded tower carries over the cost of the one it replaces, so a later sale refunds
        // both payments.
        Assert.Equal(RedPrice + 100, upgraded.TotalCost);
        Assert.Same(game.Site, upgraded.ConstructionSite);

        game.Open(upgraded);
        // Selling takes a single click, unlike building and upgrading, which need a preview click
        // first.
        game.Menu.GetShownButton(UIBuildingButton.Type.Sale)!.OnClick();
        game.Seconds(0.3f);
        Assert.Equal(300 - RedPrice - 100 + 102, game.Controller.gold);
        Assert.True(game.Site.SceneObject.ActiveSelf);
        Assert.Same(game.Site, UIBuildingPanel.LastFreedConstructionSite);
        Assert.Empty(game.Controller.towerList);

        Assert.Equal(
            [
                new TowerEvent(TowerEvent.ActionTypes.Build, TowerTypes.Tower_Red_L1),
                new TowerEvent(TowerEvent.ActionTypes.Upgrade, TowerTypes.Tower_Red_L2),
                new TowerEvent(TowerEvent.ActionTypes.Sell, TowerTypes.Tower_Red_L2),
            ],
            game.Events.OfType<TowerEvent>(), EventComparer.Instance);
        // Building and upgrading took two clicks each but appear once each, so a preview click
        // sends no separate button event.
        Assert.Equal(
            [EventListener.Types.BuildButton, EventListener.Types.BuildButton, EventListener.Types.SellButton],
            game.Events.OfType<GUIElementEvent>().Select(static click => click.objectType));
        Assert.Equal(3, game.Events.Count(static e => e is PopupWindowEvent { isOpen: false }));
    }

    [Fact]
    public void HoldingTheFingerPastTheZoomAndLiftingItOverABuildButtonBuildsThatTower()
    {
        // The finger stays down while the menu opens and grows, and that is what switches it to
        // hold-and-release mode.
        game.Press(game.Site, BuildingMenuGame.Centre);
        game.Seconds(0.5f);
        Assert.True(UIBuildingPanel.IsHoldAndReleaseMode);
        Assert.True(game.Menu.touchMarker!.SceneObject.ActiveSelf);

        var red = game.Menu.GetShownTowerButton(TowerTypes.Tower_Red_L1)!;
        game.Slide(BuildingMenuGame.PixelOf(red.background!));
        game.Seconds(0.1f);
        Assert.True(red.IsHovered);

        // The release goes to the site, because that is the object which was pressed. The menu has
        // to choose the button from where the finger is, hence the slide and the hover check
        // before it.
        game.Lift(game.Site);
        game.Seconds(0.3f);
        Assert.Equal(TowerTypes.Tower_Red_L1, UIBuildingPanel.LastBuiltTower?.towerType);
        Assert.Equal(300 - RedPrice, game.Controller.gold);
        Assert.False(game.Menu.IsShown);
        Assert.True(UIBuildingPanel.IsSinglePressMode);
    }

    [Fact]
    public void InSinglePressModeTheFirstTapOnAButtonPreviewsItAndTheSecondBuilds()
    {
        game.Open(game.Site);
        var red = game.Menu.GetShownTowerButton(TowerTypes.Tower_Red_L1)!;
        var pixel = BuildingMenuGame.PixelOf(red.background!);

        // This tap goes in as pointer input at the button's pixel, so it also covers finding the
        // button under the finger, which a direct OnClick would skip.
        game.Tap(pixel);
        Assert.True(red.IsHovered);
        Assert.True(red.highlight!.SceneObject.ActiveSelf);
        Assert.Equal("Arrow Tower", game.Menu.buildingInfo!.title!.Text);
        Assert.Equal(300, game.Controller.gold);

        game.Tap(pixel);
        game.Seconds(0.3f);
        Assert.Equal(300 - RedPrice, game.Controller.gold);
        Assert.Equal(TowerTypes.Tower_Red_L1, UIBuildingPanel.LastBuiltTower?.towerType);
        Assert.False(game.Menu.IsShown);
    }

    /// <summary>
    /// The lookup depends on which menu is open: none gives null, a site's menu gives build buttons
    /// but no sell button, and a tower's menu gives the sell button.
    /// </summary>
    [Fact]
    public void TheTutorialFindsTheBuildButtonOfTheAskedTowerAndTheSellButtonOfAnOpenMenu()
    {
        Assert.Null(UIManager.GetUIElement(UIElementTypes.BuildButton, TowerTypes.Tower_Red_L1));
        game.Open(game.Site);
        Assert.Same(game.Menu.GetShownTowerButton(TowerTypes.Tower_Green_L1)!.SceneObject,
            UIManager.GetUIElement(UIElementTypes.BuildButton, TowerTypes.Tower_Green_L1));
        Assert.Null(UIManager.GetUIElement(UIElementTypes.SellButton));
        game.Menu.OnBackground();
        // Lets the site's menu finish closing before Build opens it again.
        game.Seconds(0.3f);

        var tower = Build(TowerTypes.Tower_Red_L1);
        game.Open(tower);
        Assert.Same(game.Menu.GetShownButton(UIBuildingButton.Type.Sale)!.SceneObject, UIManager.GetUIElement(UIElementTypes.SellButton));
        Assert.Null(UIManager.GetUIElement(UIElementTypes.SealButton));
    }

    [Fact]
    public void AMenuOverAnObjectBeyondTheLeftEdgeIsMovedInSoTheWholeRingStaysInsideThePaddedScreen()
    {
        // Far enough left that the menu cannot be centred on the site and must be pushed back in.
        game.Site.transform.Position += new Vector3(-500f, 0f, 0f);
        game.Open(game.Site);

        var menu = game.Menu;
        var button = menu.ShownButtons[0];
        // Distance from the menu's centre to the outer edge of a button: half the overlay, the
        // ring's offset, and half a button.
        var reach = menu.overlay!.Width * 0.5f + menu.buttonsCircleRadiusOffset + button.background!.Width * 0.5f;
        var position = menu.overlayPanel!.Transform.LocalPosition;
        // The left side must sit exactly at its padding. The vertical position only has to stay
        // within its limits, since nothing pushes the menu to the top or bottom edge.
        Assert.Equal(-UIManager.Width * 0.5f + reach + menu.screenPadding.X, position.X, 2);
        Assert.InRange(position.Y, -UIManager.Height * 0.5f + reach + menu.screenPadding.W, UIManager.Height * 0.5f - reach - menu.screenPadding.Y);
    }

    private static bool IsMenuOpened(GameEvent e) => e is PopupWindowEvent { windowType: PopupWindowEvent.WindowTypes.BuildingMenu, isOpen: true };

    /// <summary>
    /// Buys a tower on the first site through its menu: the first click previews, the second pays,
    /// and the wait lets the menu close. The site must be free, the type on offer and the gold
    /// sufficient.
    /// </summary>
    private BaseTower Build(TowerTypes type)
    {
        game.Open(game.Site);
        var button = game.Menu.GetShownTowerButton(type)!;
        button.OnClick();
        button.OnClick();
        game.Seconds(0.3f);
        return UIBuildingPanel.LastBuiltTower!;
    }

    private void Restart(int gold)
    {
        // The old game must go first: its Dispose takes its recorder off the event bus and lifts
        // the finger before the new game sets up its own.
        game.Dispose();
        game = new BuildingMenuGame(gold);
    }

    /// <summary>
    /// Compares events by content through EqualsTo, since the expected events are new objects. A
    /// null equals nothing, not even another null.
    /// </summary>
    private sealed class EventComparer : IEqualityComparer<GameEvent>
    {
        public static readonly EventComparer Instance = new();

        public bool Equals(GameEvent? x, GameEvent? y) => x != null && y != null && x.EqualsTo(y);

        public int GetHashCode(GameEvent obj) => obj.GetHashCode();
    }
}
