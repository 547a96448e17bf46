using Engine;

namespace Game;

/// <summary>
/// The template "UIHudPanel": a plate at the top left with gold, lives and waves and the survival timer below it,
/// a plate at the top right with the speed and pause buttons, and the call-next-wave button beside that plate.
/// The centre of the top stays free for the building menu's info box.
/// </summary>
internal static class HudPanelTemplate
{
    private const float Margin = 8f;
    private const int StripHeight = 60;
    private const int StatsWidth = 470;
    private const int TimerWidth = 310;
    private const int TimerHeight = 44;
    private const int ButtonSize = 52;
    private const int ButtonIconSize = 34;
    private const float ButtonSpacing = 62f;
    private const int ButtonsWidth = 140;
    private const int WaveButtonSize = 58;
    private const int WaveRingSize = 72;
    private const int StatIconSize = 40;
    private const int StatFontSize = 30;

    public static SceneObject Build()
    {
        var root = UiBuild.PanelRoot(nameof(UIPanelType.UIHudPanel));
        var hud = root.AddComponent<UIHudPanel>();
        BuildStats(root, hud);
        BuildTimer(root, hud);
        BuildButtons(root, hud);
        return root;
    }

    private static void BuildStats(SceneObject root, UIHudPanel hud)
    {
        var stats = Plate(root, "Stats", Side.TopLeft, Margin + StatsWidth * 0.5f, -(Margin + StripHeight * 0.5f), StatsWidth, StripHeight);
        var left = -StatsWidth * 0.5f + 18f;
        hud.labelGold = Stat(stats, "Gold", HudSprites.Gold, left, 90);
        hud.labelHealth = Stat(stats, "Lives", HudSprites.Lives, left + 156f, 60);
        hud.labelWaves = Stat(stats, "Waves", HudSprites.Waves, left + 282f, 100);
    }

    private static void BuildTimer(SceneObject root, UIHudPanel hud)
    {
        var y = -(Margin + StripHeight + 6f + TimerHeight * 0.5f);
        var timer = Plate(root, "Timer", Side.TopLeft, Margin + TimerWidth * 0.5f, y, TimerWidth, TimerHeight);
        var left = -TimerWidth * 0.5f + 12f;
        UiBuild.Sprite(UiBuild.Child(timer, "Icon", left + 14f, 0f), HudSprites.Timer, 30, 30, 1);
        hud.labelTimer = UiBuild.Label(UiBuild.Child(timer, "Label", left + 36f, 0f), TimerWidth - 60, TimerHeight - 8, 24, 2,
            UiBuild.TextLight, TextAlignment.Left, pivot: Side.Left);
        hud.timerAnchor = timer;
    }

    private static void BuildButtons(SceneObject root, UIHudPanel hud)
    {
        var y = -(Margin + StripHeight * 0.5f);
        var plate = Plate(root, "Buttons", Side.TopRight, -(Margin + ButtonsWidth * 0.5f), y, ButtonsWidth, StripHeight);
        hud.buttonSpeedUp = RoundButton(plate, "SpeedUp", -ButtonSpacing * 0.5f, ButtonSize, HudSprites.SpeedUp);
        hud.buttonSlowDown = RoundButton(plate, "SlowDown", -ButtonSpacing * 0.5f, ButtonSize, HudSprites.SlowDown);
        hud.buttonSlowDown.SceneObject.SetActive(false);
        hud.buttonPause = RoundButton(plate, "Pause", ButtonSpacing * 0.5f, ButtonSize, HudSprites.Pause);

        var waveHolder = UiBuild.Child(root, "Wave");
        UiBuild.Anchor(waveHolder, Side.TopRight, -(Margin + ButtonsWidth + 14f + WaveRingSize * 0.5f), y);
        hud.buttonWave = RoundButton(waveHolder, "WaveButton", 0f, WaveButtonSize, HudSprites.CallWave);
        var ring = UiBuild.Sprite(UiBuild.Child(hud.buttonWave.SceneObject, "Cooldown"), HudSprites.WaveRing, WaveRingSize, WaveRingSize, 4);
        ring.Type = SpriteType.Filled;
        ring.FillDirection = FillDirection.Radial360;
        hud.spriteWaveCooldown = ring;
        // Offered only while a wave can be called.
        hud.buttonWave.SceneObject.SetActive(false);
    }

    /// <summary>A framed plate kept at a side of the screen; it takes the touches on it, so they do not reach the level below.</summary>
    private static SceneObject Plate(SceneObject root, string name, Side side, float pixelsX, float pixelsY, int width, int height)
    {
        var plate = UiBuild.Child(root, name);
        UiBuild.Anchor(plate, side, pixelsX, pixelsY);
        UiBuild.Sprite(plate, UISprites.Panel, width, height, 0);
        HitArea.EnsureOn(plate);
        return plate;
    }

    /// <summary>An icon and its value to the right of it, the left edge at <paramref name="left"/>.</summary>
    private static Label Stat(SceneObject plate, string name, string icon, float left, int labelWidth)
    {
        var stat = UiBuild.Child(plate, name, left, 0f);
        UiBuild.Sprite(UiBuild.Child(stat, "Icon", StatIconSize * 0.5f, 0f), icon, StatIconSize, StatIconSize, 1);
        return UiBuild.Label(UiBuild.Child(stat, "Label", StatIconSize + 8f, 0f), labelWidth, StripHeight - 12, StatFontSize, 2,
            UiBuild.TextLight, TextAlignment.Left, pivot: Side.Left);
    }

    /// <summary>A round button with an icon; the HUD connects its click when it is made.</summary>
    private static Button RoundButton(SceneObject parent, string name, float x, int size, string icon)
    {
        var owner = UiBuild.Child(parent, name, x, 0f);
        UiBuild.Sprite(owner, HudSprites.Button, size, size, 2);
        var button = owner.AddComponent<Button>();
        UiBuild.Sprite(UiBuild.Child(owner, "Icon"), icon, ButtonIconSize * size / ButtonSize, ButtonIconSize * size / ButtonSize, 3);
        return button;
    }
}
