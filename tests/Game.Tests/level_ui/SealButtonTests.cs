/*
 * Opens the building menu on a level's first sealing and checks that the seal button takes its
 * price, or does nothing when the gold falls short. Both tests build their game through Sealable,
 * which varies just the starting gold, and Dispose releases the game the field holds at the end.
 */
namespace Game.Tests;

[Collection("Game")]
public sealed class SealButtonTests : IDisposable
{
    private const int NormalCost = 60;

    private BuildingMenuGame game = Sealable(300);

    public void Dispose() => game.Dispose();

    [Fact]
    public void ASealingOffersOneSealButtonAtItsPriceAndTwoTapsSealItAndPay()
    {
        game.Open(game.FirstSealing);
        var seal = Assert.Single(game.Menu.ShownButtons);
        Assert.Equal(UIBuildingButton.Type.Sealing, seal.ButtonType);
        Assert.Equal(0f, seal.Angle);
        Assert.Equal(NormalCost, seal.Cost);

        // The purchase takes two clicks: after the first the info box shows the sealing text, and
        // after the second 300 - 60 = 240 gold is left.
        seal.OnClick();
        Assert.Equal(LanguageManager.GetText("BuildingMenu", "Sealing"), game.Menu.buildingInfo!.labelText!.Text);
        seal.OnClick();
        game.Seconds(0.3f);

        Assert.True(game.FirstSealing.State);
        Assert.Equal(300 - NormalCost, game.Controller.gold);
        Assert.Contains(game.Events, static e => e is GUIElementEvent { objectType: EventListener.Types.SealButton });
    }

    [Fact]
    public void ALockedSealButtonSealsNothingOnRelease()
    {
        // The field initialiser has already built the 300-gold game, so that one is disposed
        // before the field takes a game with 59 gold, one short of the price.
        game.Dispose();
        game = Sealable(NormalCost - 1);
        game.Open(game.FirstSealing);
        var seal = game.Menu.GetShownButton(UIBuildingButton.Type.Sealing)!;
        Assert.True(seal.IsLocked);

        seal.OnTouchRelease();

        Assert.False(game.FirstSealing.State);
        Assert.Equal(NormalCost - 1, game.Controller.gold);
    }

    private static BuildingMenuGame Sealable(int gold) =>
        new(gold, static file => file.location.sealingArray = [new SealingData(false, 50, NormalCost, 70, LevelGame.At(1f, 9f), [0])]);
}
