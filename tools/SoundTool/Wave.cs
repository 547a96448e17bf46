namespace SoundTool;

/// <summary>A mono buffer of samples being mixed; written out as 16-bit PCM WAV.</summary>
public sealed class Wave
{
    public Wave(double seconds) => Samples = new double[Dsp.Samples(seconds)];

    public double[] Samples { get; }

    public int Length => Samples.Length;

    /// <summary>Adds the value at the index; with <paramref name="wrap"/> a loop's tail sounds again at its start.</summary>
    public void Add(int index, double value, bool wrap = false)
    {
        if (wrap)
            Samples[((index % Length) + Length) % Length] += value;
        else if (index >= 0 && index < Length)
            Samples[index] += value;
    }

    /// <summary>Scales the whole buffer so that its loudest sample reaches the peak (0 to 1).</summary>
    public Wave Normalise(double peak)
    {
        var loudest = 0d;
        foreach (var sample in Samples)
            loudest = Math.Max(loudest, Math.Abs(sample));
        if (loudest > 0d)
        {
            var gain = peak / loudest;
            for (var i = 0; i < Length; i++)
                Samples[i] *= gain;
        }
        return this;
    }

    /// <summary>Short fades at both ends, so a sound starts and stops without a click.</summary>
    public Wave Fade(double seconds = 0.005)
    {
        var count = Math.Min(Dsp.Samples(seconds), Length / 2);
        for (var i = 0; i < count; i++)
        {
            var gain = (double)i / count;
            Samples[i] *= gain;
            Samples[Length - 1 - i] *= gain;
        }
        return this;
    }

    public byte[] ToWav()
    {
        var dataSize = Length * 2;
        using var stream = new MemoryStream(44 + dataSize);
        using var writer = new BinaryWriter(stream);
        writer.Write("RIFF"u8);
        writer.Write(36 + dataSize);
        writer.Write("WAVE"u8);
        writer.Write("fmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(Dsp.SampleRate);
        writer.Write(Dsp.SampleRate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(dataSize);
        foreach (var sample in Samples)
            writer.Write((short)Math.Round(Math.Clamp(sample, -1d, 1d) * 32767d));
        writer.Flush();
        return stream.ToArray();
    }
}
