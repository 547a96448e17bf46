using System.Globalization;

namespace Bench;

/// <summary>
/// Bytes allocated per physics step with 500 mobs walking once the pools are warm, and the steps run per second
/// over several measured rounds (median, slowest and fastest); the same for a crowd twice as big, walking two twin
/// rings, and how much more a step of it costs, median against median (and fastest against fastest). Each crowd walks
/// in a few worlds, each a process of its own, and the worlds take turns round by round, so a machine whose load
/// changes while the bench runs weighs on both crowds alike. A world's speed depends on where its objects happen to
/// lie in memory, which differs from process to process by as much as a third, so one world a crowd would measure
/// that luck as much as the step; the median round over several passes over an unlucky one.
/// </summary>
public static class MobsAllocation
{
    public const string Command = "mobs-alloc";

    // The pools and lists reach their high-water marks before step 9,000 (the crowd kind for kind replaced, so
    // they stay there); twice that lets the runtime settle on its final code for the step too.
    private const int WarmUpSteps = 20_000;
    private const int WorldsPerCrowd = 3;
    // Short rounds, so that a burst of other programs' work spoils a few of them, which the median passes over.
    private const int RoundsPerWorld = 5;
    private const int StepsPerRound = 1_200;

    public static int Run()
    {
        int[] crowds = [MobsWorld.Alive, 2 * MobsWorld.Alive];
        var processors = MobsCrowdProcess.Processors();
        // The worlds of both crowds warm up side by side; the i-th world of each crowd runs on the same processor.
        var worlds = crowds.Select(crowd => Enumerable.Range(0, WorldsPerCrowd)
            .Select(i => MobsCrowdProcess.Start(crowd, WarmUpSteps, StepsPerRound, processors[i % processors.Length])).ToArray()).ToArray();
        try
        {
            var censuses = worlds.Select(crowd => crowd.Select(world => world.Census()).ToArray()).ToArray();
            var rounds = crowds.Select(_ => new MobsRounds(StepsPerRound)).ToArray();
            for (var round = 0; round < RoundsPerWorld; round++)
            {
                for (var world = 0; world < WorldsPerCrowd; world++)
                {
                    // Each crowd goes first in every other turn.
                    for (var turn = 0; turn < crowds.Length; turn++)
                    {
                        var which = (round + world + turn) % crowds.Length;
                        rounds[which].Add(worlds[which][world].Round());
                    }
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
            foreach (var world in worlds.SelectMany(crowd => crowd))
                world.Dispose();
        }
    }

    private static void Report(int aCrowd, string[] aCensuses, MobsRounds aRounds)
    {
        // The worlds of a crowd walk alike to the last step; a census that differs says the bench is broken.
        var census = aCensuses.Distinct().Count() == 1 ? aCensuses[0] : "worlds that differ: " + string.Join("; ", aCensuses);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{Command}: {aRounds.BytesPerStep:0.##} bytes per physics step ({aRounds.Bytes} bytes over {aRounds.Steps} steps); at the start {census}, never fewer than {aRounds.FewestInPlay} in play, one killed and respawned every {MobsWorld.StepsPerKill} steps"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{Command}: {aCrowd} mobs: {aRounds.MedianRate:0} steps per second, median of {WorldsPerCrowd} worlds × {RoundsPerWorld} rounds of {StepsPerRound} (slowest {aRounds.SlowestRate:0}, fastest {aRounds.FastestRate:0}; {aRounds.MedianCpuRate:0} per second of processor time)"));
    }
}
