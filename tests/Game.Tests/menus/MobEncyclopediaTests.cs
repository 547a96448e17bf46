/*
 * Checks the mob encyclopedia: its pages of nine buttons, the region tabs, selection, and the way
 * back to the panel that opened it. EncyclopediaSandbox takes the mobs the player has already met,
 * and OpenFromOpener opens the encyclopedia from another panel and returns that panel. Tests
 * mostly call the panel's handlers directly and read the grid straight after. Selection is shared
 * through the static UIHelpMobButton.LastPressed, which must follow page turns because the grid
 * reuses its buttons.
 */
using Engine;

namespace Game.Tests;

[Collection("Game")]
public sealed class MobEncyclopediaTests
{
    [Fact]
    public void APage_ShowsNineMobsInListOrder_MetOnesWithTheirIcon_UnmetOnesAsWireframesThatIgnoreTaps()
    {
        var mobs = EncyclopediaSandbox.ForestMobs;
        // Mobs 0 and 4 are met and the rest are not, so one page shows both looks.
        using var game = new EncyclopediaSandbox(mobs[0], mobs[4]);
        game.OpenFromOpener();

        var buttons = game.Grid.Buttons;
        Assert.Equal(mobs.Take(9), buttons.Select(button => button.MobType));
        Assert.Equal(Enumerable.Range(0, 9).Select(i => $"Mob#{i:000}"), buttons.Select(button => button.sceneObject.Name));
        Assert.Equal(mobs[0].ToString(), EncyclopediaSandbox.IconOf(buttons[0]));
        Assert.Equal(mobs[4].ToString(), EncyclopediaSandbox.IconOf(buttons[4]));
        Assert.Equal(mobs[1] + "_Wire", EncyclopediaSandbox.IconOf(buttons[1]));
        Assert.True(buttons[1].IsLocked);
        Assert.False(buttons[1].sceneObject.GetComponent<HitArea>()!.Enabled);

        // OnClick is called directly, past the disabled hit area, so the handler itself must also
        // refuse a locked mob.
        buttons[1].OnClick();
        Assert.False(buttons[1].IsSelected);

        buttons[4].OnClick();
        Assert.True(buttons[4].IsSelected);
        Assert.True(buttons[4].highlight!.SceneObject.ActiveSelf);
        Assert.Equal(mobs[4], game.MobPanel.mobInfo!.LastShownMobType);

        // Selecting one button must clear the one selected before, including its highlight.
        buttons[0].OnClick();
        Assert.False(buttons[4].IsSelected);
        Assert.False(buttons[4].highlight!.SceneObject.ActiveSelf);
        Assert.Equal(mobs[0], game.MobPanel.mobInfo.LastShownMobType);
        Assert.Same(buttons[0], UIHelpMobButton.LastPressed);
    }

    [Fact]
    public void ThePages_CountAndLightTheirMarkers_AndTheArrowsShowOnlyWhereThereIsAPageToGo()
    {
        using var game = new EncyclopediaSandbox();
        game.OpenFromOpener();
        var mobs = EncyclopediaSandbox.ForestMobs;
        // Rounds up to whole pages: 9 mobs give 17 / 9 = 1, and 10 give 18 / 9 = 2.
        var pages = (mobs.Length + 8) / 9;
        var grid = game.Grid;
        Assert.True(pages > 1, "The Forest should fill more than one page.");

        Assert.Equal(pages, grid.PageCount);
        Assert.Equal(pages, grid.Markers.Count);
        // Markers stand 36 units apart, centred on zero: two pages give -18 and 18, three give
        // -36, 0 and 36.
        Assert.Equal(Enumerable.Range(0, pages).Select(i => 36f * (i - (pages - 1) * 0.5f)), grid.Markers.Select(marker => marker.transform.LocalPosition.X));
        Assert.False(grid.buttonLeft!.ActiveSelf);
        Assert.True(grid.buttonRight!.ActiveSelf);

        for (var page = 1; page < pages; page++)
            grid.OnRightPage();
        // The loop already ends on the last page, so this extra step must change nothing.
        grid.OnRightPage();

        Assert.Equal(pages - 1, grid.CurrentPageIndex);
        // There is no Take here: the last page may be short, and the grid must then list just the
        // mobs that are left.
        Assert.Equal(mobs.Skip(9 * (pages - 1)), grid.Buttons.Select(button => button.MobType));
        // Names count through the whole list and do not restart per page; the second page begins
        // at Mob#009.
        Assert.Equal($"Mob#{9 * (pages - 1):000}", grid.Buttons[0].sceneObject.Name);
        Assert.Equal(Enumerable.Range(0, pages).Select(i => i == pages - 1), grid.Markers.Select(marker => marker.IsLit));
        Assert.True(grid.buttonLeft.ActiveSelf);
        Assert.False(grid.buttonRight.ActiveSelf);

        grid.OnLeftPage();
        Assert.Equal(pages - 2, grid.CurrentPageIndex);
        Assert.Equal(mobs.Skip(9 * (pages - 2)).Take(9), grid.Buttons.Select(button => button.MobType));
        Assert.True(grid.buttonRight.ActiveSelf);
    }

