using System.Globalization;

namespace Bench;

/// <summary>
/// Bytes allocated per physics step with 500 mobs walking once the pools are warm, and the steps run per second
/// over several measured rounds (median, slowest and fastest); the same for a crowd twice as big, walking two twin
/// rings, and how much more a step of it costs, median against median (and fastest against fastest). Each crowd walks
/// in a process of its own and the two take turns round by round, so a machine whose load changes while the bench
/// runs weighs on both crowds alike.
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
        int[] crowds = [MobsWorld.Alive, 2 * MobsWorld.Alive];
        var processes = crowds.Select(crowd => MobsCrowdProcess.Start(crowd, WarmUpSteps, StepsPerRound)).ToArray();
        try
        {
            var censuses = processes.Select(process => process.Census()).ToArray();
            var rounds = crowds.Select(_ => new MobsRounds(StepsPerRound)).ToArray();
            for (var round = 0; round < Rounds; round++)
            {
                // Each crowd goes first in every other round.
                for (var turn = 0; turn < crowds.Length; turn++)
                {
                    var which = (round + turn) % crowds.Length;
                    rounds[which].Add(processes[which].Round());
                }
            }
            for (var i = 0; i < crowds.Length; i++)
                Report(crowds[i], censuses[i], rounds[i]);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{Command}: a step of {crowds[1]} mobs costs {rounds[0].MedianRate / rounds[1].MedianRate:0.00} times a step of {crowds[0]} (median rounds; fastest rounds {rounds[0].FastestRate / rounds[1].FastestRate:0.00})"));
            return rounds.All(crowd => crowd.Bytes == 0) ? 0 : 1;
        }
        finally
        {
            foreach (var process in processes)
                process.Dispose();
        }
    }

    private static void Report(int aCrowd, string aCensus, MobsRounds aRounds)
    {
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{Command}: {aRounds.BytesPerStep:0.##} bytes per physics step ({aRounds.Bytes} bytes over {aRounds.Steps} steps); at the start {aCensus}, never fewer than {aRounds.FewestInPlay} in play, one killed and respawned every {MobsWorld.StepsPerKill} steps"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{Command}: {aCrowd} mobs: {aRounds.MedianRate:0} steps per second, median of {Rounds} rounds of {StepsPerRound} (slowest {aRounds.SlowestRate:0}, fastest {aRounds.FastestRate:0}; {aRounds.MedianCpuRate:0} per second of processor time)"));
    }
}
