using System.Globalization;
using Engine;

namespace Game;

/// <summary>The box that describes one mob type: its name and its life, speed, armour, gold and ability rows.</summary>
public class UIMobInfo : UIDescriptionBox
{
    private const string Separator = ", ";

    private MobTypes mobType;

    public MobTypes LastShownMobType => mobType;

    /// <summary>Fills the box for the type; a type the mob data lacks leaves the box as it was.</summary>
    public virtual void Show(MobTypes aMobType)
    {
        var attributes = MobManager.GetMobAttributes(aMobType);
        if (attributes == null)
            return;
        Show();
        mobType = aMobType;
        Fill(attributes);
        UpdateTable();
    }

    /// <summary>A language change fills a shown box again; an empty one asks the player to pick a mob.</summary>
    public override void UpdateText()
    {
        base.UpdateText();
        if (IsFilled)
            Show(mobType);
        else if (title != null)
            title.Text = LanguageManager.GetText("MainMenu", "SelectAttacker");
    }

    /// <summary>The abilities row's text: each ability's name in order, an immunity naming each damage type it shrugs off.</summary>
    public static string AbilitiesText(MobAttributes attributes)
    {
        var texts = new List<string>();
        foreach (var ability in attributes.GetAbilities())
        {
            if (ability is Immunity immunity)
            {
                foreach (var damageType in immunity.GetDamageTypes())
                    texts.Add(LanguageManager.GetTextFormatted("MobAbilities", "ImmunityTo", LanguageManager.GetText("DamageTypes", damageType.ToString())));
            }
            else
            {
                texts.Add(LanguageManager.GetText("MobAbilities", ability.Type.ToString()));
            }
        }
        return string.Join(Separator, texts);
    }

    private void Fill(MobAttributes attributes)
    {
        if (title != null)
            title.Text = LanguageManager.GetText("MobTypes", mobType.ToString());
        if (attributesBox == null)
            return;
        attributesBox.ClearContent();
        AddRow("LifePoints", Number(attributes.lifePoints), "attribute_health");
        AddRow("MovingSpeed", Number(attributes.movingSpeed), "attribute_mobSpeed");
        AddRow("ArmorValue", Number(attributes.armorValue), "attribute_" + attributes.armorType);
        AddRow("Loot", attributes.loot.ToString(CultureInfo.InvariantCulture), "ingame_currency");
        if (attributes.GetAbilities().Length > 0)
            attributesBox.AddAttribute(LanguageManager.GetText("MainMenu", "Skills"), AbilitiesText(attributes), "attribute_skill");
    }

    private void AddRow(string key, string value, string icon) =>
        attributesBox!.AddAttribute(LanguageManager.GetText("MobAttributes", key), value, icon);
}
