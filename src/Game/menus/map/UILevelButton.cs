using System.Globalization;
using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// A level's spot on a map page: the game-wide level number, the stars the current profile holds for it, and the
/// open or closed look; a tap on an open level brings up the level panel above the map.
/// </summary>
public sealed class UILevelButton : CachedComponent
{
    public const string OPENED_SPRITE_NAME = "OpenedLevelButton";
    public const string CLOSED_SPRITE_NAME = "ClosedLevelButton";

    private static UILevelButton? lastPressed;

    public Button? button;
    public Label? label;
    public UIStarsLabel? starsLabel;

    private LevelInfo? levelInfo;
    private int starsCount;
    private bool isLocked = true;

    /// <summary>The last open button tapped; none once it is destroyed.</summary>
    public static UILevelButton? LastPressed => lastPressed.IsAlive() ? lastPressed : null;

    public LevelInfo? LevelInfo => levelInfo;

    public int StarsCount => starsCount;

    public bool IsLocked => isLocked;

    public void SetLevel(LevelInfo? level)
    {
        if (level == null)
            return;
        levelInfo = level;
        transform.LocalPosition = new Vector3(level.MapPosition.X, level.MapPosition.Y, 0f);
        sceneObject.Name = string.Format(CultureInfo.InvariantCulture, "UILevelButton{0:000}", level.Level);
        Refresh();
    }

    /// <summary>Number, stars and lock from the current profile; without a profile every level is closed.</summary>
    public void Refresh()
    {
        if (levelInfo == null)
            return;
        if (label != null)
            label.Text = levelInfo.RealLevelNumber.ToString(CultureInfo.InvariantCulture);
        var profile = ProfileManager.CurrentProfile;
        if (profile != null)
        {
            starsCount = profile.GetGainedExperience(levelInfo);
            starsLabel?.SetStars(starsCount);
            isLocked = !profile.HasAccessToLevel(levelInfo);
        }
        else
        {
            isLocked = true;
        }
        if (button?.SceneObject.GetComponent<Sprite>() is { } sprite)
            sprite.SpriteName = isLocked ? CLOSED_SPRITE_NAME : OPENED_SPRITE_NAME;
    }

    public void Show() => sceneObject.SetActive(true);

    public void Hide() => sceneObject.SetActive(false);

    public void Enable() => SetTouchable(true);

    public void Disable() => SetTouchable(false);

    public void OnClick()
    {
        if (isLocked)
            return;
        lastPressed = this;
        UIManager.ShowAbove(UIPanelType.UILevelPanel, UIPanelType.UIMapPanel);
    }

    public void LoadLevel() => GameManager.LoadLevel(levelInfo, showLoadingProgress: true);

    /// <summary>The map's unlock-all tool: counts the level as won (the latest level wins).</summary>
    public void unlockLevel() => ProfileManager.CurrentProfile?.SetLastPassedLevel(levelInfo);

    /// <summary>The map's lock-all tool: the level's stars go and the last passed level is cleared.</summary>
    public void lockLevel() => ProfileManager.CurrentProfile?.ResetPassedLevels(levelInfo);

    internal static void ResetState() => lastPressed = null;

    protected override void OnCreate() => button?.Clicked.Add(OnClick);

    protected override void OnEnable() => Refresh();

    protected override void OnDestroyed()
    {
        button?.Clicked.Remove(OnClick);
        if (lastPressed == this)
            lastPressed = null;
    }

    private void SetTouchable(bool touchable)
    {
        var hitArea = button?.SceneObject.GetComponent<HitArea>();
        if (hitArea != null)
            hitArea.Enabled = touchable;
    }
}
