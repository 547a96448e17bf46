namespace Fuzz.Tests;

/// <summary>A case's own seed from the run's seed, the kind and the case number, the same on every machine and run.</summary>
internal static class CaseSeed
{
    public static int Of(int runSeed, string kind, int index)
    {
        // FNV-1a: string hashes of the runtime change from run to run.
        var hash = 2166136261u ^ (uint)runSeed;
        foreach (var character in kind)
            hash = (hash ^ character) * 16777619u;
        hash = (hash ^ (uint)index) * 16777619u;
        return (int)(hash & 0x7FFFFFFF);
    }
}
