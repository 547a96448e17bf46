/*
 * Checks the tower help panel in an EncyclopediaSandbox: which buttons the three family trees
 * hold, which tree a tab shows, and how a locked button differs from an open one. ButtonOf finds a
 * tower's button across the trees. The second test holds on to the same two buttons while the
 * profile changes, so the panel has to update them in place.
 */
namespace Game.Tests;

[Collection("Game")]
public sealed class TowerEncyclopediaTests
{
    /// <summary>
    /// A tree without the tower answers null, and Single throws unless exactly one tree has it.
    /// </summary>
    private static UIHelpTowerButton ButtonOf(UIHelpTowerPanel panel, TowerTypes tower) =>
        new[] { panel.arrowTowers, panel.cannonTowers, panel.mageTowers }.Select(tree => tree!.GetButton(tower)).Single(button => button != null)!;

    [Fact]
    public void EveryTowerOfTheTreeHasOneButtonOnItsFamilysTab_AndTheTabsShowOneTreeAtATime()
    {
        using var game = new EncyclopediaSandbox();
        var panel = game.TowerPanel;
        var trees = new[] { panel.arrowTowers!, panel.cannonTowers!, panel.mageTowers! };

        var placed = trees.SelectMany(tree => tree.buttons).Select(button => button!.towerType).ToList();
        // Both sides are sorted, so a missing tower, a surplus one or a tower placed twice makes
        // the sequences differ.
        Assert.Equal(Enum.GetValues<TowerTypes>().Where(tower => tower is not (TowerTypes.none or TowerTypes.Tower_Dragable)).Order(), placed.Order());
        Assert.All(panel.arrowTowers!.buttons, button => Assert.StartsWith("Tower_Red_", button!.towerType.ToString()));

        panel.OnMageTowers();
        // The flags follow the order of the trees array: arrow, cannon, mage.
        Assert.Equal([false, false, true], trees.Select(tree => tree.sceneObject.ActiveSelf));
        panel.OnArrowTowers();
        Assert.Equal([true, false, false], trees.Select(tree => tree.sceneObject.ActiveSelf));
    }

    [Fact]
    public void AnAvailableTowerShowsItsIconAndDescription_ALockedOneIsAWireframeThatIgnoresTapsUntilTheProfileHasIt()
    {
        using var game = new EncyclopediaSandbox();
        game.OpenFromOpener();
        // The tower panel is reached by way of the mob panel's switch.
        game.MobPanel.OnSwitch();
        game.Frames(3);
        var panel = game.TowerPanel;
        var open = ButtonOf(panel, TowerTypes.Tower_Red_L1);
        var locked = ButtonOf(panel, TowerTypes.Tower_Green_L1);
        Assert.True(game.Profile.HasTower(TowerTypes.Tower_Red_L1), "The first arrow tower should be open from the start.");
        Assert.False(game.Profile.HasTower(TowerTypes.Tower_Green_L1));

        Assert.Equal("Tower_Red_L1", open.towerIcon!.SpriteName);
        // The open tower is selected first, so the tap on the locked one has a selection and a
        // shown description it could wrongly replace.
        open.OnClick();
        panel.OnCannonTowers();
        Assert.Equal("Tower_Green_L1_Wire", locked.towerIcon!.SpriteName);

        locked.OnClick();
        Assert.False(locked.IsSelected);
        Assert.True(open.IsSelected);
        Assert.Equal(TowerTypes.Tower_Red_L1, panel.towerInfo!.LastShownTowerType);
        Assert.True(panel.towerInfo.panel!.SceneObject.ActiveSelf);

        // A profile further on has the cannon tower: its button comes alive, and a tap on it moves the selection.
        var veteran = new Profile();
        veteran.SetLastPassedLevel(RegionManager.GetLevelInfo(RegionTypes.Forest, 2));
        ProfileManager.SetProfile(veteran);
        // Nothing is reopened or run for a frame in between, so SetProfile itself has to reach the
        // buttons.
        Assert.Equal("Tower_Green_L1", locked.towerIcon.SpriteName);
        locked.OnClick();
        Assert.False(open.IsSelected);
        Assert.True(locked.IsSelected);
        Assert.Equal(TowerTypes.Tower_Green_L1, panel.towerInfo.LastShownTowerType);
    }
}
