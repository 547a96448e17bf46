namespace SoundTool;

/// <summary>A one-pole low-pass filter; the high-pass is what it takes away.</summary>
public sealed class OnePole
{
    private double amount;
    private double state;

    /// <param name="cutoff">Roughly the corner frequency in Hz.</param>
    public OnePole(double cutoff) => SetCutoff(cutoff);

    public void SetCutoff(double cutoff) => amount = Math.Clamp(Dsp.TwoPi * cutoff / Dsp.SampleRate, 0.0001, 1d);

    public double LowPass(double input)
    {
        state += amount * (input - state);
        return state;
    }

    public double HighPass(double input) => input - LowPass(input);
}
