namespace Engine;

/// <summary>Reads what a sound file's header says about it: 16-bit PCM WAV only, the one kind the game ships.</summary>
public static class WavHeader
{
    /// <summary>The length in seconds of the sound the file holds; false when it is not a 16-bit PCM WAV file.</summary>
    public static bool TryReadLength(Stream stream, out float seconds)
    {
        seconds = 0f;
        using var reader = new BinaryReader(stream, System.Text.Encoding.ASCII, leaveOpen: true);
        try
        {
            if (Tag(reader) != "RIFF")
                return false;
            reader.ReadUInt32();
            if (Tag(reader) != "WAVE")
                return false;
            int channels = 0, sampleRate = 0, bits = 0;
            while (stream.Position + 8 <= stream.Length)
            {
                var chunk = Tag(reader);
                var size = reader.ReadUInt32();
                if (chunk == "fmt ")
                {
                    if (size < 16 || reader.ReadUInt16() != 1)
                        return false;
                    channels = reader.ReadUInt16();
                    sampleRate = reader.ReadInt32();
                    reader.ReadUInt32();
                    reader.ReadUInt16();
                    bits = reader.ReadUInt16();
                    stream.Seek(size - 16 + (size & 1), SeekOrigin.Current);
                }
                else if (chunk == "data")
                {
                    if (channels <= 0 || sampleRate <= 0 || bits != 16 || size > stream.Length - stream.Position)
                        return false;
                    seconds = (float)(size / (2d * channels) / sampleRate);
                    return true;
                }
                else
                {
                    stream.Seek(size + (size & 1), SeekOrigin.Current);
                }
            }
        }
        catch (EndOfStreamException)
        {
        }
        return false;
    }

    private static string Tag(BinaryReader reader) => new(reader.ReadChars(4));
}
