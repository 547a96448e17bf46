/*
 * Builds the object tree of a pack button for towers and skills, which differ only in component
 * type and template name. Build wires the child objects into the UIUpgradeButton fields, and
 * UpdateSprites later switches them on and off by state. UIUpgradeLineList instantiates the result
 * and then calls Init for its line and pack.
 */
using Engine;

namespace Game;

/// <summary>
/// The templates "UITowerUpgradeButton" and "UISkillUpgradeButton": a framed tile with the pack's picture, the owned
/// count below it, a plus (open), a check (fully owned) or a lock, and a ring while selected.
/// </summary>
internal static class UpgradeButtonTemplate
{
    public const int Width = 140;
    public const int Height = 132;
    private const int IconSize = 76;
    private const int CornerSize = 34;

    private static readonly Color CountDefault = UiBuild.TextDark;
    private static readonly Color CountSelected = new(0.1f, 0.25f, 0.55f, 1f);
    private static readonly Color CountUpgraded = new(0.1f, 0.45f, 0.12f, 1f);
    private static readonly Color CountUnavailable = new(0.7f, 0.12f, 0.08f, 1f);

    public static SceneObject BuildTower() => Build<UITowerUpgradeButton>(TowerUpgradeLine.TemplateName);

    public static SceneObject BuildSkill() => Build<UISkillUpgradeButton>(SkillUpgradeLine.TemplateName);

    private static SceneObject Build<TButton>(string name) where TButton : UIUpgradeButton, new()
    {
        var root = new SceneObject(name) { Layer = UiBuild.UILayer };
        var frame = UiBuild.Sprite(root, UISprites.Button, Width, Height, 2);
        var upgrade = root.AddComponent<TButton>();
        // Must sit on the root beside the upgrade component: UIUpgradeLineButton.Refresh finds it
        // with GetComponent and disables it while the pack is locked.
        var button = root.AddComponent<Button>();
        button.Target = frame;
        button.DisabledColor = new Color(0.55f, 0.55f, 0.55f, 1f);

        upgrade.spriteSelection = UiBuild.Sprite(UiBuild.Child(root, "Selection"), UpgradeSprites.Selection, Width + 16, Height + 16, 1).SceneObject;
        // Both kinds start with this picture; UIUpgradeLineButton.Init sets the sprite name for
        // the actual line and pack.
        upgrade.spriteIcon = UiBuild.Sprite(UiBuild.Child(root, "Icon", 0f, 14f), UpgradeSprites.PackIcon(nameof(TowerUpgradeTypes.ArrowTower), 1),
            IconSize, IconSize, 3);
        var count = UiBuild.Child(root, "Upgrades", 0f, -Height * 0.5f + 20f);
        // The label's parent object, so hiding it for a locked pack hides the count as well.
        upgrade.spriteUpgrades = count;
        upgrade.labelUpgrades = UiBuild.Label(count, Width - 20, 30, 26, 4, CountDefault);
        // (70 - 16, 66 - 16) = (54, 50). Plus and check can share this spot because UpdateSprites
        // shows the plus only when the pack is not bought and the check only when it is.
        var corner = new System.Numerics.Vector2(Width * 0.5f - 16f, Height * 0.5f - 16f);
        upgrade.spritePlus = UiBuild.Sprite(UiBuild.Child(root, "Plus", corner.X, corner.Y), UpgradeSprites.Plus, CornerSize, CornerSize, 5).SceneObject;
        upgrade.spriteCheck = UiBuild.Sprite(UiBuild.Child(root, "Check", corner.X, corner.Y), UpgradeSprites.Check, CornerSize, CornerSize, 5).SceneObject;
        upgrade.spriteLock = UiBuild.Sprite(UiBuild.Child(root, "Lock", 0f, 10f), UpgradeSprites.Lock, 56, 56, 6).SceneObject;

        // UpdateSprites picks among these four in order: upgraded, selected, unavailable, default.
        upgrade.colorDefault = CountDefault;
        upgrade.colorSelected = CountSelected;
        upgrade.colorUpgraded = CountUpgraded;
        upgrade.colorUnavailable = CountUnavailable;
        return root;
    }
}
