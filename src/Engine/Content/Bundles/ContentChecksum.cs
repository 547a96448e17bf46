using System.IO.Hashing;
using System.Security.Cryptography;

namespace Engine;

/// <summary>The checks on downloaded content: CRC-32 of a whole bundle file (the listing's crc) and SHA-256 of each asset.</summary>
public static class ContentChecksum
{
    public static uint Crc32Of(string file)
    {
        using var stream = File.OpenRead(file);
        var crc = new Crc32();
        crc.Append(stream);
        return crc.GetCurrentHashAsUInt32();
    }

    public static string Sha256Of(ReadOnlySpan<byte> content) => Convert.ToHexStringLower(SHA256.HashData(content));

    public static string Sha256Of(string file)
    {
        using var stream = File.OpenRead(file);
        return Convert.ToHexStringLower(SHA256.HashData(stream));
    }
}
