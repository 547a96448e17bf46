using System.Security.Cryptography;

namespace Game;

/// <summary>
/// The save files' envelope: the whole file is the plaintext under AES-256-CBC with PKCS#7 padding.
/// No header, so the file's length is always a non-zero multiple of the 16-byte block.
/// </summary>
internal static class SaveFileEnvelope
{
    public static void Seal(Stream destination, SaveFileKeys keys, Action<Stream> writePlaintext)
    {
        using var aes = keys.CreateCipher();
        using var encryptor = aes.CreateEncryptor();
        using var cipher = new CryptoStream(destination, encryptor, CryptoStreamMode.Write, leaveOpen: true);
        writePlaintext(cipher);
        cipher.FlushFinalBlock();
    }

    /// <summary>
    /// Hands the plaintext as a stream to <paramref name="readPlaintext"/>; reading it throws
    /// <see cref="CryptographicException"/> for a file sealed otherwise or damaged.
    /// </summary>
    public static T Open<T>(Stream source, SaveFileKeys keys, Func<Stream, T> readPlaintext)
    {
        using var aes = keys.CreateCipher();
        using var decryptor = aes.CreateDecryptor();
        using var plaintext = new CryptoStream(source, decryptor, CryptoStreamMode.Read, leaveOpen: true);
        return readPlaintext(plaintext);
    }
}
