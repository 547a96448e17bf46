using System.Globalization;
using Engine;

namespace Game;

/// <summary>The box that describes one mob type: its name and its life, speed, armour, gold and ability rows.</summary>
public class UIMobInfo : LocalizedObject
{
    private const string NumberPattern = "0.#";
    private const string Separator = ", ";

    public Label? title;
    public Panel? panel;
    public TableLayout? table;
    public UIAttributeBox? attributesBox;

    private MobTypes mobType;

    public MobTypes LastShownMobType => mobType;

    public virtual void Show()
    {
        if (panel != null)
            UIExtensions.SetActive(panel, true);
        else
            UIExtensions.SetActive(table, true);
    }

    /// <summary>Fills the box for the type; a type the mob data lacks leaves the box as it was.</summary>
    public virtual void Show(MobTypes aMobType)
    {
        var attributes = MobManager.GetMobAttributes(aMobType);
        if (attributes == null)
            return;
        Show();
        mobType = aMobType;
        Fill(attributes);
        if (table != null)
        {
            table.Enabled = true;
            table.Reposition();
        }
    }

    public virtual void Hide()
    {
        if (panel != null)
            UIExtensions.SetActive(panel, false);
        else
            UIExtensions.SetActive(table, false);
        UpdateText();
    }

    /// <summary>A language change fills a shown box again; an empty one asks the player to pick a mob.</summary>
    public override void UpdateText()
    {
        base.UpdateText();
        var isOpen = (panel == null || UIExtensions.GetActive(panel)) && (table == null || UIExtensions.GetActive(table));
        if (isOpen && attributesBox is { AttributesCount: > 0 })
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

    protected override void OnCreate()
    {
        base.OnCreate();
        Hide();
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

    private static string Number(float value) => value.ToString(NumberPattern, CultureInfo.InvariantCulture);
}
