/*
 * Shows a short text from a ShowHintAction and decides when it closes. UITutorialWidget.Show calls
 * Init, which copies the layout, text keys, close events and timer, and then UpdateText, which
 * fills the label. After that the hint closes either when the base matches a notified event
 * against closeEventList, or when OnFrame finds the timer run out; both go through Hide.
 */
using System.Numerics;
using Engine;

namespace Game;

/// <summary>A small text window of the tutorial; it closes on one of its close events, or after a time of game time when it has a timer.</summary>
public sealed class UITutorialHint : UITutorialWidget
{
    public Anchor? windowAnchor;
    public Transform? windowOffset;
    public Sprite? windowBackground;
    public Label? label;

    private string labelTextGroupName = string.Empty;
    private string labelTextKeyWord = string.Empty;
    private bool hasTimer;
    private float timeToClose;
    private float elapsedTime;

    public override TutorialPanelTypes Type => TutorialPanelTypes.UITutorialHint;

    protected override PopupWindowEvent.WindowTypes WindowType => PopupWindowEvent.WindowTypes.TutorialHint;

    public override void Init(TutorialAction? anAction)
    {
        base.Init(anAction);
        if (anAction is ShowHintAction hint)
            Layout(hint);
    }

    public override void UpdateText()
    {
        base.UpdateText();
        if (label != null)
            label.Text = LanguageManager.GetText(labelTextGroupName, labelTextKeyWord);
    }

    /// <summary>
    /// Called for both slides, so the background takes no touches while moving. After a slide out
    /// it stays off until the next slide in ends.
    /// </summary>
    public override void OnTweenStart()
    {
        base.OnTweenStart();
        SetBackgroundCollider(false);
    }

    public override void OnTweenEnd()
    {
        base.OnTweenEnd();
        SetBackgroundCollider(true);
    }

    // Counted on game time from the first step of the slide in, so it stands while the game is paused.
    protected override void OnFrame()
    {
        if (!hasTimer)
            return;
        // Tested before the frame's time is added: with timeToClose 1 and steps of 0.5, two frames
        // count up and the third closes. A time of 0 closes on the first frame.
        if (timeToClose <= elapsedTime)
        {
            // Cleared before hiding, or the next frame would find the time still run out and start
            // the slide out again.
            hasTimer = false;
            Hide();
            return;
        }
        elapsedTime += Time.deltaTime;
    }

    private void Layout(ShowHintAction action)
    {
        if (windowAnchor != null)
        {
            windowAnchor.Side = (Side)action.windowLayout;
            windowAnchor.RelativeOffset = new Vector2(action.windowRelativeOffset.x, action.windowRelativeOffset.y);
        }
        if (windowOffset != null)
            windowOffset.LocalPosition = new Vector3(action.windowOffset.x, action.windowOffset.y, action.windowOffset.z);
        if (windowBackground != null)
        {
            windowBackground.Width = (int)MathF.Round(action.windowSize.x, MidpointRounding.ToEven);
            windowBackground.Height = (int)MathF.Round(action.windowSize.y, MidpointRounding.ToEven);
        }
        UIExtensions.SetActive(windowBackground, action.isWindowShown);
        labelTextGroupName = action.labelTextGroupName;
        labelTextKeyWord = action.labelTextKeyWord;
        // Emptied first, so events of an earlier action cannot close this hint. The single event
        // and the list are then merged, and a match with any one of them closes it; the action's
        // list must not be null.
        closeEventList.Clear();
        if (action.closeEvent != null)
            closeEventList.Add(action.closeEvent);
        closeEventList.AddRange(action.closeEventList);
        hasTimer = action.hasTimer;
        timeToClose = action.timeToClose;
        // Reset does not touch the timer, so a hint reused from the pool needs its count restarted
        // here.
        elapsedTime = 0f;
    }

    private void SetBackgroundCollider(bool isOn)
    {
        if (windowBackground?.SceneObject.GetComponent<HitArea>() is { } hitArea)
            hitArea.Enabled = isOn;
    }
}
