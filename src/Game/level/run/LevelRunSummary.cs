/*
 * Carries the outcome of a level run as plain values: LevelRun fills it from the controller, its
 * statistics and the tower counters, and ToString turns it into one line whose number format is
 * the same under every system culture.
 */
using System.Globalization;

namespace Game;

/// <summary>What a headless run of a level came to, printed as one line.</summary>
public sealed record LevelRunSummary(
    string Scene,
    DifficultyTypes Difficulty,
    string Result,
    int Stars,
    int Lives,
    int Gold,
    int WavesPlayed,
    int TotalWaves,
    int MobsSpawned,
    int MobsKilled,
    int MobsLeaked,
    float GameSeconds,
    int Frames,
    double WallClockSeconds,
    string? Failure = null,
    int TowersBuilt = 0,
    int ShotsFired = 0,
    int KillsByTowers = 0)
{
    public const string WON = "won";
    public const string LOST = "lost";
    /// <summary>
    /// The run stopped before the rules reached an end, as at the frame cap or when the player ends
    /// it early.
    /// </summary>
    public const string UNFINISHED = "unfinished";
    /// <summary>
    /// Takes precedence over the other results whenever Failure holds a reason.
    /// </summary>
    public const string FAILED = "failed";

    /// <summary>
    /// 120 game seconds in 2 wall-clock seconds give 60; a zero wall time gives infinity.
    /// </summary>
    public double GameSecondsPerWallClockSecond => WallClockSeconds > 0 ? GameSeconds / WallClockSeconds : double.PositiveInfinity;

    /// <summary>
    /// Failure is not in the line, so read it separately.
    /// </summary>
    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"level {Scene} ({Difficulty}): result {Result}, stars {Stars}, lives {Lives}, gold {Gold}, waves {WavesPlayed}/{Waves(TotalWaves)}, " +
        $"mobs spawned {MobsSpawned}, killed {MobsKilled}, leaked {MobsLeaked}, towers built {TowersBuilt}, shots fired {ShotsFired}, " +
        $"kills by towers {KillsByTowers}, {GameSeconds:F1} game s, {Frames} frames, {WallClockSeconds:F2} wall-clock s");

    // An endless wave has no total.
    private static string Waves(int total) => total < 0 ? "endless" : total.ToString(CultureInfo.InvariantCulture);
}
