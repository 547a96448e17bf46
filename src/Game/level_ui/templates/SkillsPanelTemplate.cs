using Engine;

namespace Game;

/// <summary>
/// The template "UISkillsPanel": a row of round skill buttons at the bottom left of the screen, clear of
/// the HUD along the top, one per skill kind with its name below; the bar shows those the level opens.
/// </summary>
internal static class SkillsPanelTemplate
{
    public const int ButtonSize = 96;
    private const int IconSize = 72;
    private const int BadgeSize = 28;
    private const float Spacing = 120f;
    private static readonly Color SelectedColor = new(1f, 0.86f, 0.45f, 1f);

    public static SceneObject Build()
    {
        var root = UiBuild.PanelRoot(nameof(UIPanelType.UISkillsPanel));
        var bar = root.AddComponent<UISkillsPanel>();
        bar.buttonSpacing = Spacing;
        var row = UiBuild.Child(root, "Row");
        // The first button's centre, in pixels from the bottom left: room for the names below the buttons.
        UiBuild.Anchor(row, Side.BottomLeft, 24f + ButtonSize * 0.5f, 40f + ButtonSize * 0.5f);
        var types = Enum.GetValues<SkillTypes>();
        bar.skillButtonsArray = new UISkillButton?[types.Length];
        for (var i = 0; i < types.Length; i++)
            bar.skillButtonsArray[i] = BuildButton(row, types[i], i * Spacing);
        return root;
    }

    private static UISkillButton BuildButton(SceneObject row, SkillTypes type, float x)
    {
        var owner = UiBuild.Child(row, "SkillButton_" + type, x);
        var background = UiBuild.Sprite(owner, SkillBarSprites.ButtonBackground, ButtonSize, ButtonSize, 1);
        owner.AddComponent<Button>().Target = background;
        var button = owner.AddComponent<UISkillButton>();
        button.skillType = type;
        button.spriteRecovery = UiBuild.Sprite(UiBuild.Child(owner, "Recovery"), SkillBarSprites.GrayIcon(type), IconSize, IconSize, 2);
        var ready = UiBuild.Sprite(UiBuild.Child(owner, "Ready"), SkillBarSprites.Icon(type), IconSize, IconSize, 3);
        ready.Type = SpriteType.Filled;
        ready.FillDirection = FillDirection.Radial360;
        ready.FillAmount = 1f;
        button.spriteReady = ready;
        button.spriteSelected = UiBuild.Sprite(UiBuild.Child(owner, "Selected"), SkillBarSprites.Selected, ButtonSize + 8, ButtonSize + 8, 4, SelectedColor);
        button.spriteLocked = UiBuild.Sprite(UiBuild.Child(owner, "Locked", 0f, -ButtonSize * 0.25f), SkillBarSprites.Locked, 36, 36, 5);
        var corner = ButtonSize * 0.5f - BadgeSize * 0.4f;
        button.spriteUpgraded = UiBuild.Sprite(UiBuild.Child(owner, "Upgraded", corner, corner), SkillBarSprites.Upgraded, BadgeSize, BadgeSize, 5);
        button.spriteUpgraded.SceneObject.SetActive(false);
        var name = UiBuild.Child(owner, "Name", 0f, -ButtonSize * 0.5f - 14f);
        // A dark plate keeps the name readable over the sky as well as the grass.
        UiBuild.Sprite(UiBuild.Child(name, "Plate"), UISprites.PanelInset, ButtonSize + 24, 26, 5, UiBuild.Dim);
        var label = UiBuild.LocalizedLabel(name, "SkillTypes", type.ToString(), ButtonSize + 20, 24, 20, 6, UiBuild.TextLight);
        label.Overflow = LabelOverflow.ShrinkContent;
        return button;
    }
}
