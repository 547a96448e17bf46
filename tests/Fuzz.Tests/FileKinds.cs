namespace Fuzz.Tests;

/// <summary>Every kind of file the game reads, by name.</summary>
internal static class FileKinds
{
    public static IReadOnlyList<FileKind> All { get; } = [.. SaveKinds.All(), .. PackagedKinds.All(), .. BundleKinds.All()];

    public static FileKind Named(string name) => All.Single(kind => kind.Name == name);
}
