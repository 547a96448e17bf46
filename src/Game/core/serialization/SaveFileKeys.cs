using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using Engine;

namespace Game;

/// <summary>
/// The AES key and CBC initialisation vector of the save files. They come with the build, in the
/// packaged file "Build/envelope": two lines, the 32-byte key and the 16-byte vector in base64.
/// They never change once saves exist, or no earlier save could be read again.
/// </summary>
public sealed class SaveFileKeys
{
    public const string ResourcePath = "Build/envelope";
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

    /// <summary>The packaged keys, or null (with an error line saying why) when the file is missing or malformed.</summary>
    public static SaveFileKeys? LoadPackaged()
    {
        string problem;
        try
        {
            var text = PackagedResources.LoadText(ResourcePath);
            if (text == null)
                problem = "the file is missing";
            else if (TryParse(text, out var keys, out var parseProblem))
                return keys;
            else
                problem = parseProblem;
        }
        catch (IOException exception)
        {
            problem = exception.Message;
        }
        catch (UnauthorizedAccessException exception)
        {
            problem = exception.Message;
        }
        ZemDebug.LogError($"Save file keys not read from \"{ResourcePath}\": {problem}; saved files can be neither written nor read");
        return null;
    }

    public static bool TryParse(string text, [NotNullWhen(true)] out SaveFileKeys? keys, [NotNullWhen(false)] out string? problem)
    {
        keys = null;
        var lines = text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (lines.Length != 2)
        {
            problem = $"expected two lines (key and initialisation vector in base64), found {lines.Length}";
            return false;
        }
        var key = FromBase64(lines[0]);
        var vector = FromBase64(lines[1]);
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
