/*
 * Starts fades of the registered fading panel through static calls, after placing it at a chosen
 * spot in the panel order. Each overload that takes a panel or no target wraps its spot in a
 * delegate for Place, which gets the panel, runs the delegate and then starts the fade. Overloads
 * that name the target by type look that panel up and forward to the overload taking a panel.
 */
namespace Game;

public partial class UIFadingPanel
{
    public static void FadeAboveAll(float from, float to, float speed, float delaySeconds, bool needHideOnFinish) =>
        Place(static panel => panel.ShowAboveAll(), from, to, speed, delaySeconds, needHideOnFinish);

    /// <summary>
    /// Without a starting alpha the first number is the target: FadeAboveAll(1f, 2f, 0f, false) on
    /// a panel standing at 0.3 fades from 0.3 to 1 at speed 2.
    /// </summary>
    public static void FadeAboveAll(float to, float speed, float delaySeconds, bool needHideOnFinish) =>
        Place(static panel => panel.ShowAboveAll(), null, to, speed, delaySeconds, needHideOnFinish);

    public static void FadeBeloweAll(float from, float to, float speed, float delaySeconds, bool needHideOnFinish) =>
        Place(static panel => panel.ShowBelowAll(), from, to, speed, delaySeconds, needHideOnFinish);

    public static void FadeBeloweAll(float to, float speed, float delaySeconds, bool needHideOnFinish) =>
        Place(static panel => panel.ShowBelowAll(), null, to, speed, delaySeconds, needHideOnFinish);

    public static void FadeAbovePanel(float from, float to, float speed, float delaySeconds, UIPanelObject? abovePanel, bool needHideOnFinish) =>
        Place(panel => panel.ShowAbove(abovePanel), from, to, speed, delaySeconds, needHideOnFinish);

    public static void FadeAbovePanel(float to, float speed, float delaySeconds, UIPanelObject? abovePanel, bool needHideOnFinish) =>
        Place(panel => panel.ShowAbove(abovePanel), null, to, speed, delaySeconds, needHideOnFinish);

    /// <summary>
    /// The lookup makes a missing target panel, hidden, from its template; if that gives null, the
    /// null is passed on and the fade is still attempted.
    /// </summary>
    public static void FadeAbovePanel(float from, float to, float speed, float delaySeconds, UIPanelType abovePanel, bool needHideOnFinish) =>
        FadeAbovePanel(from, to, speed, delaySeconds, UIManager.GetPanel(abovePanel), needHideOnFinish);

    public static void FadeAbovePanel(float to, float speed, float delaySeconds, UIPanelType abovePanel, bool needHideOnFinish) =>
        FadeAbovePanel(to, speed, delaySeconds, UIManager.GetPanel(abovePanel), needHideOnFinish);

    public static void FadeBelowePanel(float from, float to, float speed, float delaySeconds, UIPanelObject? belowPanel, bool needHideOnFinish) =>
        Place(panel => panel.ShowBelow(belowPanel), from, to, speed, delaySeconds, needHideOnFinish);

    public static void FadeBelowePanel(float to, float speed, float delaySeconds, UIPanelObject? belowPanel, bool needHideOnFinish) =>
        Place(panel => panel.ShowBelow(belowPanel), null, to, speed, delaySeconds, needHideOnFinish);

    public static void FadeBelowePanel(float from, float to, float speed, float delaySeconds, UIPanelType belowPanel, bool needHideOnFinish) =>
        FadeBelowePanel(from, to, speed, delaySeconds, UIManager.GetPanel(belowPanel), needHideOnFinish);

    public static void FadeBelowePanel(float to, float speed, float delaySeconds, UIPanelType belowPanel, bool needHideOnFinish) =>
        FadeBelowePanel(to, speed, delaySeconds, UIManager.GetPanel(belowPanel), needHideOnFinish);

    /// <summary>Places and shows the registered fading panel, then fades it; a missing "from" starts at its current alpha.</summary>
    private static void Place(Action<UIFadingPanel> placement, float? from, float to, float speed, float delaySeconds, bool needHideOnFinish)
    {
        var panel = UIManager.GetPanel<UIFadingPanel>();
        // Without a manager or a template there is no panel, and the request is dropped with no
        // fade started.
        if (panel == null)
            return;
        placement(panel);
        // The current alpha is read after the placement has run, so a change made there counts.
        // Only null falls back to it; a given start of 0 is kept.
        panel.StartFading(from ?? panel.Alpha, to, speed, delaySeconds, needHideOnFinish);
    }
}
