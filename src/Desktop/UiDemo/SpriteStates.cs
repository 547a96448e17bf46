using Engine;

namespace Desktop;

/// <summary>
/// Shows a button's state by its sprite: the normal, hover, pressed and disabled sprites of the
/// atlas share a stem ("button_normal", "button_hover", ...).
/// </summary>
public sealed class SpriteStates : Component
{
    private bool isHovered;
    private bool isPressed;

    public string Stem { get; set; } = "button";

    /// <summary>Brings the sprite in step with the button; call it after changing the button's enabled state.</summary>
    public void Refresh()
    {
        var sprite = GetComponent<Sprite>();
        var button = GetComponent<Button>();
        if (sprite == null || button == null)
            return;
        var state = !button.IsEnabled ? "disabled" : isPressed ? "pressed" : isHovered ? "hover" : "normal";
        sprite.SpriteName = Stem + "_" + state;
    }

    protected override void OnFirstFrame() => Refresh();

    private void OnHover(bool isOver)
    {
        isHovered = isOver;
        Refresh();
    }

    private void OnPress(bool isDown)
    {
        isPressed = isDown;
        Refresh();
    }
}
