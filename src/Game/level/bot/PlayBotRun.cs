using Engine;

namespace Game;

/// <summary>
/// A level played headless by the play bot from a seed, the level's invariants checked after every frame; a broken
/// invariant or an exception ends the run and is named in its summary.
/// </summary>
public sealed class PlayBotRun : ILevelRunPlayer
{
    private readonly int seed;
    private readonly PlayBotStrategy strategy;
    private readonly LevelInvariants invariants;
    private LevelController? level;
    private PlayBot? bot;

    private PlayBotRun(int seed, PlayBotStrategy strategy, LevelInvariants invariants)
    {
        this.seed = seed;
        this.strategy = strategy;
        this.invariants = invariants;
    }

    /// <summary>
    /// Plays the level scene at the difficulty; <paramref name="meddle"/>, when given, is called on the level after every
    /// frame before the check (tests break an invariant with it).
    /// </summary>
    public static PlayBotSummary Play(string scene, DifficultyTypes difficulty, int seed, PlayBotStrategy strategy,
        int frameCap = LevelRun.DEFAULT_FRAME_CAP, Action<LevelController>? meddle = null)
    {
        using var invariants = new LevelInvariants();
        var player = new PlayBotRun(seed, strategy, invariants) { Meddle = meddle };
        LevelRunSummary summary;
        try
        {
            summary = LevelRun.Play(scene, difficulty, frameCap, player: player);
        }
        catch (Exception failure)
        {
            invariants.Report($"{failure.GetType().Name}: {failure.Message}");
            summary = new LevelRunSummary(scene, difficulty, LevelRunSummary.FAILED, 0, 0, 0, 0, 0, 0, 0, 0, 0f, 0, 0d, failure.Message);
        }
        if (summary.Failure != null)
            invariants.Report("the level failed: " + summary.Failure);
        return new PlayBotSummary(summary, strategy, seed, player.bot?.Counts ?? new PlayBotCounts(), invariants.Breach);
    }

    private Action<LevelController>? Meddle { get; init; }

    void ILevelRunPlayer.Start(LevelController aLevel)
    {
        level = aLevel;
        // The game's own draws follow the seed too, so each seed is one whole, repeatable game.
        RandomSource.Gameplay.Reseed(seed);
        bot = PlayBot.Start(seed, strategy);
    }

    bool ILevelRunPlayer.AfterFrame()
    {
        if (level == null)
            return false;
        Meddle?.Invoke(level);
        invariants.Step(level);
        return invariants.Breach == null;
    }
}
