namespace Fuzz.Tests;

/// <summary>A check of the harness that failed after the game ran without throwing (a lost player file, a file left behind).</summary>
internal sealed class FuzzCheckException(string message) : Exception(message);
