using Engine;

namespace Game;

/// <summary>A label that shows one text of the text tables in the current language.</summary>
public sealed class UILocalizedLabel : LocalizedObject
{
    public string groupName = "Language";
    public string keyWord = "English";
    public Label? label;

    public override void UpdateText()
    {
        if (label != null)
            label.Text = LanguageManager.GetText(groupName, keyWord);
    }

    protected override void OnCreate()
    {
        label = GetComponent<Label>();
        base.OnCreate();
    }
}
