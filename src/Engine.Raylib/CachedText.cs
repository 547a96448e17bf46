namespace Engine;

/// <summary>One text's UTF-8 bytes and the frame it was last drawn in.</summary>
internal sealed class CachedText(byte[] bytes)
{
    public byte[] Bytes { get; } = bytes;

    public int LastDrawnFrame { get; set; }
}
