using System.Globalization;
using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The options: music, sound and camera-effect switches, the interface language stepped with arrows beside its flag,
/// the graphics quality, the build revision, and in test builds the debug switches. Changes take effect at once;
/// the settings file is written when the panel is left with Back (and then only when something changed).
/// </summary>
public sealed class UIOptionsPanel : UIBasePanel
{
    /// <summary>The switches; on means the feature is off, as the crossed-out picture shows.</summary>
    public Toggle? toggleMusic;
    public Toggle? toggleSound;
    public Toggle? toggleEffects;

    /// <summary>The current language's flag, a sprite named after the language.</summary>
    public Sprite? spriteFlag;

    /// <summary>The debug switches; on means on. Infinite gems is only shown.</summary>
    public Toggle? toggleInfiniteGems;
    public Toggle? toggleInfiniteExp;

    public SceneObject? debugToggles;
    public SceneObject? languageToggle;
    public Label? labelRevision;
    public Button? buttonBack;

    /// <summary>Where the language row stands; test builds move it aside for the debug switches.</summary>
    public Vector2 languagePosition;
    public Vector2 languagePositionInTestBuilds;

    private readonly Action onMusic;
    private readonly Action onSound;
    private readonly Action onEffects;
    private readonly Action onInfiniteExp;

    private string[] languageList = [];
    private int currentLanguageIndex = -1;

    public UIOptionsPanel()
    {
        onMusic = OnMusic;
        onSound = OnSound;
        onEffects = OnEffects;
        onInfiniteExp = OnInfiniteExp;
    }

    public override UIPanelType PanelType => UIPanelType.UIOptionsPanel;

    public void OnMusic() => FeatureSwitches.Music(toggleMusic);

    public void OnSound() => FeatureSwitches.Sound(toggleSound);

    public void OnEffects() => FeatureSwitches.Effects(toggleEffects);

    /// <summary>Switched on, the balance is filled at once (the profile keeps it full while the switch is on); off leaves it as it is.</summary>
    public void OnInfiniteExp()
    {
        MainSettings.InfiniteExp = FeatureSwitches.ReportedValue(toggleInfiniteExp);
        if (MainSettings.InfiniteExp && ProfileManager.CurrentProfile is { } profile)
            profile.ExperiencePoints = 999;
    }

    public void OnLanguageLeft() => StepLanguage(-1);

    public void OnLanguageRight() => StepLanguage(1);

    /// <summary>Back and the back key: changed settings reach the file, then the screen that opened the options comes back.</summary>
    public override void OnEscape()
    {
        MainSettings.Save();
        ShowPrevious(0);
    }

    /// <summary>The flag follows the language.</summary>
    public override void UpdateText()
    {
        base.UpdateText();
        var flag = HelpSprites.FlagPrefix + LanguageManager.CurrentLanguage;
        if (spriteFlag != null && spriteFlag.SpriteName != flag)
            spriteFlag.SpriteName = flag;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        EventListener.OnClick(buttonBack, EventListener.Types.Common, OnEscape);
    }

    /// <summary>The switches show the stored settings before they listen, so opening reports no change.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        SetQuietly(toggleMusic, !MainSettings.Music);
        SetQuietly(toggleSound, !MainSettings.Sound);
        SetQuietly(toggleEffects, !MainSettings.CameraFX);
        SetQuietly(toggleInfiniteGems, MainSettings.InfiniteGems);
        SetQuietly(toggleInfiniteExp, MainSettings.InfiniteExp);
        toggleMusic?.Changed.Add(onMusic);
        toggleSound?.Changed.Add(onSound);
        toggleEffects?.Changed.Add(onEffects);
        toggleInfiniteExp?.Changed.Add(onInfiniteExp);
        languageList = LanguageManager.GetLanguagesNames();
        currentLanguageIndex = Array.IndexOf(languageList, LanguageManager.CurrentLanguage);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        toggleMusic?.Changed.Remove(onMusic);
        toggleSound?.Changed.Remove(onSound);
        toggleEffects?.Changed.Remove(onEffects);
        toggleInfiniteExp?.Changed.Remove(onInfiniteExp);
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        UIExtensions.SetActive(debugToggles, Build.TestBuild);
        if (languageToggle != null)
        {
            var at = Build.TestBuild ? languagePositionInTestBuilds : languagePosition;
            languageToggle.Transform.LocalPosition = new Vector3(at, 0f);
        }
        if (labelRevision != null)
            labelRevision.Text = string.Format(CultureInfo.InvariantCulture, "{1} Rev.{0}", Build.Revision, FCConfigManager.instance.Version);
    }

    private static void SetQuietly(Toggle? toggle, bool value)
    {
        if (toggle != null)
            toggle.Value = value;
    }

    // One place on through the list, wrapping at both ends; a language the list lacks leaves the arrows idle.
    private void StepLanguage(int step)
    {
        if (currentLanguageIndex < 0 || languageList.Length == 0)
            return;
        currentLanguageIndex = (currentLanguageIndex + step + languageList.Length) % languageList.Length;
        MainSettings.Language = languageList[currentLanguageIndex];
        ForceUpdateAllLabels();
    }
}
