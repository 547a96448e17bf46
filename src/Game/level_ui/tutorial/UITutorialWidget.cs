using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// A window of the scripted tutorial: it slides in from the right on real time, runs its action's on-show
/// list when the slide begins and its on-hide list when it leaves, reports itself to the event bus as a
/// popup window and goes back to the tutorial panel's pool once it has slid out to the left.
/// </summary>
public abstract class UITutorialWidget : UIPanelObject
{
    public float tweenDuration = 1f;
    public Ease easeShow = Ease.InOutSine;
    public Ease easeHide = Ease.InOutSine;
    public string? onShowSound;

    protected UITutorialPanel? tutorialPanel;
    protected TutorialAction? tutorialAction;
    protected bool isInQueue;
    protected readonly List<GameEvent> closeEventList = [];
    protected readonly List<GameAction> onShowActionList = [];
    protected readonly List<GameAction> onHideActionList = [];
    protected bool isHiding;

    private readonly GameEventManager.Callback onNotify;
    private readonly Action enable;
    private readonly Action tweenEnd;
    private readonly Action unblockQueue;
    private readonly Action disable;

    protected UITutorialWidget()
    {
        onNotify = OnNotify;
        enable = Enable;
        tweenEnd = OnTweenEnd;
        unblockQueue = UnblockQueue;
        disable = Disable;
    }

    public abstract TutorialPanelTypes Type { get; }

    /// <summary>While true the on-show and on-hide lists are not run.</summary>
    public bool LockActions { get; set; }

    public bool IsHiding => isHiding;

    public TutorialAction? Action => tutorialAction;

    /// <summary>The widget's popup kind as the event bus knows it.</summary>
    protected abstract PopupWindowEvent.WindowTypes WindowType { get; }

    public virtual void Show(TutorialAction? anAction)
    {
        UIBuildingPanel.Hide(false);
        tutorialPanel?.RegisterAsShown(this);
        if (onShowSound != null)
            GameAudio.Play(onShowSound);
        Init(anAction);
        UpdateText();
        Tween.Kill(transform);
        transform.LocalPosition = new Vector3(UIManager.Width, 0f, 0f);
        OnTweenStart();
        Tween.MoveLocal(transform, new Vector3(-UIManager.Width, 0f, 0f), tweenDuration)
            .SetRelative().SetEase(easeShow).SetRealTime().OnStart(enable).OnComplete(tweenEnd);
    }

    public virtual void Init(TutorialAction? anAction)
    {
        tutorialAction = anAction;
        onShowActionList.Clear();
        onHideActionList.Clear();
        if (anAction == null)
            return;
        isInQueue = anAction.putInQueue;
        Collect(anAction.onShowActionList, onShowActionList);
        Collect(anAction.onHideActionList, onHideActionList);
    }

    /// <summary>Slides out to the left from wherever it stands; a slide in still running ends first, so it never overshoots.</summary>
    public override void Hide()
    {
        isHiding = true;
        tutorialPanel?.UnregisterAsShown(this);
        if (!LockActions)
            RunAll(onHideActionList);
        Tween.Kill(transform);
        var from = transform.LocalPosition;
        OnTweenStart();
        Tween.MoveLocal(transform, new Vector3(-UIManager.Width, from.Y, from.Z), tweenDuration)
            .SetEase(easeHide).SetRealTime().OnStart(unblockQueue).OnComplete(disable);
    }

    public override void Reset()
    {
        isHiding = false;
        closeEventList.Clear();
        onShowActionList.Clear();
        onHideActionList.Clear();
        transform.LocalPosition = new Vector3(UIManager.Width, 0f, 0f);
    }

    /// <summary>The first step of the slide in.</summary>
    public virtual void Enable()
    {
        if (!LockActions)
            RunAll(onShowActionList);
        base.Show();
        GameEventManager.Notify(new PopupWindowEvent(WindowType, true));
    }

    /// <summary>The slide out is over.</summary>
    public virtual void Disable()
    {
        base.Hide();
        tutorialPanel?.ReturnPanel(this);
        Reset();
        GameEventManager.Notify(new PopupWindowEvent(WindowType, false));
    }

    public virtual void OnTweenStart() => Refresh();

    public virtual void OnTweenEnd() => Refresh();

    protected override void OnCreate()
    {
        base.OnCreate();
        Reset();
        tutorialPanel = UIManager.GetPanel<UITutorialPanel>();
        GameEventManager.onNotify += onNotify;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        GameEventManager.onNotify -= onNotify;
    }

    private void OnNotify(GameEvent? anEvent)
    {
        if (anEvent == null || isHiding || !closeEventList.Exists(configured => configured.EqualsTo(anEvent)))
            return;
        Hide();
    }

    private void UnblockQueue()
    {
        if (isInQueue)
            tutorialPanel?.BlockWidgetQueue(false);
    }

    private static void Collect(List<string> keys, List<GameAction> into)
    {
        foreach (var key in keys)
        {
            if (GameEventManager.GetGameAction(key) is { } action)
                into.Add(action);
        }
    }

    private static void RunAll(List<GameAction> actions)
    {
        // A copy: an action run here may show this widget's next use and refill the list.
        foreach (var action in actions.ToArray())
            action.Do();
    }
}
