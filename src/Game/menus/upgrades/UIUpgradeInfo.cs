using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// The detail pane of an upgrade screen: the selected pack's title, a row per level up to the next buyable one
/// (owned ones marked), the next level's price and the buy button. Tapping a pack and then Buy is the purchase's
/// confirmation: nothing is spent by the first tap.
/// </summary>
public sealed class UIUpgradeInfo : LocalizedObject
{
    public const string LABEL_TEMPLATE_NAME = "UIUpgradeLabel";

    public Label? labelTitle;
    public Label? labelPrice;
    public Button? buttonUpgrade;
    public SceneObject? buttonUpgradeVisualParent;
    public EventListener.Types buttonUpgradeEventType = EventListener.Types.Common;
    public ScrollView? scrollView;
    public TableLayout? table;
    public int precachedLabels = 4;
    public ObjectTemplate? upgradeLabelTemplate;
    public readonly List<UIUpgradeLabel> upgradeLabelList = [];
    public readonly Stack<UIUpgradeLabel> upgradeLabelPool = new();

    /// <summary>Shown in the price label while the balance does not cover the price.</summary>
    public Color colorPriceUnavailable = new(0.95f, 0.35f, 0.3f, 1f);

    private UIUpgradeButton? lastSelected;
    private Color colorPriceDefault = Color.white;

    public UIUpgradeButton? LastSelected => lastSelected.IsAlive() ? lastSelected : null;

    public void Show(UIUpgradeButton? aButton)
    {
        if (aButton == null)
            return;
        var canBuy = !aButton.IsBought && aButton.Purchasable;
        SetBuyEnabled(canBuy);
        if (ReferenceEquals(LastSelected, aButton))
            return;
        if (labelPrice != null)
        {
            UIExtensions.SetActive(labelPrice, true);
            labelPrice.Text = aButton.UpgradePrice.ToString(CultureInfo.InvariantCulture);
            labelPrice.Color = aButton.IsBought || canBuy ? colorPriceDefault : colorPriceUnavailable;
        }
        lastSelected = aButton;
        UpdateText();
    }

    public void Hide()
    {
        lastSelected = null;
        UpdateText();
        SetBuyEnabled(false);
        UIExtensions.SetActive(labelPrice, false);
        Clear();
    }

    /// <summary>Draws the selected pack again in full.</summary>
    public void Refresh()
    {
        var selected = LastSelected;
        lastSelected = null;
        Show(selected);
    }

    /// <summary>The buy button: the selected pack's next level is bought and the pane redrawn.</summary>
    public void OnUpgrade()
    {
        var selected = LastSelected;
        if (selected == null)
            return;
        selected.BuyUpgrade();
        lastSelected = null;
        Show(selected);
    }

    public override void UpdateText()
    {
        base.UpdateText();
        var selected = LastSelected;
        if (labelTitle != null)
            labelTitle.Text = selected == null ? LanguageManager.GetText("MainMenu", "SelectUpgrade") : selected.Title;
        GenerateLabels(selected);
    }

    /// <summary>Rows 1 to the pack's next level, those owned marked.</summary>
    public void GenerateLabels(UIUpgradeButton? aButton)
    {
        Clear();
        if (aButton == null)
            return;
        for (var level = 1; level <= aButton.NextUpgradeLevel; level++)
        {
            var label = GetUpgradeLabel();
            if (label != null)
                aButton.InitLabel(label, level, level <= aButton.UpgradeLevel);
        }
        if (table != null)
            table.Reposition();
        if (upgradeLabelList.Count >= 3)
            scrollView?.ResetPosition();
    }

    public void Clear()
    {
        foreach (var label in upgradeLabelList)
        {
            UIExtensions.SetActive(label.sceneObject, false);
            upgradeLabelPool.Push(label);
        }
        upgradeLabelList.Clear();
    }

    public UIUpgradeLabel? GetUpgradeLabel()
    {
        UIUpgradeLabel? label;
        if (upgradeLabelPool.Count > 0)
        {
            label = upgradeLabelPool.Pop();
            UIExtensions.SetActive(label.sceneObject, true);
        }
        else
        {
            label = upgradeLabelTemplate?.Instantiate(table?.Transform ?? transform).GetComponent<UIUpgradeLabel>();
        }
        if (label != null)
            upgradeLabelList.Add(label);
        return label;
    }

    public void PrecacheLabels()
    {
        for (var i = 0; i < precachedLabels; i++)
            GetUpgradeLabel();
        Clear();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (labelPrice != null)
            colorPriceDefault = labelPrice.Color;
        EventListener.OnClick(buttonUpgrade, buttonUpgradeEventType, OnUpgrade);
        upgradeLabelTemplate = ResourcesManager.GetUiTemplate(LABEL_TEMPLATE_NAME);
        PrecacheLabels();
    }

    protected override void OnFirstFrame() => Hide();

    protected override void OnDisable()
    {
        base.OnDisable();
        lastSelected = null;
    }

    private void SetBuyEnabled(bool isEnabled)
    {
        if (buttonUpgrade != null)
            buttonUpgrade.IsEnabled = isEnabled;
        UIExtensions.SetActive(buttonUpgradeVisualParent, isEnabled);
    }
}
