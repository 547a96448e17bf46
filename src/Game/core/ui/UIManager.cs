using Engine;

namespace Game;

/// <summary>
/// The one persistent owner of the interface panels: at most one panel per <see cref="UIPanelType"/>,
/// made on first use from the template of that name, and one order list, bottom first, from which
/// every show and hide recomputes the depths.
/// </summary>
public sealed partial class UIManager : ComponentSingleton<UIManager>
{
    public const string TEMPLATE_NAME = "UIManager";
    public const string ESCAPE_MESSAGE = "OnEscape";

    private const string MainMenuSceneName = "MainMenu";

    private readonly Dictionary<UIPanelType, UIBasePanel> panelDictionary = new();
    private readonly UIPanelOrder panelOrderList = new();

    private bool autoShowPanels;
    private bool showPreloaderFirst = true;
    private float deltaFixedUpdateTime;
    private float deltaLateUpdateTime;
    private float deltaUpdateTime;
    private float realFixedUpdateTime;
    private float realLateUpdateTime;
    private float realUpdateTime;
    private float screenHeight;
    private float screenWidth;
    private float width;
    private float height;

    /// <summary>Parent of every panel the manager makes; set by the template.</summary>
    public SceneObject? uiAnchor;

    /// <summary>The input blocker; set by the template.</summary>
    public UIBlockPanel? uiBlockPanel;

    /// <summary>The font used when the language has none of its own.</summary>
    public Font? uiMainFontDefault;

    /// <summary>The font the interface labels name; its target is switched per language.</summary>
    public FontReference? uiMainFontReference;

    /// <summary>Supplies the interface's active height.</summary>
    public UiRoot? uiRoot;

    /// <summary>
    /// The manager; when there is none while the game runs, one found in the scene, else one made from
    /// the template "UIManager"; null when that template is missing.
    /// </summary>
    public static new UIManager? Instance
    {
        get => RegisteredFoundOrMade(static () =>
        {
            var template = ResourcesManager.GetUiTemplate(TEMPLATE_NAME);
            if (template == null)
                return null;
            SceneObject.Instantiate(template);
            return RegisteredInstance;
        });
    }

    /// <summary>The singleton test: the manager if there is one, never made here; a warning when there is none.</summary>
    private static UIManager? Existing => ComponentSingleton<UIManager>.Instance;

    public override void Init()
    {
        autoShowPanels = true;
        SceneObject.DontDestroyOnLoad(sceneObject);
        realUpdateTime = realLateUpdateTime = realFixedUpdateTime = Time.realtimeSinceStartup;
        CalculateScreenSize();
    }

    /// <summary>Puts the preloader just below the fading panel when the main menu opens the first time, or with no profile chosen.</summary>
    public void ShowPanels()
    {
        if (!autoShowPanels || SceneManager.ActiveScene.Name != MainMenuSceneName)
            return;
        if (ProfileManager.CurrentProfile != null && !showPreloaderFirst)
            return;
        ShowBelow(UIPanelType.UIPreloaderPanel, UIPanelType.UIFadingPanel);
        showPreloaderFirst = false;
    }

    protected override void OnFirstFrame() => ShowPanels();

    protected override void OnFrame()
    {
        if (Input.backKeyPressed)
            SendMessageOnTopPanel(ESCAPE_MESSAGE);
        CalculateScreenSize();
        StepDelta(ref realUpdateTime, ref deltaUpdateTime);
    }

    protected override void OnAfterFrame() => StepDelta(ref realLateUpdateTime, ref deltaLateUpdateTime);

    protected override void OnPhysicsStep() => StepDelta(ref realFixedUpdateTime, ref deltaFixedUpdateTime);

    protected override void OnSceneLoaded(string sceneName)
    {
        if (RegisteredInstance == this)
            ShowPanels();
    }

    protected override void OnApplicationQuit()
    {
        base.OnApplicationQuit();
        if (uiMainFontReference != null)
            uiMainFontReference.Target = uiMainFontDefault;
    }

    private static void StepDelta(ref float stamp, ref float delta)
    {
        var now = Time.realtimeSinceStartup;
        delta = now - stamp;
        stamp = now;
    }

    private void CalculateScreenSize()
    {
        if (MathF.Round(screenWidth) == Screen.width && MathF.Round(screenHeight) == Screen.height)
            return;
        screenWidth = Screen.width;
        screenHeight = Screen.height;
        var activeHeight = uiRoot != null ? uiRoot.DesignHeight : UiRoot.DefaultDesignHeight;
        width = screenWidth * (activeHeight / screenHeight);
        var aspect = Camera.main?.aspect ?? Screen.aspect;
        height = width / aspect;
    }
}
