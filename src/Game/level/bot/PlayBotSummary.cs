/*
 * Joins a finished level run to the strategy, seed and counts of the bot that played it and boils
 * them down to one line of text. A null breach stands for a run whose invariants held; otherwise
 * its text closes the line.
 */
using System.Globalization;

namespace Game;

/// <summary>What a play bot's run of a level came to, printed as one line; <see cref="Breach"/> names the first broken invariant.</summary>
public sealed record PlayBotSummary(LevelRunSummary Level, PlayBotStrategy Strategy, int Seed, PlayBotCounts Counts, string? Breach)
{
    public bool InvariantsKept => Breach == null;

    /// <summary>
    /// The invariant culture keeps the line alike on every machine: 12.34 game seconds print as
    /// 12.3, with a point whatever the system's locale.
    /// </summary>
    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"bot {Level.Scene} ({Level.Difficulty}, {Strategy.ToString().ToLowerInvariant()}, seed {Seed}): result {Level.Result}, stars {Level.Stars}, " +
        $"lives {Level.Lives}, gold {Level.Gold}, towers built {Counts.built}, upgraded {Counts.upgraded}, sold {Counts.sold}, " +
        $"seals {Counts.seals}, fields {Counts.fields}, skills used {Counts.skillsUsed}, waves {Level.WavesPlayed}/{Waves(Level.TotalWaves)}, " +
        $"mobs spawned {Level.MobsSpawned}, killed {Level.MobsKilled}, leaked {Level.MobsLeaked}, {Level.GameSeconds:F1} game s, " +
        $"{(Breach == null ? "invariants kept" : "invariant broken: " + Breach)}");

    /// <summary>
    /// A negative total marks a level without a last wave, so seven waves played of -1 print as
    /// 7/endless.
    /// </summary>
    private static string Waves(int total) => total < 0 ? "endless" : total.ToString(CultureInfo.InvariantCulture);
}
