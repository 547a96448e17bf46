using System.Text;

namespace Engine;

/// <summary>
/// One buffer that a label run's text is written into as the zero-ended UTF-8 raylib draws, just before it is
/// drawn: encoding a short text costs less than looking it up, and a counter that changes every frame leaves
/// nothing behind. It grows to the longest text drawn and stays that size.
/// </summary>
internal sealed class Utf8Scratch
{
    private byte[] buffer = new byte[256];

    /// <summary>The text encoded and ended by a zero; valid until the next call.</summary>
    public byte[] Encode(string text)
    {
        var needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (needed > buffer.Length)
            buffer = new byte[Math.Max(needed, 2 * buffer.Length)];
        var written = Encoding.UTF8.GetBytes(text, buffer);
        buffer[written] = 0;
        return buffer;
    }
}
