using System.Globalization;

namespace Game;

/// <summary>A column bound to one upgrade line of a kind: one button per pack of the line, made from the kind's button template and pooled.</summary>
public abstract class UIUpgradeLineList<TLine, TButton> : UIUpgradeList
    where TLine : struct, Enum
    where TButton : UIUpgradeLineButton<TLine>
{
    public TLine upgradeType;
    public readonly List<TButton> buttonsList = [];
    public readonly Stack<TButton> buttonsPool = new();

    public TLine UpgradeType => upgradeType;

    protected abstract UpgradeLine<TLine> Line { get; }

    /// <summary>
    /// One button per pack level in the table's order, named "{count - P}UpgradePack{P}", so a grid sorted by name
    /// shows the highest pack first.
    /// </summary>
    public override void Generate()
    {
        Clear();
        var packLevels = Line.PackLevels(upgradeType);
        foreach (var packLevel in packLevels)
        {
            var button = GetButton();
            if (button == null)
                continue;
            button.Init(this, upgradeInfo, upgradeType, packLevel);
            button.sceneObject.Name = string.Format(CultureInfo.InvariantCulture, "{0}UpgradePack{1}", packLevels.Length - packLevel, packLevel);
        }
        Refresh();
    }

    public override void Refresh()
    {
        base.Refresh();
        UpdateLock();
        foreach (var button in buttonsList)
            button.Refresh();
    }

    public void Clear()
    {
        foreach (var button in buttonsList)
        {
            button.Hide();
            buttonsPool.Push(button);
        }
        buttonsList.Clear();
    }

    /// <summary>A pooled button, or a new one from the kind's template under the grid; null without either.</summary>
    public TButton? GetButton()
    {
        TButton? button;
        if (buttonsPool.Count > 0)
        {
            button = buttonsPool.Pop();
            button.Show();
        }
        else
        {
            var template = ResourcesManager.GetUiTemplate(Line.ButtonTemplate);
            button = template?.Instantiate(grid?.Transform ?? transform).GetComponent<TButton>();
        }
        if (button != null)
            buttonsList.Add(button);
        return button;
    }

    public override UIUpgradeButton? GetUpgradeButton(int aPackLevel) => buttonsList.Find(button => button.PackLevel == aPackLevel);

    protected override void OnEnable() => UpdateLock();

    /// <summary>The column is closed until the first level of its first pack can be bought.</summary>
    private void UpdateLock()
    {
        var profile = ProfileManager.CurrentProfile;
        UIExtensions.SetActive(spriteLock, profile == null || !Line.CanUpgrade(profile, upgradeType, 1, 1));
    }
}
