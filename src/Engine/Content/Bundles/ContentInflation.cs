using System.Security.Cryptography;

namespace Engine;

/// <summary>
/// Inflates an archive entry in chunks into a destination while hashing it, and stops one byte past
/// the size the entry is allowed, so an entry that holds more than it claims never inflates further.
/// </summary>
internal static class ContentInflation
{
    private const int ChunkBytes = 81920;

    /// <summary>Whether the source held exactly <paramref name="size"/> bytes with that SHA-256; at most size + 1 bytes are read.</summary>
    public static bool CopyVerified(Stream source, Stream destination, long size, string sha256)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        var buffer = new byte[(int)Math.Clamp(size + 1, 1, ChunkBytes)];
        var limit = size + 1;
        long count = 0;
        while (count < limit)
        {
            var read = source.Read(buffer, 0, (int)Math.Min(buffer.Length, limit - count));
            if (read == 0)
                break;
            count += read;
            if (count > size)
                return false;
            hash.AppendData(buffer, 0, read);
            destination.Write(buffer, 0, read);
        }
        return count == size && Convert.ToHexStringLower(hash.GetHashAndReset()) == sha256;
    }

    /// <summary>The whole source when it holds at most <paramref name="cap"/> bytes, else null; at most cap + 1 bytes are read.</summary>
    public static MemoryStream? ReadAtMost(Stream source, long cap)
    {
        var copy = new MemoryStream();
        var buffer = new byte[ChunkBytes];
        int read;
        while ((read = source.Read(buffer, 0, (int)Math.Min(buffer.Length, cap + 1 - copy.Length))) > 0)
        {
            copy.Write(buffer, 0, read);
            if (copy.Length > cap)
                return null;
        }
        copy.Position = 0;
        return copy;
    }
}
