using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// The base of the boxes that describe one tower or mob type: a title over a box of attribute rows, shown and hidden
/// by its panel (or its table when it has no panel of its own), hidden at creation.
/// </summary>
public abstract class UIDescriptionBox : LocalizedObject
{
    private const string NumberPattern = "0.#";

    public Label? title;
    public Panel? panel;
    public TableLayout? table;
    public UIAttributeBox? attributesBox;

    /// <summary>The box is shown and holds rows, so a language change fills it again.</summary>
    protected bool IsFilled =>
        (panel == null || UIExtensions.GetActive(panel)) && (table == null || UIExtensions.GetActive(table)) && attributesBox is { AttributesCount: > 0 };

    public virtual void Show()
    {
        if (panel != null)
            UIExtensions.SetActive(panel, true);
        else
            UIExtensions.SetActive(table, true);
    }

    public virtual void Hide()
    {
        if (panel != null)
            UIExtensions.SetActive(panel, false);
        else
            UIExtensions.SetActive(table, false);
        UpdateText();
    }

    public virtual void UpdateTable()
    {
        if (table == null)
            return;
        table.Enabled = true;
        table.Reposition();
    }

    protected static string Number(float value) => value.ToString(NumberPattern, CultureInfo.InvariantCulture);

    protected override void OnCreate()
    {
        base.OnCreate();
        Hide();
    }
}
