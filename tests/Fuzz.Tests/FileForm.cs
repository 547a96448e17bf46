namespace Fuzz.Tests;

/// <summary>What a file holds, which decides the mutations that make sense for it.</summary>
internal enum FileForm
{
    Binary,
    Json,
    Xml,
}
