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

    /// <summary>The plaintext; throws <see cref="CryptographicException"/> for a file sealed otherwise or damaged.</summary>
    public static byte[] Open(byte[] sealedBytes, SaveFileKeys keys)
    {
        using var aes = keys.CreateCipher();
        return aes.DecryptCbc(sealedBytes, keys.InitializationVector, PaddingMode.PKCS7);
    }
}
