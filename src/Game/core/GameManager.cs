using Engine;

namespace Game;

/// <summary>
/// The game flow: the game state, the pause and speed of game time, the level loaded last, saving of
/// all player data, the reaction to the application being paused or closed, a connectivity check, and
/// the scene changes through the loading scene with their fades. Nearly all of its state is static so
/// that any code can read it; the object is there for the engine hooks, the routines and the panels.
/// </summary>
public sealed partial class GameManager : ComponentSingleton<GameManager>
{
    public enum GameState
    {
        MainMenu = 0,
        Loading = 1,
        Playing = 2,
        WinScreen = 3,
        LoseScreen = 4,
    }

    /// <summary>What the loading scene leads to.</summary>
    public enum SceneType
    {
        MainMenu = 0,
        Level = 1,
    }

    public enum LoadingType
    {
        /// <summary>The level scene is loaded plainly under the opaque fader.</summary>
        Successively = 0,

        /// <summary>The level scene is loaded in the background under the loading screen.</summary>
        Asynchronously = 1,
    }

    public const string MAIN_MENU_SCENE_NAME = "MainMenu";
    public const string LOADING_SCENE_NAME = "Loading";

    /// <summary>Alpha per real second of every scene-change fade.</summary>
    public const float ON_LOADING_FADE_SPEED = 1f;

    /// <summary>Real seconds before the screen fades out again once a scene has loaded.</summary>
    public const float ON_LOADING_FADE_PAUSE = 0.5f;

    private const string ObjectName = "GameManager";

    // The flow's state, shared by every part of the game manager.
    private static readonly GameFlowState flow = new();


    /// <summary>Raised every frame.</summary>
    public static event Action? onUpdate;

    /// <summary>Raised when the application is paused (true) or resumed (false).</summary>
    public static event Action<bool>? onApplicationPause;

    /// <summary>
    /// The game manager; when there is none while the game runs, the one in the loaded scenes, else
    /// one made on an object of its own. Outside a running game there is none.
    /// </summary>
    public static new GameManager? Instance
    {
        get => RegisteredFoundOrMade(static () =>
        {
            var made = new SceneObject(ObjectName).AddComponent<GameManager>();
            // Made while a scene is being built, it registers only once its hooks run.
            return RegisteredInstance ?? made;
        });
    }

    public static GameState CurrentGameState
    {
        get => flow.gameState;
        internal set => flow.gameState = value;
    }

    /// <summary>Game time stands still while set; every write applies the time scale again.</summary>
    public static bool IsGamePaused
    {
        get => flow.isGamePaused;
        set
        {
            flow.isGamePaused = value;
            UpdateTimeScale();
        }
    }

    /// <summary>Game time runs at the acceleration ratio while set (and not paused); every write applies the time scale again.</summary>
    public static bool IsGameAccelerated
    {
        get => flow.isGameAccelerated;
        set
        {
            flow.isGameAccelerated = value;
            UpdateTimeScale();
        }
    }

    /// <summary>The answer of the last connectivity check.</summary>
    public static bool HasInternetConnection => flow.hasInternetConnection;

    public static void PauseGame(bool isPaused) => IsGamePaused = isPaused;

    public static void AccelerateGame(bool isAccelerated) => IsGameAccelerated = isAccelerated;

    /// <summary>0 while paused; otherwise the acceleration ratio while sped up, else the standard ratio. Pause and speed are independent.</summary>
    public static void UpdateTimeScale() =>
        Time.timeScale = flow.isGamePaused ? 0f : flow.isGameAccelerated ? ConstantManager.accelerationRatio : ConstantManager.standardRatio;

    public override void Init()
    {
        // A new game manager is a new run of the game: no level is on its way or running yet.
        flow.isLevelStarted = false;
        flow.isLoadingLevel = false;
        flow.isLoadingMainMenu = false;
        IsGamePaused = false;
        IsGameAccelerated = false;
        SceneObject.DontDestroyOnLoad(sceneObject);
        testInternetUrl ??= Build.settings.InternetCheckUrl;
        MainSettings.Load();
        ProfileManager.LoadProfiles();
    }

    protected override void OnFrame()
    {
        if (RegisteredInstance != this)
            return;
        StepRoad();
        onUpdate?.Invoke();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (RegisteredInstance != this)
            return;
        if (paused)
            SaveAllData();
        onApplicationPause?.Invoke(paused);
    }

    // Replaces the singleton's own quit hook: the instance stays registered to the end.
    protected override void OnApplicationQuit()
    {
        if (RegisteredInstance == this)
            SaveAllData();
    }

    /// <summary>Forgets the whole flow state, so the next test starts as the game does.</summary>
    internal static void ResetState()
    {
        flow.Reset();
        onUpdate = null;
        onApplicationPause = null;
        LevelCompleted = null;
    }

    /// <summary>Where the game flow stands: the state, the scene road taken, and time's pause and speed.</summary>
    private sealed class GameFlowState
    {
        public GameState gameState;

        /// <summary>Where the loading scene leads.</summary>
        public SceneType sceneType;

        public LoadingType loadingType;

        /// <summary>The panel the main menu opens with at the end of the road back.</summary>
        public UIPanelType mainMenuStartPanel;

        public LevelInfo? lastLoadedLevelInfo;
        public bool isGamePaused;
        public bool isGameAccelerated;
        public bool isLevelStarted;
        public bool isLoadingLevel;
        public bool isLoadingMainMenu;
        public bool hasInternetConnection;

        /// <summary>The scene road under way, or the last one, over.</summary>
        public FlowRoad? road;

        public GameFlowState() => Reset();

        /// <summary>Back to how the game starts: the main menu, nothing loading, neither paused nor sped up.</summary>
        public void Reset()
        {
            gameState = GameState.MainMenu;
            sceneType = SceneType.MainMenu;
            loadingType = LoadingType.Successively;
            mainMenuStartPanel = UIPanelType.UIMapPanel;
            lastLoadedLevelInfo = null;
            isGamePaused = false;
            isGameAccelerated = false;
            isLevelStarted = false;
            isLoadingLevel = false;
            isLoadingMainMenu = false;
            hasInternetConnection = false;
            road?.Abandon();
            road = null;
        }
    }
}
