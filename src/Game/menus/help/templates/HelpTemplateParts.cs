using Engine;

namespace Game;

/// <summary>The pieces both encyclopedias and the options panel are built from: the framed box, text buttons, lit tabs and the info pane's frame.</summary>
internal static class HelpTemplateParts
{
    public const int BoxWidth = 1160;
    public const int BoxHeight = 640;
    public const float TabsY = 205f;
    public const float BottomY = -BoxHeight * 0.5f + 48f;

    /// <summary>The info pane stands right of the grid or tree.</summary>
    public const float PaneX = 290f;
    public const float PaneY = -20f;
    public const int PaneWidth = 520;
    public const int PaneHeight = 400;

    /// <summary>The darkened screen behind a framed box with the title; the box takes the taps that miss its buttons.</summary>
    public static SceneObject Box(SceneObject root, string textGroup, string titleKey, int width = BoxWidth, int height = BoxHeight)
    {
        UiBuild.Cover(root, "Dim", UiBuild.Dim, 0);
        var box = UiBuild.Child(root, "Box");
        UiBuild.Sprite(box, UISprites.Panel, width, height, 1);
        HitArea.EnsureOn(box);
        UiBuild.LocalizedLabel(UiBuild.Child(box, "Title", 0f, height * 0.5f - 44f), textGroup, titleKey, width - 80, 56, 44, 2, UiBuild.TextLight);
        return box;
    }

    /// <summary>A framed button with a text; its panel connects the click.</summary>
    public static Button TextButton(SceneObject parent, string name, float x, float y, int width, int height, string textGroup, string textKey, int fontSize = 30)
    {
        var owner = UiBuild.Child(parent, name, x, y);
        UiBuild.Sprite(owner, UISprites.Button, width, height, 2);
        var button = owner.AddComponent<Button>();
        UiBuild.LocalizedLabel(UiBuild.Child(owner, "Label"), textGroup, textKey, width - 24, height - 18, fontSize, 4, UiBuild.TextDark);
        return button;
    }

    /// <summary>A text button that is also one of a radio group of toggles: a white rim marks the one chosen.</summary>
    public static Toggle Tab(SceneObject parent, string name, float x, float y, int width, int height, string textGroup, string textKey, int group)
    {
        var button = TextButton(parent, name, x, y, width, height, textGroup, textKey, 28);
        var lit = UiBuild.Sprite(UiBuild.Child(button.SceneObject, "Lit"), HelpSprites.TabLit, width + 8, height + 8, 3);
        var toggle = button.SceneObject.AddComponent<Toggle>();
        toggle.Group = group;
        toggle.Checkmark = lit;
        return toggle;
    }

    /// <summary>The dark frame the info pane fills; it shows while the pane is empty too.</summary>
    public static SceneObject PaneFrame(SceneObject box)
    {
        var frame = UiBuild.Child(box, "PaneFrame", PaneX, PaneY);
        UiBuild.Sprite(frame, UISprites.PanelInset, PaneWidth, PaneHeight, 2);
        return frame;
    }

    /// <summary>The pane's attribute rows under its title, as wide as the pane allows.</summary>
    public static UIAttributeBox Rows(SceneObject box, float y, int fontSize)
    {
        var rows = UiBuild.Child(box, "Attributes", 0f, y);
        var attributesBox = rows.AddComponent<UIAttributeBox>();
        attributesBox.content = rows;
        // No heading is shown, but the box takes its rows' width from its heading's.
        attributesBox.labelHeader = UiBuild.Label(UiBuild.Child(rows, "Header"), PaneWidth - 60, 1, fontSize, 4, UiBuild.TextLight);
        attributesBox.labelsFontSize = fontSize;
        attributesBox.labelsTextColor = UiBuild.TextLight;
        attributesBox.labelsValueColor = UiBuild.TextLight;
        attributesBox.labelsPadding = new System.Numerics.Vector2(0f, 6f);
        attributesBox.labelWidth = PaneWidth - 60;
        return attributesBox;
    }

    /// <summary>An icon on a plate with the glow of the selected entry; the tap goes to the entry's own component.</summary>
    public static (Sprite Icon, Sprite Highlight) Entry(SceneObject owner, int plateSize, int iconSize)
    {
        UiBuild.Sprite(owner, UISprites.PanelInset, plateSize, plateSize, 3);
        HitArea.EnsureOn(owner);
        var icon = UiBuild.Sprite(UiBuild.Child(owner, "Icon"), UISprites.White, iconSize, iconSize, 4);
        icon.Type = SpriteType.Simple;
        var highlight = UiBuild.Sprite(UiBuild.Child(owner, "Highlight"), HelpSprites.Highlight, plateSize + 6, plateSize + 6, 5);
        UIExtensions.SetActive(highlight, false);
        return (icon, highlight);
    }
}
