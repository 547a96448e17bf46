using System.Numerics;
using Engine;

namespace Game.Tests;

/// <summary>
/// A headless level built by the generic level scene from a level file made in the test, with the
/// packaged mob data and the mob and construction templates, played at a chosen difficulty. Each frame
/// is one physics step.
/// </summary>
internal sealed class LevelGame : IDisposable
{
    public const float Step = Time.FixedDeltaTime;

    private const string SceneName = "LevelUnderTest";

    private readonly HeadlessGame game = new();
    private readonly List<string> engineLines = [];

    public LevelGame(DifficultyTypes difficulty = DifficultyTypes.Normal, bool withMobTemplates = true)
    {
        EngineLog.MessageReceived += RecordEngineLine;
        ProfileManager.AddProfile(0, new Profile { Difficulty = difficulty });
        MobManager.Load();
        if (withMobTemplates)
            MobTemplates.Register();
        ConstructionTemplates.Register();
        // As the program does: the level's effects, towers, music and sounds have their templates.
        EffectTemplates.Register();
        CombatTemplates.Register();
        AudioTemplate.Register();
        BusSandbox.TakeOutShippedActions();
        // The game has its manager from the start scene on, before any level is loaded.
        _ = GameManager.Instance;
    }

    public HeadlessGame Game => game;

    public LevelController Controller => GlobalManager.currentLevelController ?? throw new InvalidOperationException("No level is loaded.");

    public Location Map => GlobalManager.currentLocation ?? throw new InvalidOperationException("No map is loaded.");

    public WaveController Waves => Controller.waveController ?? throw new InvalidOperationException("The level has not started.");

    /// <summary>Messages of the engine's log since the game was made.</summary>
    public IReadOnlyList<string> EngineLines => engineLines;

    /// <summary>Loads the level; its controller starts on the next frame.</summary>
    public void Load(LevelFile file)
    {
        SceneManager.Register(SceneName, () => LevelScene.Build(file));
        Load(SceneName);
    }

    public void Load(string sceneName)
    {
        SceneManager.LoadScene(sceneName);
        game.Frame(0d);
    }

    public void Steps(int count) => game.Frames(count, Step);

    /// <summary>
    /// Every tower of the tree open but those named; called after the level start, which locks the towers
    /// by the level last played (a test level is in no catalogue).
    /// </summary>
    public static void OpenTowers(params TowerTypes[] locked)
    {
        foreach (var type in Enum.GetValues<TowerTypes>())
        {
            if (TowerTree.DefaultTowerTree.GetNode(type) is { } node)
                node.isLocked = locked.Contains(type);
        }
    }

    public void Seconds(float seconds) => Steps((int)MathF.Round(seconds / Step));

    /// <summary>A tap of the finger at the pixel (from the bottom left): down in one frame, up in the next.</summary>
    public void Tap(Vector2 pixel)
    {
        Input.State.SetMousePosition(pixel);
        Input.State.SetMouseButton(Touches.FingerButton, true);
        Steps(1);
        Input.State.SetMouseButton(Touches.FingerButton, false);
        Steps(1);
    }

    public void Dispose()
    {
        game.Dispose();
        EngineLog.MessageReceived -= RecordEngineLine;
    }

    private void RecordEngineLine(string message, string stackTrace, EngineLogType type) => engineLines.Add(type + ": " + message);

    // Layout building blocks.

    public static SerializableVector3 At(float x, float z) => new(new Vector3(x, 0f, z));

    public static WaypointData Waypoint(float x, float z, short defaultTrack = -1) => new() { position = At(x, z), defaultTrack = defaultTrack };

    /// <summary>A goal: arriving mobs take a life, are counted out and leave the map.</summary>
    public static WaypointData Goal(float x, float z) => new()
    {
        position = At(x, z),
        eventSelectorArray = [new EventSelector { tdEvent = new MobReachedGoalTDEvent() }, new EventSelector { tdEvent = new RemoveMobTDEvent() }],
    };

    public static TrackPairData Pair(int start, int end, TrackType trackType = TrackType.Ground) => new(start, end, trackType, false);

    public static Spawn Group(int waypoint, MobTypes mobType, int count, float delay = 1f, float firstDelay = 0f,
        DifficultyTypes difficulty = DifficultyTypes.Easy) => new()
        {
            WaypointIndex = waypoint,
            mobSetArray = [new SpawnPair(mobType, count)],
            delay = delay,
            firstDelay = firstDelay,
            difficulty = difficulty,
        };

    public static Wave Wave(float delay, int bounty, params Spawn[] groups) => new() { delay = delay, bounty = bounty, spawnArray = groups };

    /// <summary>A straight road from a spawn at (0, 5) to a goal at (12, 5), with the given waves and a waves goal.</summary>
    public static LevelFile Road(params Wave[] waves) => new()
    {
        levelController = new LevelControllerSettings { health = 10, goldEasy = 100, goldNormal = 100, goldHard = 100, wavesPausedOnStart = false },
        location = new LocationData
        {
            waypointArray = [Waypoint(0, 5), Waypoint(6, 5), Goal(12, 5)],
            trackPairArray = [Pair(0, 1), Pair(1, 2)],
            constructionSiteArray = [At(3, 7)],
            waveArray = waves,
            winController = new WinController { waves = true },
        },
    };
}
