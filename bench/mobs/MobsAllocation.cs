using System.Globalization;

namespace Bench;

/// <summary>
/// Bytes allocated per physics step with 500 mobs walking once the pools are warm, and the steps run per second
/// over several measured rounds (median, slowest and fastest); then the same for a crowd twice as big on a ring
/// twice as long, and how much more a step of it costs, median against median (and fastest against fastest, which
/// a loaded machine disturbs least).
/// </summary>
public static class MobsAllocation
{
    public const string Command = "mobs-alloc";

    // The pools and lists reach their high-water marks before step 9,000 (the crowd kind for kind replaced, so
    // they stay there); twice that lets the runtime settle on its final code for the step too.
    private const int WarmUpSteps = 20_000;
    // Short rounds, so that a burst of other programs' work spoils a few of them, which the median passes over.
    private const int Rounds = 9;
    private const int StepsPerRound = 1_200;

    public static int Run()
    {
        var standard = Measure(MobsWorld.Alive);
        var doubled = Measure(2 * MobsWorld.Alive);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{Command}: a step of {2 * MobsWorld.Alive} mobs costs {standard.MedianRate / doubled.MedianRate:0.00} times a step of {MobsWorld.Alive} (median rounds; fastest rounds {standard.FastestRate / doubled.FastestRate:0.00})"));
        return standard.Bytes == 0 && doubled.Bytes == 0 ? 0 : 1;
    }

    private static MobsRounds Measure(int aCrowd)
    {
        var world = new MobsWorld(aCrowd);
        world.Steps(WarmUpSteps);
        var crowd = world.Census();
        var rounds = MobsRounds.Measure(world, Rounds, StepsPerRound);
        world.Stop();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{Command}: {rounds.BytesPerStep:0.##} bytes per physics step ({rounds.Bytes} bytes over {rounds.Steps} steps); at the start {crowd}, never fewer than {rounds.FewestInPlay} in play, one killed and respawned every {MobsWorld.StepsPerKill} steps"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{Command}: {aCrowd} mobs: {rounds.MedianRate:0} steps per second, median of {Rounds} rounds of {StepsPerRound} (slowest {rounds.SlowestRate:0}, fastest {rounds.FastestRate:0}; {rounds.MedianCpuRate:0} per second of processor time)"));
        return rounds;
    }
}
