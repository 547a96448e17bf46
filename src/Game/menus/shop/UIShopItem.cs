using System.Globalization;
using Engine;

namespace Game;

/// <summary>One offer of a shop as its template shows it: an amount and a price followed by the currency sign.</summary>
public class UIShopItem : CachedComponent
{
    public Label? labelAmount;
    public Label? labelPrice;
    public string priceSign = string.Empty;

    private int amount;
    private float price;

    public int Amount
    {
        get => amount;
        set
        {
            amount = Math.Max(value, 0);
            if (labelAmount != null)
                labelAmount.Text = amount.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The price in whole units, rounded up; set, it is shown without decimals it does not have.</summary>
    public int Price
    {
        get => (int)MathF.Ceiling(price);
        set => SetPrice(value, "{0}{1}");
    }

    /// <summary>The price as it is; set, it is shown with two decimals.</summary>
    public float RealPrice
    {
        get => price;
        set => SetPrice(value, "{0:0.00}{1}");
    }

    // NaN counts as nothing to pay, as a negative price does.
    private void SetPrice(float value, string format)
    {
        price = value > 0f ? Math.Min(value, float.MaxValue) : 0f;
        if (labelPrice != null)
            labelPrice.Text = string.Format(CultureInfo.InvariantCulture, format, price, priceSign);
    }
}
