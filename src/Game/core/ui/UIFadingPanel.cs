using Engine;

namespace Game;

/// <summary>
/// A registered panel whose alpha fades toward a target on real time: the full-screen fader between
/// scenes, and the base of the HUD, skills, loading, preloader and waiting panels.
/// </summary>
public partial class UIFadingPanel : UIBasePanel
{
    /// <summary>The full-screen widget that is faded; its colour is the fade colour.</summary>
    public Widget? background;

    private readonly PanelFade fade;

    public UIFadingPanel() => fade = new PanelFade(this);

    public override UIPanelType PanelType => UIPanelType.UIFadingPanel;

    public PanelFade Fade => fade;

    public CallbackList onBeginFading => fade.onBeginFading;

    public CallbackList onBeginFadingIn => fade.onBeginFadingIn;

    public CallbackList onBeginFadingOut => fade.onBeginFadingOut;

    public CallbackList onEndFading => fade.onEndFading;

    public CallbackList onEndFadingOut => fade.onEndFadingOut;

    public CallbackList onEndFadingIn => fade.onEndFadingIn;

    /// <summary>The direction of the last fade started, not whether it has finished.</summary>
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

    public void StartFading(float from, float to, float speed, float delaySeconds, bool needHideOnFinish) =>
        fade.Start(from, to, speed, delaySeconds, needHideOnFinish);

    public void StartFading(float to, float speed, float delaySeconds, bool needHideOnFinish) =>
        fade.Start(Alpha, to, speed, delaySeconds, needHideOnFinish);

    /// <summary>Lets the background catch touches, or lets them through.</summary>
    public void BlockScreen(bool isBlocking) => FadeBlocking.Set(background, isBlocking);

    protected override void OnFrame() => fade.Step();
}
