using Engine;

namespace Game;

/// <summary>
/// The template "UIPausePanel": the level darkened behind a framed box with the title, the resume button, restart
/// and the world map side by side, a row of the screens to come (enemies, upgrades, videos) and the music, sound
/// and camera-effect switches at the bottom.
/// </summary>
internal static class PausePanelTemplate
{
    private const string TextGroup = "Pause";
    private const int Width = 640;
    private const int Height = 590;

    public static SceneObject Build()
    {
        var root = UiBuild.PanelRoot(nameof(UIPanelType.UIPausePanel));
        var pause = root.AddComponent<UIPausePanel>();
        // The dim takes every touch, so nothing of the level below is pressed while paused.
        UiBuild.Cover(root, "Dim", UiBuild.Dim, 0);
        var box = UiBuild.Child(root, "Box");
        UiBuild.Sprite(box, UISprites.Panel, Width, Height, 1);
        HitArea.EnsureOn(box);
        UiBuild.LocalizedLabel(UiBuild.Child(box, "Title", 0f, Height * 0.5f - 52f), TextGroup, "Title", Width - 80, 60, 46, 2, UiBuild.TextLight);

        pause.buttonClose = TextButton(box, "Resume", 0f, 160f, 400, 72, "Resume");
        pause.buttonRestart = TextButton(box, "Restart", -150f, 66f, 280, 64, "Restart");
        pause.buttonMap = TextButton(box, "Map", 150f, 66f, 280, 64, "Map");
        pause.buttonInfo = TextButton(box, "Mobs", -196f, -26f, 184, 60, "Mobs");
        pause.buttonUpgrade = TextButton(box, "Upgrades", 0f, -26f, 184, 60, "Upgrades");
        pause.buttonVideos = TextButton(box, "Videos", 196f, -26f, 184, 60, "Videos");

        pause.toggleMusic = FeatureSwitchTemplate.Build(box, "Music", -170f, -150f, PauseSprites.Music, TextGroup, "Music", 160);
        pause.toggleSound = FeatureSwitchTemplate.Build(box, "Sound", 0f, -150f, PauseSprites.Sound, TextGroup, "Sound", 160);
        pause.toggleEffects = FeatureSwitchTemplate.Build(box, "Effects", 170f, -150f, PauseSprites.Effects, TextGroup, "Effects", 160);
        return root;
    }

    /// <summary>A framed button with a text; the panel connects its click when it is made.</summary>
    private static Button TextButton(SceneObject parent, string name, float x, float y, int width, int height, string textKey)
    {
        var owner = UiBuild.Child(parent, name, x, y);
        UiBuild.Sprite(owner, UISprites.Button, width, height, 2);
        var button = owner.AddComponent<Button>();
        UiBuild.LocalizedLabel(UiBuild.Child(owner, "Label"), TextGroup, textKey, width - 24, height - 18, 30, 3, UiBuild.TextDark);
        return button;
    }
}
