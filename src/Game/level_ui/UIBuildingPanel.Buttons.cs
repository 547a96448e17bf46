/*
 * Supplies the open menu with buttons and returns them for reuse. BuildMenu asks for them through
 * ShowTowerButtons or ShowButton, then starts the lock refresh; a button sits in the shown list
 * while in use and in the pool after ReturnAllButtons. Closing stops the refresh at once, whereas
 * the buttons go back only when the panel itself hides, after the zoom out if there is one.
 */
using System.Collections;
using Engine;

namespace Game;

/// <summary>The menu's buttons: made from their template or taken from the pool, and kept locked while the gold does not cover them.</summary>
public sealed partial class UIBuildingPanel
{
    public const string BUTTON_TEMPLATE_NAME = "UIBuildingButton";

    private static readonly Color SaleLabelColor = new(0.4f, 0.55f, 1f, 1f);

    private readonly List<UIBuildingButton> buttonsList = [];
    private readonly Stack<UIBuildingButton> buttonsPool = new();
    private Routine? lockRefresh;

    /// <summary>The shown buttons in the order they were made.</summary>
    public IReadOnlyList<UIBuildingButton> ShownButtons => buttonsList;

    public UIBuildingButton? GetShownButton(UIBuildingButton.Type aType) => buttonsList.Find(button => button.ButtonType == aType);

    public UIBuildingButton? GetShownTowerButton(TowerTypes aTowerType) =>
        buttonsList.Find(button => button.ButtonType == UIBuildingButton.Type.Building && button.TowerType == aTowerType);

    /// <summary>The build button of the asked tower, the sell and the seal button, for the tutorial's pointers.</summary>
    public SceneObject? FindUIElement(UIElementTypes element, UIElementQuery query) => element switch
    {
        UIElementTypes.BuildButton => GetShownTowerButton(query.Tower)?.SceneObject,
        UIElementTypes.SellButton => GetShownButton(UIBuildingButton.Type.Sale)?.SceneObject,
        UIElementTypes.SealButton => GetShownButton(UIBuildingButton.Type.Sealing)?.SceneObject,
        _ => null,
    };

    // A site offers the unlocked root towers, a tower its unlocked upgrades and its sale; without a profile nothing at all.
    private void ShowTowerButtons(BaseTower? tower)
    {
        var tree = ProfileManager.CurrentProfile?.TowerTree;
        if (tree == null)
            return;
        var candidates = tower == null ? tree.GetUnlockedNodes() : tree.GetUnlockedNodes(tower.towerType);
        // The sale, if any, takes the last angle. With three upgrades, start angle 0 and no
        // spread, the four buttons step by 90 from -90: upgrades at -90, 0 and 90, the sale at
        // 180.
        var angles = ButtonAngles(candidates.Length, tower != null, buttonsCircleStartAngle, buttonsCircleSpread);
        for (var i = 0; i < candidates.Length; i++)
            ShowButton(angles[i])?.Init(candidates[i].type, locked: true);
        // The tower test must come first: a site with no candidates has an empty angle array, and
        // the last index would throw.
        if (tower != null && ShowButton(angles[^1], SaleLabelColor) is { } sale)
            sale.Init(tower);
    }

    private UIBuildingButton? ShowButton(float angle) => ShowButton(angle, Color.white);

    private UIBuildingButton? ShowButton(float angle, Color labelColor)
    {
        var button = GetButton();
        if (button == null)
            return null;
        button.Angle = angle;
        buttonsList.Add(button);
        // Set on each showing, since a pooled button may still carry the sale's colour.
        if (button.label != null)
            button.label.Color = labelColor;
        button.transform.LocalPosition = RingPosition(angle, buttonsCircleRadius + buttonsCircleRadiusOffset);
        button.Show();
        return button;
    }

    private UIBuildingButton? GetButton()
    {
        UIBuildingButton? button = null;
        while (button == null && buttonsPool.Count > 0)
            button = buttonsPool.Pop();
        // A pooled button destroyed in the meantime is dropped here and a new one made from the
        // template.
        if (button.IsAlive())
        {
            button!.IsHighlighted = false;
        }
        else
        {
            var template = ResourcesManager.GetUiTemplate(BUTTON_TEMPLATE_NAME);
            var parent = overlay != null ? overlay.SceneObject : sceneObject;
            button = template == null ? null : UiTools.AddChild(parent, template).GetComponent<UIBuildingButton>();
            if (button == null)
                return null;
        }
        // Needed before the button is used: without its menu it shows no preview and builds
        // nothing.
        button.Attach(this);
        // Half the width serves as the button's radius, which PlaceOverlay adds to the ring's
        // reach; a width of 256 gives 128.
        if (button.background != null)
            buttonRadius = button.background.Width * 0.5f;
        return button;
    }

    private void ReturnAllButtons()
    {
        foreach (var button in buttonsList)
        {
            if (!button.IsAlive())
                continue;
            // Hide also clears the price, which the sale's Init does not set; a leftover cost
            // would let the refresh lock a sale button.
            button.Hide();
            buttonsPool.Push(button);
        }
        buttonsList.Clear();
    }

    private void StartLockRefresh()
    {
        // Stopping first keeps a single refresh running however often this is called.
        StopLockRefresh();
        lockRefresh = StartRoutine(RefreshLocks());
    }

    private void StopLockRefresh()
    {
        StopRoutine(lockRefresh);
        lockRefresh = null;
    }

    // Game time: the locks keep still while the game is paused.
    private IEnumerator RefreshLocks()
    {
        var wait = new WaitForGameTime(buttonsUpdateInterval);
        while (IsShown)
        {
            // With no level the gold counts as 0, so buttons with a price lock.
            var gold = GlobalManager.currentLevelController?.gold ?? 0;
            // A price equal to the gold is covered: with 100 gold a cost of 100 is open and 101
            // locked. The wait stands outside this loop, so the list may change between passes
            // without breaking the enumeration.
            foreach (var button in buttonsList)
                button.IsLocked = gold < button.Cost;
            yield return wait;
        }
    }
}
