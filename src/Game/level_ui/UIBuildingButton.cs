using Engine;

namespace Game;

/// <summary>
/// One round button of the building menu: a tower to build or upgrade to, a sale, a sealing or a resource
/// field, with its price, a grey look while the gold does not cover it and a highlight while it is previewed.
/// </summary>
public sealed partial class UIBuildingButton : CachedComponent
{
    public enum Type
    {
        Building = 0,
        Sale = 1,
        Sealing = 2,
        Resource = 3,
    }

    private const string GraySuffix = "_Gray";
    private const string IconSuffix = "Icon";
    private const string BackgroundSprite = "gui_ingame_pause_background";

    // The button previewed last, in either mode.
    private static UIBuildingButton? lastActiveButton;

    public Sprite? icon;
    public Sprite? background;
    public Sprite? highlight;
    public Label? label;

    private string spriteName = string.Empty;
    private bool isHovered;
    private bool isHighlighted;
    private bool isLocked;
    private UIBuildingPanel? buildingPanel;
    private Type buttonType;
    private TowerTypes towerType;
    private TowerAttributes? towerAttributes;
    private int cost;
    private int refundGold;
    private BaseTower? tower;
    private Sealing? sealing;
    private ResourceField? resourceField;

    public Type ButtonType => buttonType;

    public TowerTypes TowerType => towerType;

    public TowerAttributes? TowerAttributes => towerAttributes;

    public int Cost => cost;

    public int RefundGold => refundGold;

    /// <summary>Degrees on the ring, 0 up and clockwise.</summary>
    public float Angle { get; set; }

    public bool IsLocked
    {
        get => isLocked;
        set
        {
            isLocked = value;
            if (icon != null)
            {
                icon.SpriteName = value ? spriteName + GraySuffix : spriteName;
                icon.MakePixelPerfect();
            }
            if (background != null)
                background.SpriteName = BackgroundSprite;
        }
    }

    public bool IsHovered
    {
        get => isHovered;
        set
        {
            isHovered = value;
            UpdateHighlight();
        }
    }

    public bool IsHighlighted
    {
        get => isHighlighted;
        set
        {
            isHighlighted = value;
            UpdateHighlight();
        }
    }

    internal static void ResetState() => lastActiveButton = null;

    /// <summary>The menu the button belongs to; set by the menu that makes it.</summary>
    internal void Attach(UIBuildingPanel panel) => buildingPanel = panel;

    /// <summary>A build or upgrade button for the tower type at its price.</summary>
    public void Init(TowerTypes aTowerType, bool locked)
    {
        Begin(Type.Building, aTowerType.ToString());
        towerType = aTowerType;
        towerAttributes = TowerManager.GetTowerAttributes(aTowerType);
        cost = towerAttributes?.goldCost ?? 0;
        SetLabel(cost.ToString(System.Globalization.CultureInfo.InvariantCulture));
        IsLocked = locked;
    }

    /// <summary>The sale of the tower for a share of everything paid for it.</summary>
    public void Init(BaseTower aTower)
    {
        Begin(Type.Sale, nameof(Type.Sale) + IconSuffix);
        tower = aTower;
        if (GlobalManager.currentLevelController is { } level)
            refundGold = TowerPurchases.Refund(aTower.TotalCost, level.refundPercent);
        SetLabel("+" + refundGold.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public void Init(Sealing aSealing)
    {
        Begin(Type.Sealing, nameof(Type.Sealing) + IconSuffix);
        sealing = aSealing;
        cost = aSealing.cost;
        SetLabel(cost.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public void Init(ResourceField aResourceField)
    {
        Begin(Type.Resource, nameof(Type.Resource) + IconSuffix);
        resourceField = aResourceField;
        cost = aResourceField.cost;
        SetLabel(cost.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public void Show() => UIExtensions.SetActive(sceneObject, true);

    /// <summary>Switches the button off and forgets what it stood for, ready for the menu's pool.</summary>
    public void Hide()
    {
        UIExtensions.SetActive(sceneObject, false);
        isHighlighted = false;
        sealing = null;
        resourceField = null;
        tower = null;
        cost = 0;
        refundGold = 0;
        buttonType = Type.Building;
        towerType = TowerTypes.none;
        towerAttributes = null;
        UpdateHighlight();
    }

    /// <summary>Single press: the first tap previews, a second tap on the previewed button acts; a sale acts at once.</summary>
    public void OnClick()
    {
        if ((lastActiveButton == this && isHovered && !isLocked) || buttonType == Type.Sale)
        {
            OnTouchHover(false);
            OnTouchRelease();
            UIBuildingPanel.Hide(false);
            return;
        }
        if (lastActiveButton != null && lastActiveButton != this)
            lastActiveButton.OnTouchHover(false);
        OnTouchHover(true);
    }

    /// <summary>Preview on or off: the info box and, for a tower, its range ring.</summary>
    public void OnTouchHover(bool over)
    {
        if (over)
            lastActiveButton = this;
        IsHovered = over;
        var menu = buildingPanel;
        if (menu == null)
            return;
        if (!over)
        {
            menu.HideInfo();
            if (buttonType == Type.Building)
                menu.HideExtendedRadius();
            return;
        }
        switch (buttonType)
        {
            case Type.Building:
                menu.ShowInfo(towerType);
                if (towerAttributes != null)
                    menu.ShowExtendedRadius(towerAttributes.attackRange);
                break;
            case Type.Sale:
                menu.ShowInfo(string.Format(System.Globalization.CultureInfo.InvariantCulture, "+{0} {1}", refundGold,
                    LanguageManager.GetText("MobAttributes", "Loot")));
                break;
            case Type.Sealing:
                menu.ShowInfo(LanguageManager.GetText("BuildingMenu", "Sealing"));
                break;
            case Type.Resource:
                menu.ShowInfo(LanguageManager.GetText("BuildingMenu", "Resource"));
                break;
        }
    }

    /// <summary>Carries out the button's action; also reached by name when the menu closes over it.</summary>
    public void OnTouchRelease()
    {
        switch (buttonType)
        {
            case Type.Building:
                buildingPanel?.HideCurrentRadius();
                buildingPanel?.HideExtendedRadius();
                if (!isLocked)
                    BuildTower();
                break;
            case Type.Sale:
                OnReleaseSale();
                break;
            case Type.Sealing:
                OnReleaseSealing();
                break;
            case Type.Resource:
                OnReleaseResource();
                break;
        }
    }

    public void OnReleaseSale() => SellTower();

    public void OnReleaseSealing()
    {
        if (!isLocked)
            SealTrack();
    }

    public void OnReleaseResource()
    {
        if (!isLocked)
            OccupyResourceField();
    }

    // A button made while hooks are held back may be initialised before it is created; it then keeps what it was given.
    protected override void OnCreate()
    {
        base.OnCreate();
        if (spriteName.Length > 0)
            return;
        spriteName = icon?.SpriteName ?? string.Empty;
        isHovered = false;
        isHighlighted = false;
        IsLocked = true;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (lastActiveButton == this)
            lastActiveButton = null;
    }

    private void Begin(Type aType, string aSpriteName)
    {
        buttonType = aType;
        spriteName = aSpriteName;
        isHovered = false;
        UpdateHighlight();
    }

    private void SetLabel(string text)
    {
        if (label != null)
            label.Text = text;
    }

    private void UpdateHighlight()
    {
        if (highlight != null)
            UIExtensions.SetActive(highlight, isHovered || isHighlighted);
    }
}
