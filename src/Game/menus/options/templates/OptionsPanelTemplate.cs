/*
 * Builds the options panel's scene tree in code and hands the panel component the parts it works
 * with later. Build makes the root and the box first, because the helpers hang their objects under
 * that box and BuildLanguage and BuildDebugToggles also fill fields of the panel. The quality tabs
 * are the exception: each gets its own UIQualityToggle, which talks to the engine settings without
 * the panel. Positions are offsets from the parent object, so moving a row moves its children too.
 */
using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The template "UIOptionsPanel": a framed box with the music, sound and camera-effect switches in a row, the
/// language between its arrows with its flag, the three quality levels, Back and the build revision; in test
/// builds the debug switches stand left of the language.
/// </summary>
internal static class OptionsPanelTemplate
{
    public const string TextGroup = "Options";
    private const int Width = 820;
    private const int Height = 620;
    private const int QualityGroup = 3103;
    private const float LanguageY = -10f;

    public static SceneObject Build()
    {
        var root = UiBuild.PanelRoot(nameof(UIPanelType.UIOptionsPanel));
        var panel = root.AddComponent<UIOptionsPanel>();
        var box = HelpTemplateParts.Box(root, TextGroup, "Title", Width, Height);

        panel.toggleMusic = FeatureSwitchTemplate.Build(box, "Music", -200f, 150f, PauseSprites.Music, TextGroup, "Music", 180);
        panel.toggleSound = FeatureSwitchTemplate.Build(box, "Sound", 0f, 150f, PauseSprites.Sound, TextGroup, "Sound", 180);
        panel.toggleEffects = FeatureSwitchTemplate.Build(box, "Effects", 200f, 150f, PauseSprites.Effects, TextGroup, "Effects", 180);

        BuildLanguage(box, panel);
        BuildDebugToggles(box, panel);
        BuildQuality(box);

        // Counted up from the lower edge of the box: with a height of 620, Back sits at -310 + 76
        // = -234 and the revision line at -310 + 26 = -284.
        panel.buttonBack = HelpTemplateParts.TextButton(box, "Back", 0f, -Height * 0.5f + 76f, 240, 60, TextGroup, "Back");
        panel.labelRevision = UiBuild.Label(UiBuild.Child(box, "Revision", 0f, -Height * 0.5f + 26f), Width - 80, 26, 18, 2, UiBuild.TextLight);
        return root;
    }

    private static void BuildLanguage(SceneObject box, UIOptionsPanel panel)
    {
        var row = UiBuild.Child(box, "Language", 0f, LanguageY);
        panel.languageToggle = row;
        // Both places are stored for the panel to choose from; the row itself is built at the
        // centred one. The second shifts it 170 to the right, because the debug switches sit at
        // -200 on the same height.
        panel.languagePosition = new Vector2(0f, LanguageY);
        panel.languagePositionInTestBuilds = new Vector2(170f, LanguageY);
        UiBuild.LocalizedLabel(UiBuild.Child(row, "Label", 0f, 56f), TextGroup, "Language", 300, 36, 28, 2, UiBuild.TextLight);
        // The default language's flag is only the starting picture; the panel keeps the sprite so
        // that it can be changed.
        panel.spriteFlag = UiBuild.Sprite(UiBuild.Child(row, "Flag"), HelpSprites.FlagPrefix + LanguageManager.DEFAULT_LANGUAGE_NAME, 96, 64, 3);
        Arrow(row, "Left", -110f, HelpSprites.ArrowLeft, panel.OnLanguageLeft);
        Arrow(row, "Right", 110f, HelpSprites.ArrowRight, panel.OnLanguageRight);
    }

    private static void Arrow(SceneObject row, string name, float x, string sprite, Action onClick)
    {
        var owner = UiBuild.Child(row, name, x, 0f);
        UiBuild.Sprite(owner, sprite, 42, 56, 3);
        owner.AddComponent<Button>().Clicked.Add(onClick);
    }

    private static void BuildDebugToggles(SceneObject box, UIOptionsPanel panel)
    {
        var owner = UiBuild.Child(box, "Debug", -200f, LanguageY);
        panel.debugToggles = owner;
        panel.toggleInfiniteGems = CheckBox(owner, "InfiniteGems", 24f);
        panel.toggleInfiniteExp = CheckBox(owner, "InfiniteExp", -24f);
        // Only shown: the gems are not the player's to switch.
        HitArea.EnsureOn(panel.toggleInfiniteGems.SceneObject).Enabled = false;
    }

    /// <summary>
    /// The key names the scene object and also picks the text, so renaming one renames the other.
    /// The check mark is drawn one depth above its box.
    /// </summary>
    private static Toggle CheckBox(SceneObject parent, string textKey, float y)
    {
        var owner = UiBuild.Child(parent, textKey, -120f, y);
        UiBuild.Sprite(owner, "checkbox", 32, 32, 3);
        var check = UiBuild.Sprite(UiBuild.Child(owner, "Check"), "checkbox_check", 32, 32, 4);
        var toggle = owner.AddComponent<Toggle>();
        toggle.Checkmark = check;
        var label = UiBuild.LocalizedLabel(UiBuild.Child(owner, "Label", 130f, 0f), TextGroup, textKey, 220, 30, 22, 3, UiBuild.TextLight);
        label.Alignment = TextAlignment.Left;
        return toggle;
    }

    private static void BuildQuality(SceneObject box)
    {
        UiBuild.LocalizedLabel(UiBuild.Child(box, "QualityLabel", 0f, -100f), TextGroup, "Quality", 400, 36, 28, 2, UiBuild.TextLight);
        for (var level = 0; level < QualitySettings.Names.Count; level++)
        {
            // The engine's level name becomes part of the text key, so the "Options" texts need an
            // entry for each name in that list.
            var name = QualitySettings.Names[level];
            // The engine lists the best level first; the row reads from the lowest on the left to the best.
            var x = ((QualitySettings.Names.Count - 1) * 0.5f - level) * 220f;
            // With three levels, level 0 lands at (1 - 0) * 220 = 220, level 1 at 0 and level 2 at
            // -220; tabs 200 wide leave gaps of 20. The row stays centred for other counts.
            var tab = HelpTemplateParts.Tab(box, "Quality" + name, x, -150f, 200, 54, TextGroup, "Quality" + name, QualityGroup);
            var quality = tab.SceneObject.AddComponent<UIQualityToggle>();
            quality.thisToggle = tab;
            // This has to be the engine's index, not the place in the row, since UIQualityToggle
            // passes it to QualitySettings.SetLevel.
            quality.qualityLevel = level;
        }
    }
}
