namespace Engine;

/// <summary>
/// The text of label runs as the zero-ended UTF-8 bytes raylib draws, made once per text: a label
/// that does not change costs a lookup per frame, not a conversion. Texts not drawn for a while are
/// let go, so counters that change every second do not pile up.
/// </summary>
internal sealed class TextCache
{
    private const int IdleFramesBeforeRelease = 300;

    private readonly Dictionary<string, CachedText> texts = new(StringComparer.Ordinal);
    private int frame;

    public byte[] Utf8(string text)
    {
        if (!texts.TryGetValue(text, out var cached))
        {
            var bytes = new byte[System.Text.Encoding.UTF8.GetByteCount(text) + 1];
            System.Text.Encoding.UTF8.GetBytes(text, bytes);
            cached = new CachedText(bytes);
            texts.Add(text, cached);
        }
        cached.LastDrawnFrame = frame;
        return cached.Bytes;
    }

    public void EndFrame()
    {
        frame++;
        if (frame % IdleFramesBeforeRelease != 0)
            return;
        // A dictionary may lose entries while it is walked.
        foreach (var (text, cached) in texts)
        {
            if (frame - cached.LastDrawnFrame > IdleFramesBeforeRelease)
                texts.Remove(text);
        }
    }
}
