using System.Globalization;
using Engine;

namespace Game;

/// <summary>One level of the selected pack in the detail pane: "level/count", its title and description, and the owned mark.</summary>
public sealed class UIUpgradeLabel : LocalizedObject
{
    public Label? labelLevel;
    public Label? labelTitle;
    public Label? labelDescription;
    public Sprite? spriteMark;

    public void Reset()
    {
        SetText(labelLevel, "NULL/NULL");
        SetText(labelTitle, "NO TITLE");
        SetText(labelDescription, "NO DESCRIPTION");
    }

    /// <summary>
    /// Fills the row for level <paramref name="upgradeLevel"/> of the pack; a level the table lacks keeps the reset
    /// texts. The object is named "{line}.{pack:00}.{level:00}" so the table's name order is the level order.
    /// </summary>
    public void Init(string rowGroup, string lineName, int packLevel, int upgradeLevel, int? levelCount, bool exists, bool isOwned)
    {
        Reset();
        sceneObject.Name = string.Format(CultureInfo.InvariantCulture, "{0}.{1:00}.{2:00}", lineName, packLevel, upgradeLevel);
        if (levelCount == null || !exists)
            return;
        SetText(labelLevel, string.Format(CultureInfo.InvariantCulture, "{0}/{1}", upgradeLevel, levelCount.Value));
        var key = string.Format(CultureInfo.InvariantCulture, "{0}.{1}.{2}", lineName, packLevel, upgradeLevel);
        SetText(labelTitle, LanguageManager.GetText(rowGroup, key + ".Title"));
        SetText(labelDescription, LanguageManager.GetText(rowGroup, key + ".Description"));
        UIExtensions.SetActive(spriteMark, isOwned);
    }

    private static void SetText(Label? label, string text)
    {
        if (label != null)
            label.Text = text;
    }
}
