using Engine;

namespace Game;

/// <summary>
/// One pack of an upgrade line on an upgrade screen: how many of its levels are owned, whether the next one is open,
/// and whether it is the selected pack. A tap selects it; the detail pane buys its next level.
/// </summary>
public abstract class UIUpgradeButton : CachedComponent
{
    public Color colorDefault = Color.white;
    public Color colorUnavailable = Color.gray;
    public Color colorSelected = Color.white;
    public Color colorUpgraded = Color.white;

    public SceneObject? spritePlus;
    public SceneObject? spriteCheck;
    public SceneObject? spriteLock;
    public SceneObject? spriteSelection;
    public SceneObject? spriteUpgrades;
    public Sprite? spriteIcon;
    public Label? labelUpgrades;

    public UIUpgradeList? upgradeList;
    public UIUpgradeInfo? upgradeInfo;

    protected int packLevel = 1;
    protected int currentUpgradeLevel;
    protected int lastUpgradeLevel = 1;
    private bool isLocked = true;
    private bool isBought;
    private bool isActive;

    /// <summary>The price of the next level; the largest int when the table lacks it.</summary>
    public virtual int UpgradePrice => 0;

    /// <summary>Whether the current profile's balance covers the next level (equal is enough).</summary>
    public virtual bool Purchasable => ProfileManager.CurrentProfile is { } profile && profile.ExperiencePoints >= UpgradePrice;

    public abstract EventListener.Types ButtonEventType { get; }

    /// <summary>The detail pane's title for this pack.</summary>
    public abstract string Title { get; }

    /// <summary>The level after the owned ones; a fully owned pack answers its own last level.</summary>
    public int NextUpgradeLevel => currentUpgradeLevel < lastUpgradeLevel ? currentUpgradeLevel + 1 : currentUpgradeLevel <= 0 ? 1 : currentUpgradeLevel;

    public int UpgradeLevel => currentUpgradeLevel;

    public int LastUpgradeLevel => lastUpgradeLevel;

    public int PackLevel => packLevel;

    public bool IsLocked
    {
        get => isLocked;
        set
        {
            isLocked = value;
            UpdateSprites();
        }
    }

    public bool IsBought
    {
        get => isBought;
        set
        {
            isBought = value;
            UpdateSprites();
        }
    }

    public bool IsActive
    {
        get => isActive;
        set
        {
            isActive = value;
            UpdateSprites();
        }
    }

    public virtual void BuyUpgrade()
    {
    }

    public virtual void Select()
    {
    }

    public virtual void Refresh()
    {
    }

    /// <summary>Fills a row of the detail pane with one level of this pack.</summary>
    public abstract void InitLabel(UIUpgradeLabel label, int upgradeLevel, bool isOwned);

    public void Init(UIUpgradeList? aList, UIUpgradeInfo? anInfo, int aPackLevel)
    {
        upgradeList = aList;
        upgradeInfo = anInfo;
        packLevel = aPackLevel;
    }

    public void Show() => UIExtensions.SetActive(sceneObject, true);

    public void Hide() => UIExtensions.SetActive(sceneObject, false);

    /// <summary>
    /// Locked shows the lock alone, bought the check, open the plus until selected. An open pack the balance does
    /// not cover prints its count in the unavailable colour, so the player sees what is out of reach before tapping.
    /// </summary>
    public void UpdateSprites()
    {
        UIExtensions.SetActive(spritePlus, !isLocked && !isBought && !isActive);
        UIExtensions.SetActive(spriteCheck, isBought && !isLocked);
        UIExtensions.SetActive(spriteLock, isLocked);
        UIExtensions.SetActive(spriteSelection, isActive && !isBought);
        UIExtensions.SetActive(spriteUpgrades, !isLocked);
        if (labelUpgrades != null)
        {
            labelUpgrades.Color = isBought ? colorUpgraded
                : isActive ? colorSelected
                : !isLocked && !Purchasable ? colorUnavailable
                : colorDefault;
        }
    }

    protected override void OnCreate() =>
        EventListener.Get(sceneObject, ButtonEventType).onClick = Select;

    protected override void OnFirstFrame() => Refresh();

    protected override void OnEnable() => Refresh();
}
