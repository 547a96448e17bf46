using Engine;

namespace Fuzz.Tests;

/// <summary>
/// One kind of file the game reads: how to make a valid one, where a damaged one is put, and the
/// steps a player's start runs over it. <see cref="PlayerFile"/> names the file in the data folder
/// whose damaged bytes must never be lost (null for packaged and downloaded files).
/// </summary>
/// <param name="Original">A valid file of the kind, made in a fresh sandbox.</param>
/// <param name="Place">Puts the (damaged) bytes where the game reads them.</param>
/// <param name="Run">What a player's start does with the file: load it, use it, save.</param>
internal sealed record FileKind(
    string Name,
    FileForm Form,
    Func<FuzzSandbox, byte[]> Original,
    Action<FuzzSandbox, byte[]> Place,
    Action<FuzzSandbox, SteppedRun> Run,
    string? PlayerFile = null);
