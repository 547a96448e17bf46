using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// A pack button bound to one kind of upgrade line: its price, owned levels, lock, selection and purchase come
/// from the upgrade table and the current profile through the kind's <see cref="Line"/>.
/// </summary>
public abstract class UIUpgradeLineButton<TLine> : UIUpgradeButton where TLine : struct, Enum
{
    private static UIUpgradeLineButton<TLine>? lastPressed;

    public TLine upgradeType;

    /// <summary>The selected button of this screen kind, shared by all its columns; a destroyed one counts as none.</summary>
    public static UIUpgradeLineButton<TLine>? LastPressed
    {
        get => lastPressed.IsAlive() ? lastPressed : null;
        private set => lastPressed = value;
    }

    public TLine UpgradeType => upgradeType;

    public override int UpgradePrice => Line.Cost(upgradeType, packLevel, NextUpgradeLevel) ?? int.MaxValue;

    public override EventListener.Types ButtonEventType => Line.ButtonEventType;

    public override string Title => LanguageManager.GetText(Line.TitleGroup, upgradeType.ToString());

    protected abstract UpgradeLine<TLine> Line { get; }

    /// <summary>Takes the line and reads how many levels are owned from level 1 on without a gap.</summary>
    public void Init(UIUpgradeList? aList, UIUpgradeInfo? anInfo, TLine aLine, int aPackLevel)
    {
        upgradeType = aLine;
        Init(aList, anInfo, aPackLevel);
        if (spriteIcon != null)
            spriteIcon.SpriteName = UpgradeSprites.PackIcon(aLine.ToString(), aPackLevel);
        var levels = Line.UpgradeLevels(aLine, aPackLevel);
        if (levels != null)
        {
            currentUpgradeLevel = lastUpgradeLevel = levels.Length;
            var profile = ProfileManager.CurrentProfile;
            foreach (var level in levels)
            {
                if (profile == null || !Line.Has(profile, aLine, aPackLevel, level))
                {
                    currentUpgradeLevel = level - 1;
                    break;
                }
            }
        }
        Refresh();
    }

    public override void Refresh()
    {
        UpdateSprites();
        if (labelUpgrades != null)
            labelUpgrades.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", currentUpgradeLevel, lastUpgradeLevel);
        var profile = ProfileManager.CurrentProfile;
        if (profile == null)
        {
            IsLocked = true;
            IsActive = false;
            IsBought = false;
            return;
        }
        var isOpen = Line.CanUpgrade(profile, upgradeType, packLevel, NextUpgradeLevel);
        if (IsActive && IsLocked == isOpen)
        {
            upgradeInfo?.Hide();
            IsActive = false;
            LastPressed = null;
        }
        IsLocked = !isOpen;
        IsBought = currentUpgradeLevel == lastUpgradeLevel && Line.Has(profile, upgradeType, packLevel, currentUpgradeLevel);
        if (IsLastPressed)
            upgradeInfo?.Show(this);
        if (GetComponent<Button>() is { } button)
            button.IsEnabled = !IsLocked;
    }

    public override void Select()
    {
        if (IsLocked || IsLastPressed)
            return;
        if (LastPressed != null)
            LastPressed.IsActive = false;
        upgradeInfo?.Show(this);
        IsActive = true;
        LastPressed = this;
    }

    public override void BuyUpgrade()
    {
        var profile = ProfileManager.CurrentProfile;
        if (profile == null || !Purchasable)
            return;
        var price = UpgradePrice;
        profile.ExperiencePoints -= price;
        if (currentUpgradeLevel < lastUpgradeLevel)
            currentUpgradeLevel++;
        Line.Unlock(profile, upgradeType, packLevel, currentUpgradeLevel);
        UpgradeSpendReport.Send(Line.SpendType, upgradeType.ToString(), packLevel, currentUpgradeLevel, price);
        // Every column, not only this one: the balance fell, so other packs may now be out of reach.
        if (upgradeList?.upgradePanel != null)
            upgradeList.upgradePanel.RefreshLists();
        else
            upgradeList?.Refresh();
    }

    public override void InitLabel(UIUpgradeLabel label, int upgradeLevel, bool isOwned) =>
        label.Init(Line.RowGroup, upgradeType.ToString(), packLevel, upgradeLevel, Line.UpgradeLevels(upgradeType, packLevel)?.Length,
            Line.Cost(upgradeType, packLevel, upgradeLevel) != null, isOwned);

    /// <summary>Forgets the selection of this screen kind (with the game state).</summary>
    internal static void ForgetSelection() => lastPressed = null;

    private bool IsLastPressed => ReferenceEquals(LastPressed, this);
}
