using System.Globalization;

namespace Bench;

/// <summary>
/// One crowd's world in a process of its own, for <see cref="MobsAllocation"/>: it warms up, reports the crowd's
/// census, then steps one measured round each time it reads "round" and reports it, until its input ends.
/// </summary>
public static class MobsCrowd
{
    public const string Command = "mobs-crowd";

    /// <summary>The start of every line meant for the bench; anything else the process prints is passed on.</summary>
    public const string Reply = Command + ": ";

    public static int Run(string aCrowd, string aWarmUpSteps, string aStepsPerRound)
    {
        var culture = CultureInfo.InvariantCulture;
        if (!int.TryParse(aCrowd, culture, out var crowd) || !int.TryParse(aWarmUpSteps, culture, out var warmUp)
            || !int.TryParse(aStepsPerRound, culture, out var steps) || crowd < 1 || steps < 1)
        {
            Console.Error.WriteLine($"{Command}: CROWD WARM-UP-STEPS STEPS-PER-ROUND, each a whole number");
            return 2;
        }
        var world = new MobsWorld(crowd);
        world.Steps(warmUp);
        Console.WriteLine(Reply + world.Census());
        while (Console.ReadLine() == "round")
            Console.WriteLine(Reply + MobsRound.Measure(world, steps).ToLine());
        world.Stop();
        return 0;
    }
}
