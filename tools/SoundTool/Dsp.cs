namespace SoundTool;

/// <summary>
/// The arithmetic every sound is made of, in plain additions and multiplications so that the output
/// is the same bytes on every machine (no library sine or power, whose last bits may differ).
/// </summary>
public static class Dsp
{
    public const int SampleRate = 22050;
    public const double TwoPi = 2d * Math.PI;

    private const double SemitoneRatio = 1.0594630943592953;

    /// <summary>A sine of the phase in turns (1 = a full cycle), by folding into a quarter wave and a Taylor series.</summary>
    public static double Sine(double turns)
    {
        var t = turns - Math.Floor(turns);
        // Fold into [-0.25, 0.25] turns, where the series is accurate.
        if (t > 0.75)
            t -= 1d;
        else if (t > 0.25)
            t = 0.5 - t;
        var x = t * TwoPi;
        var x2 = x * x;
        return x * (1d - x2 / 6d * (1d - x2 / 20d * (1d - x2 / 42d * (1d - x2 / 72d * (1d - x2 / 110d)))));
    }

    /// <summary>Triangle wave of the phase in turns, -1 to 1.</summary>
    public static double Triangle(double turns)
    {
        var t = turns - Math.Floor(turns);
        return t < 0.5 ? 4d * t - 1d : 3d - 4d * t;
    }

    /// <summary>The frequency of a MIDI note number (69 is A4 at 440 Hz).</summary>
    public static double NoteFrequency(int note)
    {
        var frequency = 440d;
        for (var i = note; i > 69; i--)
            frequency *= SemitoneRatio;
        for (var i = note; i < 69; i++)
            frequency /= SemitoneRatio;
        return frequency;
    }

    /// <summary>Per-sample factor of an exponential decay that falls to about a third in <paramref name="seconds"/>.</summary>
    public static double DecayFactor(double seconds) => 1d - 1d / (seconds * SampleRate);

    public static int Samples(double seconds) => (int)(seconds * SampleRate);
}
