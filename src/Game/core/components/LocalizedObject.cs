namespace Game;

/// <summary>Base of every text-bearing interface component and of every panel: refreshes its texts when enabled and at every language change.</summary>
public abstract class LocalizedObject : CachedComponent
{
    /// <summary>Refills the texts from the text tables.</summary>
    public virtual void UpdateText() { }

    protected override void OnCreate() => LanguageManager.onLanguageChanged += UpdateText;

    protected override void OnDestroyed() => LanguageManager.onLanguageChanged -= UpdateText;

    protected override void OnEnable() => UpdateText();
}
