/*
 * Opens and seals save files in memory with the packaged keys, so that contents can be taken out,
 * damaged and sealed again.
 */
using Game;

namespace Fuzz.Tests;

/// <summary>The save files' envelope with the build's keys, to damage what lies inside it.</summary>
internal static class SaveSeal
{
    /// <summary>
    /// Loaded anew at each use; a build without keys stops here with a clear message instead of
    /// passing null on.
    /// </summary>
    private static SaveFileKeys Keys => SaveFileKeys.LoadPackaged() ?? throw new InvalidOperationException("The build has no save file keys.");

    public static byte[] Open(byte[] sealedFile)
    {
        using var source = new MemoryStream(sealedFile);
        return SaveFileEnvelope.Open(source, Keys, static plaintext =>
        {
            using var copy = new MemoryStream();
            plaintext.CopyTo(copy);
            return copy.ToArray();
        });
    }

    public static byte[] Close(byte[] contents)
    {
        using var destination = new MemoryStream();
        SaveFileEnvelope.Seal(destination, Keys, plaintext => plaintext.Write(contents));
        return destination.ToArray();
    }
}
