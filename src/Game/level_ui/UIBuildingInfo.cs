using Engine;

namespace Game;

/// <summary>The building menu's info box: a tower's description, or one free line for the sale, seal and occupy previews.</summary>
public sealed class UIBuildingInfo : UITowerInfo
{
    public Label? labelText;

    public override void Show(TowerTypes aTowerType)
    {
        SetText(labelText, string.Empty);
        base.Show(aTowerType);
    }

    /// <summary>Only the line, which stands outside the box's panel: the title and the rows stay hidden.</summary>
    public void Show(string text)
    {
        Hide();
        SetText(labelText, text);
    }

    public override void Hide()
    {
        base.Hide();
        attributesBox?.ClearContent();
        SetText(title, string.Empty);
        SetText(description, string.Empty);
        SetText(labelText, string.Empty);
    }

    // The menu's box has no table to lay out; its rows stand where the attribute box puts them.
    public override void UpdateTable()
    {
    }

    private static void SetText(Label? label, string text)
    {
        if (label != null)
            label.Text = text;
    }
}
