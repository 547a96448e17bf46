using Engine;

namespace Game;

/// <summary>
/// An interface helper of the tutorial, pooled by the tutorial panel: shown on an element until one of its
/// close events passes the event bus, then back in the pool.
/// </summary>
public abstract class UIHelper : CachedComponent
{
    protected readonly List<GameEvent> closeEventList = [];
    protected UITutorialPanel? tutorialPanel;

    private readonly GameEventManager.Callback onNotify;
    private bool isShown;

    protected UIHelper() => onNotify = OnNotify;

    public abstract UIHelperTypes Type { get; }

    public bool IsShown => isShown;

    public virtual void Reset() => closeEventList.Clear();

    public abstract void Init(ShowUIHelperAction? anAction);

    public virtual void Show()
    {
        isShown = true;
        tutorialPanel?.RegisterAsShown(this);
        UIExtensions.SetActive(sceneObject, true);
    }

    public virtual void Hide()
    {
        isShown = false;
        tutorialPanel?.UnregisterAsShown(this);
        UIExtensions.SetActive(sceneObject, false);
        tutorialPanel?.ReturnHelper(this);
    }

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

    private void OnNotify(GameEvent anEvent)
    {
        if (isShown && closeEventList.Exists(configured => configured.EqualsTo(anEvent)))
            Hide();
    }
}
