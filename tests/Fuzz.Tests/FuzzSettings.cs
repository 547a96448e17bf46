using System.Globalization;

namespace Fuzz.Tests;

/// <summary>The run's seed and cases per kind: fixed for CI, raised through FUZZ_CASES (and FUZZ_SEED) for a long local run.</summary>
internal sealed record FuzzSettings(int Seed, int CasesPerKind)
{
    public const int DefaultSeed = 20240305;
    public const int DefaultCasesPerKind = 100;

    public static FuzzSettings FromEnvironment() =>
        new(Read("FUZZ_SEED") ?? DefaultSeed, Read("FUZZ_CASES") ?? DefaultCasesPerKind);

    private static int? Read(string variable) =>
        int.TryParse(Environment.GetEnvironmentVariable(variable), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : null;
}
