/*
 * Turns a tower type into localized text and attribute rows in the inherited box. Show looks up
 * the type's attributes, remembers the type and hands over to Fill, which writes the title,
 * description and rows. UpdateText runs Fill again for the remembered type, so both paths share
 * towerType.
 */
using Engine;

namespace Game;

/// <summary>The box that describes one tower type: its name, its attribute rows and its description.</summary>
public class UITowerInfo : UIDescriptionBox
{
    public Label? description;

    /// <summary>
    /// Holds the enum's default value until the first successful Show, so it alone does not tell
    /// whether a tower was shown.
    /// </summary>
    private TowerTypes towerType;

    public TowerTypes LastShownTowerType => towerType;

    /// <summary>Fills the box for the type; a type the tower data lacks changes nothing.</summary>
    public virtual void Show(TowerTypes aTowerType)
    {
        var attributes = TowerManager.GetTowerAttributes(aTowerType);
        if (attributes == null)
            return;
        Show();
        // Must be set before Fill, which takes its text keys from this field and only the numbers
        // from its argument.
        towerType = aTowerType;
        Fill(attributes);
        UpdateTable();
    }

    /// <summary>A language change re-fills a shown box; an empty one asks the player to pick a tower.</summary>
    public override void UpdateText()
    {
        base.UpdateText();
        var attributes = TowerManager.GetTowerAttributes(towerType);
        if (IsFilled && attributes != null)
            Fill(attributes);
        else if (title != null)
            title.Text = LanguageManager.GetText("MainMenu", "SelectTower");
    }

    private void Fill(TowerAttributes attributes)
    {
        var name = towerType.ToString();
        if (title != null)
            title.Text = LanguageManager.GetText("TowerTypes", name);
        // Tower_Red_L1, for example, reads the key "Tower_Red_L1_Description".
        if (description != null)
            description.Text = LanguageManager.GetText("TowerTypes", name + "_Description");
        if (attributesBox == null)
            return;
        attributesBox.Title = LanguageManager.GetText("MainMenu", "Attributes");
        attributesBox.ClearContent();
        AddRow("DamageValue", attributes.damageValue, "attribute_damage");
        AddRow("AttackRange", attributes.attackRange, "attribute_range");
        AddRow("RateOfFire", attributes.rateOfFire, "attribute_speed");
        // Zero or less adds no row, unlike the three values above, which are listed even at zero.
        if (attributes.reduceArmorOnHit > 0f)
            AddRow("ReduceArmorOnHit", attributes.reduceArmorOnHit, UIAttributeLabel.NoIcon);
        var abilities = attributes.GetAbilityTypes();
        var skills = abilities.Length == 0
            ? LanguageManager.GetText("MainMenu", "None")
            : string.Join(", ", abilities.Select(static ability => LanguageManager.GetText("TowerAbilities", ability.ToString())));
        attributesBox.AddAttribute(LanguageManager.GetText("MainMenu", "Skills"), skills, abilities.Length == 0 ? UIAttributeLabel.NoIcon : "attribute_skill");
    }

    /// <summary>
    /// Relies on Fill having returned early when attributesBox is null.
    /// </summary>
    private void AddRow(string key, float value, string icon) =>
        attributesBox!.AddAttribute(LanguageManager.GetText("TowerAttributes", key), Number(value), icon);
}
