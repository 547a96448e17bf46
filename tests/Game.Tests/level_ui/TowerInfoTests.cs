/*
 * Opens the building menu on a site or a built tower and reads back the texts of its info box.
 * Each test drives the menu through `BuildingMenuGame`, then compares the title, description, free
 * line and attribute rows, which `Rows` collects in shown order. The language is static state
 * shared with other tests, so the constructor sets English and `Dispose` sets it again.
 */
namespace Game.Tests;

/// <summary>The building menu's info box as its template makes it, with the packaged tower data and texts.</summary>
[Collection("Game")]
public sealed class TowerInfoTests : IDisposable
{
    private readonly BuildingMenuGame game = new(300);

    public TowerInfoTests() => LanguageManager.ChangeLanguage("English");

    private UIBuildingInfo Info => game.Menu.buildingInfo!;

    public void Dispose()
    {
        // The first test leaves German set, so this puts English back even when an assertion there
        // has failed.
        LanguageManager.ChangeLanguage("English");
        game.Dispose();
    }

    [Fact]
    public void ATowerTypeShowsItsNameDescriptionValuesAndAbilitiesAndALanguageChangeFillsItAnew()
    {
        game.Open(game.Site);
        game.Menu.ShowInfo(TowerTypes.Tower_Red_L1);

        Assert.Equal("Arrow Tower", Info.title!.Text);
        Assert.StartsWith("Cheap and quick", Info.description!.Text, StringComparison.Ordinal);
        Assert.Equal(
            [("Damage: ", "6"), ("Range: ", "3.5"), ("Rate of fire: ", "1.5"), ("Abilities", "Anti-air")],
            Rows());
        // A tower type fills the title and rows and leaves the free line empty; a free text does
        // the reverse.
        Assert.Equal(string.Empty, Info.labelText!.Text);

        // `ShowInfo` is not called again: the open box has to refill itself when the language
        // changes.
        LanguageManager.ChangeLanguage("German");
        Assert.Equal("Pfeilturm", Info.title.Text);
        Assert.Equal("Fähigkeiten", Rows()[^1].Text);
    }

    [Fact]
    public void AFreeLineEmptiesTheTitleAndTheRowsAndLeavingAPreviewBringsBackTheTowersOwnBox()
    {
        game.Open(game.Site);
        game.Menu.ShowInfo(TowerTypes.Tower_Green_L1);
        game.Menu.ShowInfo("+42 Gold");

        Assert.Equal("+42 Gold", Info.labelText!.Text);
        Assert.Equal(string.Empty, Info.title!.Text);
        Assert.Empty(Rows());

        // A site's menu rests empty.
        game.Menu.HideInfo();
        Assert.Equal(string.Empty, Info.title.Text);
        Assert.Equal(string.Empty, Info.labelText.Text);
    }

    [Fact]
    public void TheSalePreviewNamesTheRefundAsLoot()
    {
        game.Open(game.Site);
        // The build button is clicked twice and 0.3 s are run before `LastBuiltTower` is read, so
        // the tower opened next is the one built here.
        var build = game.Menu.GetShownTowerButton(TowerTypes.Tower_Red_L1)!;
        build.OnClick();
        build.OnClick();
        game.Seconds(0.3f);
        game.Open(UIBuildingPanel.LastBuiltTower!);
        Assert.Equal("Arrow Tower", Info.title!.Text);

        game.Menu.GetShownButton(UIBuildingButton.Type.Sale)!.OnTouchHover(true);
        Assert.Equal("+42 Gold", Info.labelText!.Text);
        game.Menu.GetShownButton(UIBuildingButton.Type.Sale)!.OnTouchHover(false);
        // Ending the hover restores the tower's own title, since a built tower's menu rests on its
        // box where a site's rests empty.
        Assert.Equal("Arrow Tower", Info.title.Text);
    }

    // Top to bottom as shown; rows come back from the pool in any order.
    private List<(string Text, string Value)> Rows() =>
        Info.attributesBox!.content!.GetComponentsInChildren<UIAttributeLabel>()
            .OrderByDescending(static row => row.Transform.LocalPosition.Y).Select(static row => (row.labelLeft!.Text, row.labelRight!.Text)).ToList();
}
