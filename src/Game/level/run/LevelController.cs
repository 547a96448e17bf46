using System.Collections;
using Engine;

namespace Game;

/// <summary>
/// The rules of a running level: lives, gold, the live mobs and built towers, the per-level settings,
/// and on every physics step the waves and then the win rules. When the rules report an end it raises
/// the end's events, waits a second of game time and hands the result over.
/// </summary>
public sealed class LevelController : CachedComponent
{
    public delegate void HealthChangeAction(int aChange);

    public delegate void LoseAction();

    private const float EndDelay = 1f;

    /// <summary>The live mobs in order of entering play.</summary>
    public readonly LinkedList<Mob> mobList = new();

    /// <summary>The live mobs by where they stand, for the abilities that reach the mobs around them.</summary>
    public readonly MobGrid mobGrid = new();

    public readonly LinkedList<BaseTower> towerList = new();

    public WaveController? waveController;
    public WinController? winController;
    public bool isFinished;

    /// <summary>The waves are running.</summary>
    public bool isStarted;

    public int gold = 200;

    // Settings, values of each level scene.
    public bool GodMode;
    public bool wavesPausedOnStart = true;
    public int goldEasy = 200;
    public int goldNormal = 200;
    public int goldHard = 200;
    public int health = 10;
    public float refundPercent = 0.6f;
    public int waveBonus;
    public string? musicClip;
    public float nextWaveDelay = -0.01f;

    public int initialHealth;
    public bool waveIndicatorsPositioned = true;

    public readonly LevelStatistics statistics = new();

    private int currentHealth;

    /// <summary>Raised with the change of lives whenever lives are set to a positive value.</summary>
    public static event HealthChangeAction? OnHealthChange;

    /// <summary>Raised whenever lives are set to 0 or less.</summary>
    public static event LoseAction? OnLose;

    /// <summary>Drops the listeners of both level-wide events.</summary>
    internal static void ResetState()
    {
        OnHealthChange = null;
        OnLose = null;
    }

    /// <summary>Set when lives are set to a positive value, after <see cref="OnHealthChange"/>; 0 or less stores 0 and raises <see cref="OnLose"/>.</summary>
    public int Health
    {
        get => currentHealth;
        set
        {
            if (value > 0)
            {
                OnHealthChange?.Invoke(value - currentHealth);
                currentHealth = value;
                return;
            }
            currentHealth = 0;
            OnLose?.Invoke();
        }
    }

    /// <summary>Why the level could not start (its scene or its map failed to build), or null.</summary>
    public string? StartFailure { get; private set; }

    // Set by the scene builder before the first frame; the first frame reports it.
    private string? buildFailure;

    public LevelResult Result { get; private set; }

    public int Stars { get; private set; }

    /// <summary>The end's second has passed and the result has gone to the game manager.</summary>
    public bool IsResultHandedOver { get; private set; }

    protected override void OnCreate()
    {
        GlobalManager.currentLevelController = this;
        ConstantManager.LocalNextWaveDelay = nextWaveDelay;
        GameManager.UpdateProfile();
    }

    protected override void OnFirstFrame()
    {
        var map = GlobalManager.currentLocation;
        var failure = buildFailure ?? (map == null ? "the level has no map" : map.LayoutError);
        if (failure != null || map == null)
        {
            StartFailure = failure;
            ZemDebug.LogError("The level cannot start: " + StartFailure);
            return;
        }

        isStarted = !wavesPausedOnStart;
        winController = map.winController;
        waveController = new WaveController(map.waveList ?? [], wavesPausedOnStart);
        initialHealth = health;
        currentHealth = health;
        gold = LevelDifficulty.Pick(goldEasy, goldNormal, goldHard);
        AudioController.StopMusic();
        if (musicClip != null)
            AudioController.PlayMusic(GameAudio.Music(musicClip), 0f);
        GameManager.StartLevel();
        // Through the loading cover the HUD is still hidden here, so it is asked of the registry.
        if (winController is { survival: true } && GameManager.HasInterface)
            UIManager.GetPanel<UIHudPanel>()?.ShowTimer();
        waveIndicatorsPositioned = false;
    }

    protected override void OnPhysicsStep()
    {
        if (!waveIndicatorsPositioned && waveController != null)
        {
            waveIndicatorsPositioned = true;
            waveController.UpdateWaveIndicators(null, false, false);
        }
        if (isFinished || !isStarted)
            return;
        waveController?.Update();
        var result = winController?.Check() ?? WinController.GO_ON;
        if (result < 0 && !GodMode)
        {
            isFinished = true;
            Result = LevelResult.Lost;
            StartRoutine(EndSequence(PlayerEvent.ActionTypes.Death, GameStateEvent.StateTypes.Lose));
        }
        else if (result > 0)
        {
            isFinished = true;
            Result = LevelResult.Won;
            Stars = CountStars();
            StartRoutine(EndSequence(PlayerEvent.ActionTypes.Win, GameStateEvent.StateTypes.Win));
        }
    }

    protected override void OnDestroyed() => Destroy();

    /// <summary>Marks the level as one that cannot start, for the reason; its first frame reports it.</summary>
    public void FailToStart(string reason) => buildFailure ??= reason;

    /// <summary>Forgets the controller, so code running later finds none.</summary>
    public void Destroy()
    {
        if (GlobalManager.currentLevelController == this)
            GlobalManager.currentLevelController = null;
    }

    private int CountStars()
    {
        var fields = GlobalManager.currentLocation?.resourceFieldList;
        var held = 0;
        if (fields != null)
        {
            foreach (var field in fields)
            {
                if (field.State)
                    held++;
            }
        }
        var baseStars = StarRating.Base(winController?.resources == true, fields?.Count, held, Health, initialHealth);
        return StarRating.ForDifficulty(baseStars, LevelDifficulty.Current);
    }

    private IEnumerator EndSequence(PlayerEvent.ActionTypes playerAction, GameStateEvent.StateTypes state)
    {
        GameEventManager.Notify(new PlayerEvent(playerAction));
        GameEventManager.Notify(new GameStateEvent(state));
        yield return new WaitForGameTime(EndDelay);
        if (state == GameStateEvent.StateTypes.Win)
            GameManager.WinGame(Health, Stars);
        else
            GameManager.LoseGame();
        IsResultHandedOver = true;
    }
}
