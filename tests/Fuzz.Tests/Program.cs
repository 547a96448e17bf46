using System.Globalization;

namespace Fuzz.Tests;

/// <summary>The assembly run as a program is a fuzz worker; the test runner never calls this.</summary>
internal static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length != 5 || args[0] != FuzzWorker.Command)
        {
            Console.Error.WriteLine($"usage: {FuzzWorker.Command} <kind> <seed> <first case> <case count>");
            return 2;
        }
        return FuzzWorker.Run(args[1], Number(args[2]), Number(args[3]), Number(args[4]));
    }

    private static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}
