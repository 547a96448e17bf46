/*
 * Checks how a UIShopItem turns prices and amounts into label texts, on an item put together by
 * hand with two labels and a "$" sign. The game field is initialised before the constructor body,
 * so the headless game is up when the scene objects are made.
 */
using Engine;

namespace Game.Tests;

[Collection("Game")]
public sealed class ShopItemTests : IDisposable
{
    private readonly HeadlessGame game = new();
    private readonly UIShopItem item;

    public ShopItemTests()
    {
        var owner = new SceneObject("Offer");
        item = owner.AddComponent<UIShopItem>();
        item.labelAmount = new SceneObject("Amount").AddComponent<Label>();
        item.labelPrice = new SceneObject("Price").AddComponent<Label>();
        item.priceSign = "$";
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Label and whole price come from one value: 4.5 shows as 4.50$ while Price reads 5. Negative
    /// and NaN prices both end at zero.
    /// </summary>
    [Theory]
    [InlineData(4.5f, "4.50$", 5)]
    [InlineData(-2f, "0.00$", 0)]
    [InlineData(float.NaN, "0.00$", 0)]
    [InlineData(3f, "3.00$", 3)]
    public void ARealPrice_ShowsTwoDecimalsAndTheSign_AndReadsRoundedUp(float price, string shown, int whole)
    {
        item.RealPrice = price;
        Assert.Equal(shown, item.labelPrice!.Text);
        Assert.Equal(whole, item.Price);
    }

    [Fact]
    public void AWholePrice_ShowsNoDecimals_AndANegativeAmountIsZero()
    {
        item.Price = 3;
        Assert.Equal("3$", item.labelPrice!.Text);
        item.Price = -7;
        Assert.Equal("0$", item.labelPrice.Text);
        item.Amount = -5;
        Assert.Equal(0, item.Amount);
        Assert.Equal("0", item.labelAmount!.Text);
        item.Amount = 1200;
        Assert.Equal("1200", item.labelAmount.Text);
    }
}
