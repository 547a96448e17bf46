using Engine;

namespace Game;

/// <summary>One graphics quality level of the options: on while it is the level in use; switched on, it asks the engine for its level and keeps what the engine granted.</summary>
public sealed class UIQualityToggle : CachedComponent
{
    public Toggle? thisToggle;
    public int qualityLevel;

    private readonly Action onChanged;

    public UIQualityToggle() => onChanged = CheckQualityLevel;

    public void CheckQualityLevel()
    {
        if (thisToggle is not { Value: true } || MainSettings.QualityLevel == qualityLevel)
            return;
        QualitySettings.SetLevel(qualityLevel);
        MainSettings.QualityLevel = QualitySettings.Level;
        thisToggle.Value = MainSettings.QualityLevel == qualityLevel;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (thisToggle == null)
            return;
        thisToggle.Value = MainSettings.QualityLevel == qualityLevel;
        thisToggle.Changed.Add(onChanged);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        thisToggle?.Changed.Remove(onChanged);
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        CheckQualityLevel();
    }
}
