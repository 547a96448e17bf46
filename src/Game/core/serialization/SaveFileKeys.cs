using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;

namespace Game;

/// <summary>
/// The AES key and CBC initialisation vector of the save files. They come with the build, as two
/// base64 texts of the build settings (the 32-byte key and the 16-byte vector).
/// They never change once saves exist, or no earlier save could be read again.
/// </summary>
public sealed class SaveFileKeys
{
    public const int KeyLength = 32;
    public const int InitializationVectorLength = 16;

    private readonly byte[] key;
    private readonly byte[] initializationVector;

    public SaveFileKeys(ReadOnlySpan<byte> key, ReadOnlySpan<byte> initializationVector)
    {
        if (key.Length != KeyLength)
            throw new ArgumentException($"the key must be {KeyLength} bytes, not {key.Length}", nameof(key));
        if (initializationVector.Length != InitializationVectorLength)
            throw new ArgumentException($"the initialisation vector must be {InitializationVectorLength} bytes, not {initializationVector.Length}", nameof(initializationVector));
        this.key = key.ToArray();
        this.initializationVector = initializationVector.ToArray();
    }

    /// <summary>The build's keys, or null (with an error line saying why) when they are missing or malformed.</summary>
    public static SaveFileKeys? LoadPackaged()
    {
        var settings = Build.settings;
        if (TryParse(settings.saveFileKey, settings.saveFileInitializationVector, out var keys, out var problem))
            return keys;
        ZemDebug.LogError($"Save file keys not read from \"{Build.SETTINGS_RESOURCE_PATH}\": {problem}; saved files can be neither written nor read");
        return null;
    }

    public static bool TryParse(string? keyText, string? vectorText, [NotNullWhen(true)] out SaveFileKeys? keys, [NotNullWhen(false)] out string? problem)
    {
        keys = null;
        if (string.IsNullOrWhiteSpace(keyText) || string.IsNullOrWhiteSpace(vectorText))
        {
            problem = "the key or the initialisation vector is missing";
            return false;
        }
        var key = FromBase64(keyText.Trim());
        var vector = FromBase64(vectorText.Trim());
        if (key?.Length != KeyLength || vector?.Length != InitializationVectorLength)
        {
            problem = $"expected a base64 key of {KeyLength} bytes and a base64 initialisation vector of {InitializationVectorLength} bytes";
            return false;
        }
        keys = new SaveFileKeys(key, vector);
        problem = null;
        return true;
    }

    internal Aes CreateCipher()
    {
        var aes = Aes.Create();
        aes.Key = key;
        aes.IV = initializationVector;
        aes.Mode = CipherMode.CBC;
        aes.Padding = PaddingMode.PKCS7;
        return aes;
    }

    private static byte[]? FromBase64(string text)
    {
        var buffer = new byte[text.Length];
        return Convert.TryFromBase64String(text, buffer, out var written) ? buffer[..written] : null;
    }
}
