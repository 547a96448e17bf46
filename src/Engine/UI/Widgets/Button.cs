namespace Engine;

/// <summary>
/// Makes its object a button: a hit area over the widget, colour tints of the target widget for
/// hover, press and the disabled state, and the <see cref="Clicked"/> callbacks. A disabled button
/// switches its hit area off, so touches pass through to what lies below.
/// </summary>
public sealed class Button : Component
{
    private Widget? target;
    private Color defaultColor = Color.white;
    private bool isEnabled = true;
    private bool isHovered;
    private bool isPressed;

    /// <summary>The button whose click callbacks are running, or null.</summary>
    public static Button? Current { get; private set; }

    /// <summary>Run on every click while the button is enabled.</summary>
    public CallbackList Clicked { get; } = new();

    /// <summary>The widget that is tinted; the widget on the same object unless set.</summary>
    public Widget? Target
    {
        get => target;
        set
        {
            target = value;
            if (value != null)
                defaultColor = value.Color;
            ApplyTint();
        }
    }

    /// <summary>The target's colour at rest.</summary>
    public Color DefaultColor
    {
        get => defaultColor;
        set
        {
            defaultColor = value;
            ApplyTint();
        }
    }

    public Color HoverColor { get; set; } = new(0.9f, 0.9f, 0.9f);

    public Color PressedColor { get; set; } = new(0.7f, 0.7f, 0.7f);

    public Color DisabledColor { get; set; } = Color.gray;

    /// <summary>An enabled button takes touches (its hit area is switched on) and clicks.</summary>
    public bool IsEnabled
    {
        get => isEnabled;
        set
        {
            isEnabled = value;
            var hitArea = GetComponent<HitArea>();
            if (hitArea != null)
                hitArea.Enabled = value;
            if (!value)
                isHovered = isPressed = false;
            ApplyTint();
        }
    }

    protected override void OnCreate()
    {
        // A button disabled while its scene was built lets touches through from the start.
        HitArea.EnsureOn(SceneObject).Enabled = isEnabled;
        if (target == null)
            Target = GetComponent<Widget>();
    }

    protected override void OnDisable()
    {
        isHovered = isPressed = false;
        ApplyTint();
    }

    private void OnHover(bool isOver)
    {
        isHovered = isOver;
        ApplyTint();
    }

    private void OnPress(bool isDown)
    {
        isPressed = isDown;
        ApplyTint();
    }

    private void OnClick()
    {
        if (!isEnabled)
            return;
        var previous = Current;
        Current = this;
        try
        {
            Clicked.Run();
        }
        finally
        {
            Current = previous;
        }
    }

    /// <summary>Tints change the colour only; the target's alpha stays with whoever fades it.</summary>
    private void ApplyTint()
    {
        if (target == null)
            return;
        var tint = !isEnabled ? DisabledColor : isPressed ? PressedColor : isHovered ? HoverColor : defaultColor;
        target.Color = tint with { a = target.Color.a };
    }
}
