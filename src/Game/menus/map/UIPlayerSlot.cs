using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// One profile slot: the region and level reached and the experience won, or the new-game text. The first tap on
/// an empty slot fills it with a new profile; a tap on a filled slot makes it current and brings up the map.
/// </summary>
public sealed class UIPlayerSlot : LocalizedObject
{
    public const string TEXT_GROUP = "MainMenu";
    public const string IMAGE_SUFFIX = "Image";

    public int profileIndex;
    public SceneObject? occupied;
    public Label? labelTitle;
    public Label? labelLevel;
    public Label? labelPoints;
    public Sprite? image;
    public Button? slotButton;
    public Button? deleteButton;

    private UISlotsPanel? slotsPanel;
    private bool isEmpty = true;

    public bool IsEmpty => isEmpty;

    public override void UpdateText()
    {
        var profile = ProfileManager.GetProfileByIndex(profileIndex);
        isEmpty = profile == null;
        var level = profile?.LastPassedLevelInfo;
        if (profile != null && level != null)
        {
            if (image != null)
                image.SpriteName = level.Region + IMAGE_SUFFIX;
            SetText(labelTitle, LanguageManager.GetText(TEXT_GROUP, level.Region.ToString()));
            SetText(labelLevel, level.Level.ToString(CultureInfo.InvariantCulture));
            SetText(labelPoints, string.Format(CultureInfo.InvariantCulture, "{0}/{1}",
                profile.TotalGainedExperiencePoints, RegionManager.TotalLevelCount * Profile.MAX_EXP_PER_LEVEL));
        }
        else
        {
            SetText(labelTitle, LanguageManager.GetText(TEXT_GROUP, "NewGame"));
            SetText(labelLevel, string.Empty);
            SetText(labelPoints, string.Empty);
        }
        UIExtensions.SetActive(occupied, !isEmpty);
    }

    /// <summary>Fills an empty slot (slot 0 with the game master's profile), or chooses a filled one.</summary>
    public void OnSlot()
    {
        if (isEmpty)
        {
            ProfileManager.AddProfile(profileIndex, profileIndex == 0 ? Profile.GameMaster : new Profile());
            UpdateText();
            return;
        }
        ProfileManager.SelectProfileByIndex(profileIndex);
        UIManager.ShowBelow(UIPanelType.UIMapPanel, slotsPanel);
        slotsPanel?.DelayHide(2);
    }

    public void OnDelete() =>
        UIMessageBoxPanel.ShowWithBothButtons(LanguageManager.GetText(TEXT_GROUP, "DeleteSave"), slotsPanel, OnDeleteOk);

    public void OnDeleteOk()
    {
        ProfileManager.RemoveProfile(profileIndex);
        UpdateText();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        slotButton?.Clicked.Add(OnSlot);
        deleteButton?.Clicked.Add(OnDelete);
    }

    protected override void OnFirstFrame() => slotsPanel = UIManager.GetPanel(UIPanelType.UISlotsPanel) as UISlotsPanel;

    private static void SetText(Label? label, string text)
    {
        if (label != null)
            label.Text = text;
    }
}
