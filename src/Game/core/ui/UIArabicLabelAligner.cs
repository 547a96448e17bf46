using Engine;

namespace Game;

/// <summary>Right-aligns its label while the interface language is Arabic, and puts the template's alignment back otherwise.</summary>
public sealed class UIArabicLabelAligner : LocalizedObject
{
    private const string RightToLeftLanguage = "Arabic";

    public Label? label;
    public TextAlignment labelAlignment;

    public override void UpdateText()
    {
        if (label != null)
            label.Alignment = LanguageManager.CurrentLanguage == RightToLeftLanguage ? TextAlignment.Right : labelAlignment;
    }

    protected override void OnCreate()
    {
        label = GetComponent<Label>();
        if (label != null)
            labelAlignment = label.Alignment;
        base.OnCreate();
    }
}
