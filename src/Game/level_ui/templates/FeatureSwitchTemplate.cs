using Engine;

namespace Game;

/// <summary>The round switch of a feature (music, sound, camera effects) on the pause and options panels.</summary>
public static class FeatureSwitchTemplate
{
    private const int SwitchSize = 76;
    private const int SwitchIconSize = 46;

    /// <summary>The feature's picture with its name below; when on, a red bar crosses the picture out.</summary>
    public static Toggle Build(SceneObject parent, string name, float x, float y, string icon, string textGroup, string textKey, int labelWidth)
    {
        var owner = UiBuild.Child(parent, name, x, y);
        UiBuild.Sprite(owner, HudSprites.Button, SwitchSize, SwitchSize, 2);
        UiBuild.Sprite(UiBuild.Child(owner, "Icon"), icon, SwitchIconSize, SwitchIconSize, 3);
        var off = UiBuild.Sprite(UiBuild.Child(owner, "Off"), PauseSprites.Off, SwitchIconSize + 8, SwitchIconSize + 8, 4);
        UiBuild.LocalizedLabel(UiBuild.Child(owner, "Label", 0f, -SwitchSize * 0.5f - 22f), textGroup, textKey, labelWidth, 36, 26, 3, UiBuild.TextLight);
        var toggle = owner.AddComponent<Toggle>();
        toggle.Checkmark = off;
        return toggle;
    }
}
