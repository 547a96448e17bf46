using Engine;

namespace Game.Tests;

/// <summary>
/// The game flow headless, frame by frame at 60 frames a real second: the flow scenes, the interface
/// framework's templates (unless left out), the packaged catalogue, and every catalogue level played
/// in a small fixture level (one mob on a straight road, so it ends within seconds). Everything the
/// flow keeps across scenes goes with the game's reset on dispose, and the packaged level scenes are registered again.
/// </summary>
internal sealed class FlowGame : IDisposable
{
    public const double FrameSeconds = 1d / 60d;

    private readonly HeadlessGame game = new();
    private readonly List<string> scenesLoaded = [];

    public FlowGame(bool withInterface = true)
    {
        if (withInterface)
            UITemplates.Register();
        FlowScenes.Register();
        MobManager.Load();
        MobTemplates.Register();
        ConstructionTemplates.Register();
        AudioTemplate.Register();
        foreach (var scene in RegionManager.GetAllSceneNames())
            UseLevel(scene, Won());
        // The road, not the teaching: nobody here answers the first level's welcome.
        GameEventManager.IsTutorialSkipped = true;
        SceneManager.sceneLoaded += RecordScene;
    }

    public HeadlessGame Game => game;

    /// <summary>Puts a copy of the game's own resources into the fixture's resources folder.</summary>
    public void CopyPackagedResources()
    {
        var packagedRoot = PackagedResources.Root;
        var fixtureRoot = game.ResourcesFolder();
        foreach (var file in Directory.EnumerateFiles(packagedRoot, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(fixtureRoot, Path.GetRelativePath(packagedRoot, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    public string DataPath => game.Sandbox.DataPath;

    public string ProfilesPath => Path.Combine(DataPath, ProfileManager.PROFILES_FILE_NAME);

    public string SettingsPath => Path.Combine(DataPath, MainSettings.SETTINGS_FILE_NAME);

    public string LogPath => game.Sandbox.LogFilePath;

    public string Scene => SceneManager.ActiveScene.Name;

    /// <summary>The scenes switched in since the game was made, in order.</summary>
    public IReadOnlyList<string> ScenesLoaded => scenesLoaded;

    public bool IsInputBlocked => UIManager.Instance?.uiBlockPanel?.IsBlocking ?? false;

    public UIFadingPanel? Fader => GameManager.Instance?.FadingPanel;

    /// <summary>Real seconds stepped so far.</summary>
    public double Seconds { get; private set; }

    /// <summary>A level that one mob walks through to the goal: won with one life lost.</summary>
    public static LevelFile Won() => LevelGame.Road(LevelGame.Wave(0f, 5, LevelGame.Group(0, MobTypes.Monster_Normal_M, 1)));

    /// <summary>The same road with a single life: the mob at the goal loses the level.</summary>
    public static LevelFile Lost()
    {
        var file = Won();
        file.levelController.health = 1;
        return file;
    }

    /// <summary>Plays the catalogue level's scene in the given fixture level, built in steps as the game builds its levels.</summary>
    public static void UseLevel(string scene, LevelFile file) => SceneManager.RegisterStepped(scene, () => LevelScene.Steps(file));

    /// <summary>Switches to the scene at the end of a first frame of no length, as a program start does.</summary>
    public void Open(string scene)
    {
        SceneManager.LoadScene(scene);
        game.Frame(0d);
    }

    public void Frame() => Frames(1);

    public void Frames(int count)
    {
        game.Frames(count, FrameSeconds);
        Seconds += count * FrameSeconds;
    }

    /// <summary>Steps frames until the condition holds and answers the real seconds it took; fails past the limit.</summary>
    public double Until(Func<bool> condition, string what, double limitSeconds = 60d)
    {
        var start = Seconds;
        while (!condition())
        {
            if (Seconds - start > limitSeconds)
                throw new TimeoutException($"Not within {limitSeconds} s: {what} (scene {Scene}, state {GameManager.CurrentGameState}).");
            Frame();
        }
        return Seconds - start;
    }

    public double UntilScene(string scene, double limitSeconds = 60d) => Until(() => Scene == scene, "scene " + scene, limitSeconds);

    public double UntilState(GameManager.GameState state, double limitSeconds = 60d) =>
        Until(() => GameManager.CurrentGameState == state, "state " + state, limitSeconds);

    public void Dispose()
    {
        SceneManager.sceneLoaded -= RecordScene;
        game.Dispose();
        LevelScenes.RegisterAll();
    }

    private void RecordScene(Scene scene) => scenesLoaded.Add(scene.Name);
}