    [Fact]
    public void TheSameRegionKeepsItsPage_AnotherRegionShowsItsOwnMobsFromPageOne_AndTheFirstRegionStartsAtPageOne()
    {
        using var game = new EncyclopediaSandbox();
        game.OpenFromOpener();
        var grid = game.Grid;
        grid.OnRightPage();

        // Choosing the region already shown must not reset the page; index 1 is the second page.
        game.MobPanel.OnForest();
        Assert.Equal(1, grid.CurrentPageIndex);

        game.MobPanel.OnSwamp();
        var swamp = MobManager.GetMobTypes(RegionTypes.Swamp);
        Assert.Equal(0, grid.CurrentPageIndex);
        Assert.Equal(swamp.Take(9), grid.Buttons.Select(button => button.MobType));
        // Swamp is moved to its second page too, so the return to Forest at index 0 shows that
        // neither region's page was carried over. This needs more than nine Swamp mobs.
        grid.OnRightPage();
        Assert.Equal(swamp.Skip(9).Take(9), grid.Buttons.Select(button => button.MobType));

        game.MobPanel.OnForest();
        Assert.Equal(0, grid.CurrentPageIndex);
        Assert.True(grid.Markers[0].IsLit);
    }

    [Fact]
    public void TurningThePage_DropsTheSelectionOfAReusedButton_AndAProfileChangeRebuildsTheLooks()
    {
        var mobs = EncyclopediaSandbox.ForestMobs;
        using var game = new EncyclopediaSandbox(mobs[2]);
        game.OpenFromOpener();
        // Mob 2 is the one met, so its button can be selected and the info panel opens.
        game.Grid.Buttons[2].OnClick();
        Assert.True(game.MobPanel.mobInfo!.panel!.SceneObject.ActiveSelf);

        game.Grid.OnRightPage();
        Assert.Null(UIHelpMobButton.LastPressed);
        Assert.False(game.MobPanel.mobInfo.panel.SceneObject.ActiveSelf);
        Assert.DoesNotContain(game.Grid.Buttons, button => button.IsSelected);

        var veteran = new Profile();
        foreach (var mob in mobs)
            veteran.UnlockMob(mob);
        // Swapping the profile must refresh the open grid by itself, as nothing is reopened or
        // turned here.
        ProfileManager.SetProfile(veteran);
        Assert.All(game.Grid.Buttons, button => Assert.False(button.IsLocked));
    }

    [Fact]
    public void BackAfterSwitchingBothWays_ReturnsToThePanelThatOpenedTheMobEncyclopedia()
    {
        using var game = new EncyclopediaSandbox();
        var opener = game.OpenFromOpener();
        Assert.False(opener.IsShown);

        game.MobPanel.OnSwitch();
        game.Frames(2);
        Assert.True(game.TowerPanel.IsShown);
        Assert.False(game.MobPanel.IsShown);

        game.TowerPanel.OnSwitch();
        game.Frames(2);
        Assert.True(game.MobPanel.IsShown);
        Assert.False(game.TowerPanel.IsShown);

        // The tower panel was the last one shown before this, yet back must lead to the first
        // opener and not to it.
        game.MobPanel.OnEscape();
        game.Frames(2);
        Assert.True(opener.IsShown);
        Assert.False(game.MobPanel.IsShown);
        Assert.False(game.TowerPanel.IsShown);
    }
}
