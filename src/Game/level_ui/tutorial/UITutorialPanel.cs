using Engine;

namespace Game;

/// <summary>
/// The scripted tutorial's panel. It pools the tutorial widgets and pointers per kind, shows queued widgets one
/// at a time, owns the backdrop that darkens the screen and swallows touches, and hosts the level's picture
/// slideshow. Its static events announce the slideshow, so the camera blurs and the level's panels step aside.
/// </summary>
public sealed partial class UITutorialPanel : UIBasePanel, ITutorialPanel
{
    private const int HintDepthOffset = 2;
    private const int DialogDepthOffset = 3;

    public UIBackground? blockScreen;
    public TutorialAnimator? tutorialAnimator;

    /// <summary>The slideshow's pictures advance by time instead of by taps.</summary>
    public bool showAsSlideshow;

    /// <summary>Seconds of game time before a slideshow that closes by itself fades out.</summary>
    public float fadeOutDelay = 0.5f;

    public Label? debugLabel;

    private readonly Dictionary<TutorialPanelTypes, Stack<UITutorialWidget>> tutorialPoolsDictionary = [];
    private readonly Dictionary<UIHelperTypes, Stack<UIHelper>> uiHelperPoolsDictionary = [];
    private readonly List<UITutorialWidget> shownTutorialPanelList = [];
    private readonly List<UIHelper> shownUIHelperList = [];

    /// <summary>Raised when the slideshow is about to show.</summary>
    public static event Action? OnShowPanel;

    /// <summary>Raised when the slideshow closes.</summary>
    public static event Action? OnHidePanel;

    /// <summary>Raised with the slideshow's identifier when it closes, after <see cref="OnHidePanel"/>.</summary>
    public static event Action<string>? TutorialFinished;

    public override UIPanelType PanelType => UIPanelType.UITutorialPanel;

    public override int MaxDepth => Depth + DialogDepthOffset;

    public IReadOnlyList<UITutorialWidget> ShownWidgets => shownTutorialPanelList;

    public IReadOnlyList<UIHelper> ShownHelpers => shownUIHelperList;

    /// <summary>A ready widget of the kind, from the pool or made from its template; none without the template.</summary>
    public UITutorialWidget? GetPanel(TutorialPanelTypes aKind)
    {
        var widget = tutorialPoolsDictionary.TryGetValue(aKind, out var pool) && pool.TryPop(out var pooled) ? Reused(pooled) : Make<UITutorialWidget>(aKind.ToString());
        if (widget != null)
            CorrectDepth(widget);
        return widget;
    }

    public void ReturnPanel(UITutorialWidget? aWidget)
    {
        if (aWidget == null)
            return;
        if (!tutorialPoolsDictionary.TryGetValue(aWidget.Type, out var pool))
            tutorialPoolsDictionary.Add(aWidget.Type, pool = new Stack<UITutorialWidget>());
        aWidget.transform.SetParent(transform, worldPositionStays: false);
        if (!pool.Contains(aWidget))
            pool.Push(aWidget);
    }

    public UIHelper? GetHelper(UIHelperTypes aKind)
    {
        if (uiHelperPoolsDictionary.TryGetValue(aKind, out var pool) && pool.TryPop(out var pooled))
        {
            pooled.Reset();
            return pooled;
        }
        return Make<UIHelper>(aKind.ToString());
    }

    public void ReturnHelper(UIHelper? aHelper)
    {
        if (aHelper == null)
            return;
        if (!uiHelperPoolsDictionary.TryGetValue(aHelper.Type, out var pool))
            uiHelperPoolsDictionary.Add(aHelper.Type, pool = new Stack<UIHelper>());
        aHelper.transform.SetParent(transform, worldPositionStays: false);
        if (!pool.Contains(aHelper))
            pool.Push(aHelper);
    }

    public void RegisterAsShown(UITutorialWidget aWidget)
    {
        if (!shownTutorialPanelList.Contains(aWidget))
            shownTutorialPanelList.Add(aWidget);
    }

    public void UnregisterAsShown(UITutorialWidget aWidget) => shownTutorialPanelList.Remove(aWidget);

    public void RegisterAsShown(UIHelper aHelper)
    {
        if (!shownUIHelperList.Contains(aHelper))
            shownUIHelperList.Add(aHelper);
    }

    public void UnregisterAsShown(UIHelper aHelper) => shownUIHelperList.Remove(aHelper);

    public void HideAllShownElements()
    {
        foreach (var widget in shownTutorialPanelList.ToArray())
            widget.Hide();
        shownTutorialPanelList.Clear();
        foreach (var helper in shownUIHelperList.ToArray())
            helper.Hide();
        shownUIHelperList.Clear();
    }

    public void ShowOverAllScreens(bool isOverAll)
    {
        if (isOverAll)
            ShowAboveAll();
        else
            Show();
    }

    public void ShowWidget(TutorialPanelTypes aKind, TutorialAction anAction) => GetPanel(aKind)?.Show(anAction);

    public void ShowPointer(ShowUIHelperAction anAction) => GetHelper(anAction.helperType)?.Init(anAction);

    public override void SetDepth(int depth)
    {
        base.SetDepth(depth);
        foreach (var widget in shownTutorialPanelList)
            CorrectDepth(widget);
    }

    /// <summary>Tells the level's panels and the camera that the slideshow covers the level now.</summary>
    internal static void AnnounceShown() => OnShowPanel?.Invoke();

    /// <summary>Tells them the slideshow is gone.</summary>
    internal static void AnnounceHidden() => OnHidePanel?.Invoke();

    internal static void ResetState()
    {
        OnShowPanel = null;
        OnHidePanel = null;
        TutorialFinished = null;
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (blockScreen == null)
            return;
        // Beside the panel rather than in it, so the backdrop can stay while the panel itself is hidden.
        blockScreen.transform.SetParent(transform.Parent, worldPositionStays: false);
        blockScreen.ShowBelow(this);
        blockScreen.StartFading(0f, BackdropSpeed, 0f, true);
    }

    protected override void OnFrame()
    {
        StepQueue();
        if (debugLabel != null)
            debugLabel.Text = "BlockScreenShown: " + isBlockScreenShown + " WidgetQueueBlocked: " + isWidgetQueueBlocked;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        // The backdrop stands beside the panel in the interface, so it goes with the panel by hand.
        if (blockScreen.IsAlive())
            SceneObject.Destroy(blockScreen!.SceneObject);
    }

    private void CorrectDepth(UITutorialWidget aWidget) =>
        aWidget.SetDepth(Depth + (aWidget.Type == TutorialPanelTypes.UITutorialDialog ? DialogDepthOffset : HintDepthOffset));

    private static UITutorialWidget Reused(UITutorialWidget aWidget)
    {
        aWidget.Reset();
        return aWidget;
    }

    // A new element from the template named after its kind, an inactive child of the panel.
    private T? Make<T>(string templateName) where T : Component
    {
        var template = ResourcesManager.GetUiTemplate(templateName);
        if (template == null)
            return null;
        var made = UiTools.AddChild(sceneObject, template);
        UIExtensions.SetActive(made, false);
        var component = made.GetComponent<T>();
        if (component == null)
            SceneObject.Destroy(made);
        return component;
    }
}
