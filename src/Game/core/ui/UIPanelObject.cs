using System.Collections;
using Engine;

namespace Game;

/// <summary>
/// Any panel object: a component beside a toolkit panel. Every show and hide runs the UI manager's
/// depth pass, so the order list alone decides which panel lies above which.
/// </summary>
public abstract class UIPanelObject : LocalizedObject
{
    private Panel? panel;
    private int defaultDepth;
    private UIPanelObject? previousShownPanel;

    /// <summary>Runs after every show, also of a panel that was shown already.</summary>
    public CallbackList onShowPanel { get; } = new();

    /// <summary>Runs after every hide, also of a panel that was hidden already.</summary>
    public CallbackList onHidePanel { get; } = new();

    public Panel? Panel => panel;

    public virtual int Depth => panel?.Depth ?? 0;

    /// <summary>The highest depth the panel uses: its own, or its topmost sub-panel's.</summary>
    public virtual int MaxDepth => Depth;

    public virtual float Alpha => panel?.Alpha ?? 0f;

    public virtual bool IsShown => UIExtensions.GetActive(sceneObject);

    /// <summary>The panel to go back to with <see cref="ShowPrevious"/>.</summary>
    public UIPanelObject? PreviousShownPanel => previousShownPanel;

    public virtual void Show()
    {
        if (!IsShown)
            UIExtensions.SetActive(sceneObject, true);
        UIManager.UpdatePanelsOrder();
        onShowPanel.Run();
    }

    public virtual void Hide()
    {
        if (IsShown)
            UIExtensions.SetActive(sceneObject, false);
        UIManager.UpdatePanelsOrder();
        onHidePanel.Run();
    }

    /// <summary>Hides at the end of the frame <paramref name="frames"/> counted from now; a new call replaces a pending one and stops every other routine of the panel.</summary>
    public virtual void DelayHide(int frames)
    {
        if (frames <= 0)
        {
            Hide();
            return;
        }
        StopAllRoutines();
        StartRoutine(HideAfterFrames(frames));
    }

    public virtual void SetDepth(int depth)
    {
        if (panel != null)
            panel.Depth = depth;
    }

    public virtual void SetAlpha(float alpha)
    {
        if (panel != null)
            panel.Alpha = Math.Clamp(alpha, 0f, 1f);
    }

    /// <summary>The toolkit rebuilds its draw list every frame, so there is nothing to ask of it.</summary>
    public virtual void Refresh()
    {
    }

    public virtual void Reset() => SetDepth(defaultDepth);

    /// <summary>The device back key reached this panel as the highest one shown.</summary>
    public virtual void OnEscape()
    {
    }

    /// <summary>Re-applies the current depth through <see cref="SetDepth"/>, so sub-panels follow.</summary>
    public void UpdateDepth() => SetDepth(Depth);

    public void ShowAbove(UIPanelObject? target)
    {
        if (target != null)
            UIManager.PutPanelInOrderAfter(this, target);
        Show();
    }

    public void ShowBelow(UIPanelObject? target)
    {
        if (target != null)
            UIManager.PutPanelInOrderBefore(this, target);
        Show();
    }

    public void ShowAboveAll()
    {
        UIManager.PutPanelInOrderLast(this);
        Show();
    }

    public void ShowBelowAll()
    {
        UIManager.PutPanelInOrderFirst(this);
        Show();
    }

    /// <summary>Shows this panel just above the target and hides the target after the delay; <see cref="ShowPrevious"/> goes back.</summary>
    public void ShowInstead(UIPanelObject? target, int frameDelay = 0)
    {
        previousShownPanel = target;
        if (target != null)
        {
            UIManager.PutPanelInOrderAfter(this, target);
            target.DelayHide(frameDelay);
        }
        Show();
    }

    /// <summary>Like <see cref="ShowInstead(UIPanelObject?, int)"/>, taking the bottom panel's place when there is no target.</summary>
    public void ShowInstead(UIPanelObject? target, UIPanelObject? bottomPanel, int frameDelay = 0)
    {
        previousShownPanel = target;
        var anchor = target ?? bottomPanel;
        if (anchor != null)
        {
            UIManager.PutPanelInOrderAfter(this, anchor);
            anchor.DelayHide(frameDelay);
        }
        Show();
    }

    public void ShowPrevious(int frameDelay = 0)
    {
        if (previousShownPanel != null)
        {
            var previous = previousShownPanel;
            previousShownPanel = null;
            previous.Show();
        }
        DelayHide(frameDelay);
    }

    /// <summary>True when the other panel lies below this one; never for itself, none, or an equal depth.</summary>
    public bool IsOver(UIPanelObject? other) => other != null && other != this && other.Depth < Depth;

    public bool IsOver(UIPanelType type) => IsOver(UIManager.GetPanel(type));

    protected override void OnCreate()
    {
        base.OnCreate();
        panel = GetComponent<Panel>();
        defaultDepth = Depth;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        UIManager.RemoveFromOrder(this);
    }

    private IEnumerator HideAfterFrames(int frames)
    {
        for (var left = frames; left > 0; left--)
            yield return WaitForEndOfFrame.Instance;
        Hide();
    }
}
