using System.Globalization;
using System.Text;

namespace Game;

/// <summary>The localised description of the values, with the interface toolkit's yellow colour runs.</summary>
public sealed partial class TowerAttributes
{
    private const string ColourOpen = "[FFD800]";
    private const string ColourClose = "[-]";
    private const string AttributesGroup = "TowerAttributes";
    private const string NumberFormat = "0.#";

    /// <summary>Gold cost, damage, rate of fire, range and damage type, then the abilities, one per line.</summary>
    public override string ToString()
    {
        var text = new StringBuilder();
        AppendValue(text, "GoldCost", goldCost.ToString(CultureInfo.InvariantCulture));
        AppendValue(text, "DamageValue", damageValue.ToString(NumberFormat, CultureInfo.InvariantCulture));
        AppendValue(text, "RateOfFire", rateOfFire.ToString(NumberFormat, CultureInfo.InvariantCulture));
        AppendValue(text, "AttackRange", attackRange.ToString(NumberFormat, CultureInfo.InvariantCulture));
        AppendValue(text, "DamageType", LanguageManager.GetText("DamageTypes", damageType.ToString()));
        text.Append(LanguageManager.GetText(AttributesGroup, "Ability")).Append('\n');
        foreach (var type in abilitiesDictionary.Keys)
            text.Append(ColourOpen).Append(LanguageManager.GetText("TowerAbilities", type.ToString())).Append(ColourClose).Append('\n');
        return text.ToString();
    }

    /// <summary>The tower type's name in colour, a line break and <see cref="ToString"/>.</summary>
    public string GetDescriptionAs(TowerTypes aTowerType) =>
        string.Format(CultureInfo.InvariantCulture, "{0}\n{1}",
            ColourOpen + LanguageManager.GetText("TowerTypes", aTowerType.ToString()) + ColourClose, ToString());

    private static void AppendValue(StringBuilder text, string key, string value) =>
        text.Append(LanguageManager.GetText(AttributesGroup, key)).Append(ColourOpen).Append(value).Append(ColourClose).Append('\n');
}
