using Engine;

namespace Game;

/// <summary>An unregistered panel with the fade of the fading panel; the tutorial's darkening, touch-catching backdrop.</summary>
public sealed class UIBackground : UIPanelObject
{
    /// <summary>The full-screen widget that is faded; its colour is the fade colour.</summary>
    public Widget? background;

    private readonly PanelFade fade;

    public UIBackground() => fade = new PanelFade(this);

    public PanelFade Fade => fade;

    public bool IsFadedOut => fade.IsFadingOut;

    public Color FadeColor
    {
        get => background?.Color ?? Color.white;
        set
        {
            if (background != null)
                background.Color = value;
        }
    }

    /// <summary>Starts a fade; every routine of the backdrop stops first, a pending delayed hide included.</summary>
    public void StartFading(float from, float to, float speed, float delaySeconds, bool needHideOnFinish)
    {
        StopAllRoutines();
        fade.Start(from, to, speed, delaySeconds, needHideOnFinish);
    }

    public void StartFading(float to, float speed, float delaySeconds, bool needHideOnFinish) =>
        StartFading(Alpha, to, speed, delaySeconds, needHideOnFinish);

    public void BlockScreen(bool isBlocking) => FadeBlocking.Set(background, isBlocking);

    protected override void OnFrame() => fade.Step();
}
