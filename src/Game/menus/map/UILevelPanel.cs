using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// Brought up above the map by a tap on an open level: the level's title and picture, the player's stars, the
/// friends' results, and buttons to play the level, to see the mobs and to upgrade the towers.
/// </summary>
public sealed class UILevelPanel : UIBasePanel
{
    public const string TEXT_GROUP = "Levels";

    public Label? labelTitle;
    public TextureWidget? levelImage;
    public UIUserLevelProgressInfo? userInfo;
    public UIFriendsScoreTable? friendsScoreTable;
    public Button? playButton;
    public Button? infoButton;
    public Button? upgradeButton;
    public Button? closeButton;

    public override UIPanelType PanelType => UIPanelType.UILevelPanel;

    public override int MaxDepth => friendsScoreTable?.Depth ?? Depth;

    public override void SetDepth(int depth)
    {
        base.SetDepth(depth);
        friendsScoreTable?.SetDepth(depth + 1);
    }

    /// <summary>Back hides the panel; the map below stays.</summary>
    public override void OnEscape() => Hide();

    /// <summary>Starts the level of the button tapped last, with the loading screen; nothing is charged here.</summary>
    public void OnPlay()
    {
        var button = UILevelButton.LastPressed;
        if (button?.LevelInfo != null)
            button.LoadLevel();
    }

    public void OnInfo() => UIManager.ShowAbove(UIPanelType.UIHelpMobPanel, this);

    public void OnUpgrade() => UIManager.ShowAbove(UIPanelType.UIUpgradeTowerPanel, this);

    /// <summary>The texture path of a level's picture: region and two-digit level number (Forest/03).</summary>
    public static string PictureName(LevelInfo level) =>
        string.Format(CultureInfo.InvariantCulture, "{0}/{1:00}", level.Region, level.Level);

    public static string TitleKey(LevelInfo level) =>
        string.Format(CultureInfo.InvariantCulture, "{0}Level{1}Title", level.Region, level.Level);

    protected override void OnCreate()
    {
        base.OnCreate();
        playButton?.Clicked.Add(OnPlay);
        infoButton?.Clicked.Add(OnInfo);
        upgradeButton?.Clicked.Add(OnUpgrade);
        closeButton?.Clicked.Add(OnEscape);
        PanelAvailability.EnableFor(infoButton, UIPanelType.UIHelpMobPanel);
        PanelAvailability.EnableFor(upgradeButton, UIPanelType.UIUpgradeTowerPanel);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        var button = UILevelButton.LastPressed;
        var level = button?.LevelInfo;
        if (button == null || level == null)
            return;
        if (labelTitle != null)
            labelTitle.Text = LanguageManager.GetText(TEXT_GROUP, TitleKey(level));
        ShowPicture(level);
        userInfo?.Initialize(string.Empty, string.Empty, button.StarsCount, true);
        friendsScoreTable?.Initialize(level);
    }

    // A level without a picture keeps the one shown before. The window keeps loaded pictures for the run,
    // so there is nothing to unload when the picture changes.
    private void ShowPicture(LevelInfo level)
    {
        if (levelImage == null)
            return;
        var name = PictureName(level);
        if (ResourcesManager.GetUiLevelTexture(name) == null)
            return;
        levelImage.TexturePath = ResourcesManager.GetFullPath(ResourcesManager.RESOURCES_LEVELS_TEXTURES_PATH, name);
    }
}
