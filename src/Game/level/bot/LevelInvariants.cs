using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// The rules a running level keeps at every step whatever the player does: no error in the log, gold and lives never
/// negative, every mob counted once as killed or leaked, and the waves adding up. The first broken rule is kept.
/// </summary>
public sealed class LevelInvariants : IDisposable
{
    private readonly MobLedger mobs = new();
    private int wavesSpawned;
    private int totalWaves = int.MaxValue;

    public LevelInvariants() => ZemDebug.onLog += OnLog;

    /// <summary>The first broken rule, or null while all hold.</summary>
    public string? Breach { get; private set; }

    public void Dispose() => ZemDebug.onLog -= OnLog;

    public void Step(LevelController level)
    {
        if (Breach != null)
            return;
        Breach = Money(level) ?? mobs.Step(level) ?? Waves(level);
    }

    /// <summary>Keeps a breach found outside the steps, such as an exception thrown by the game.</summary>
    public void Report(string breach) => Breach ??= breach;

    private static string? Money(LevelController level)
    {
        if (level.gold < 0)
            return string.Create(CultureInfo.InvariantCulture, $"the gold is {level.gold}");
        if (level.Health < 0)
            return string.Create(CultureInfo.InvariantCulture, $"the lives are {level.Health}");
        if (!float.IsFinite(Time.time) || level.winController is { } win && !float.IsFinite(win.survivalTimer))
            return "the level's time is not a number";
        return null;
    }

    // Waves are only ever added to the played ones; the whole count may only shrink (a boss ends the rest).
    private string? Waves(LevelController level)
    {
        if (level.waveController is not { } waves)
            return null;
        var played = waves.WavesSpawned;
        var total = waves.TotalWavesCount;
        string? breach = null;
        if (played < wavesSpawned)
            breach = $"the waves played went back from {wavesSpawned} to {played}";
        else if (total >= 0 && (played > total || total > totalWaves))
            breach = $"{played} waves played of {total}, {totalWaves} before";
        else if (level.Result == LevelResult.Won && level.winController is { waves: true, boss: false } && total >= 0 && played != total)
            breach = $"the level was won with {played} of {total} waves played";
        wavesSpawned = played;
        if (total >= 0)
            totalWaves = total;
        return breach;
    }

    // Only the failures: the lines as log.txt has them, the level between brackets.
    private void OnLog(string line)
    {
        var plain = ZemDebug.PlainLines.Count > 0 ? ZemDebug.PlainLines[^1] : line;
        foreach (var failure in new[] { ZemDebug.ZemLogType.Assert, ZemDebug.ZemLogType.Error, ZemDebug.ZemLogType.Exception })
        {
            var mark = $" [{failure}] ";
            var at = plain.IndexOf(mark, StringComparison.Ordinal);
            if (at >= 0)
                Report($"the log has the {failure.ToString().ToLowerInvariant()} line \"{plain[(at + mark.Length)..].Split('\n')[0].Trim()}\"");
        }
    }
}
