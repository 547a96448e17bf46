namespace SoundTool;

/// <summary>
/// The instruments: each adds one note to a wave at a start time. Soft attacks and decays and few
/// upper partials keep them round rather than buzzing.
/// </summary>
public static class Instruments
{
    /// <summary>A plucked string (lute, harp): a burst of softened noise circulating in a delay line that damps a little each pass.</summary>
    public static void Pluck(Wave wave, double start, double frequency, double seconds, double gain, ulong seed, bool wrap = false, double brightness = 3000d)
    {
        var period = Math.Max(2, (int)Math.Round(Dsp.SampleRate / frequency));
        var line = new double[period];
        var noise = new Noise(seed);
        var soften = new OnePole(brightness);
        for (var i = 0; i < period; i++)
            line[i] = soften.LowPass(noise.Next());
        var first = Dsp.Samples(start);
        var count = Dsp.Samples(seconds);
        var release = Dsp.Samples(0.05);
        for (var i = 0; i < count; i++)
        {
            var slot = i % period;
            var value = line[slot];
            line[slot] = 0.4985 * (value + line[(slot + 1) % period]);
            var tail = count - i < release ? (double)(count - i) / release : 1d;
            wave.Add(first + i, value * gain * tail, wrap);
        }
    }

    /// <summary>A wooden flute: a sine with a touch of its octave and twelfth, vibrato once the note has settled, and a little breath.</summary>
    public static void Flute(Wave wave, double start, double frequency, double seconds, double gain, ulong seed, bool wrap = false)
    {
        var noise = new Noise(seed);
        var breath = new OnePole(1800d);
        var first = Dsp.Samples(start);
        var count = Dsp.Samples(seconds);
        double phase = 0d, vibrato = 0d;
        for (var i = 0; i < count; i++)
        {
            var t = (double)i / Dsp.SampleRate;
            vibrato += 5d / Dsp.SampleRate;
            var depth = t > 0.15 ? 0.005 : 0d;
            phase += frequency * (1d + depth * Dsp.Sine(vibrato)) / Dsp.SampleRate;
            var tone = Dsp.Sine(phase) + 0.22 * Dsp.Sine(2d * phase) + 0.07 * Dsp.Sine(3d * phase);
            var envelope = Envelope(i, count, Dsp.Samples(0.05), Dsp.Samples(0.09));
            wave.Add(first + i, (tone + 0.12 * breath.LowPass(noise.Next())) * envelope * gain, wrap);
        }
    }

    /// <summary>A hunting horn: harmonics that open up as the note swells, through a low-pass.</summary>
    public static void Horn(Wave wave, double start, double frequency, double seconds, double gain, bool wrap = false)
    {
        var filter = new OnePole(frequency * 4d);
        var first = Dsp.Samples(start);
        var count = Dsp.Samples(seconds);
        var phase = 0d;
        for (var i = 0; i < count; i++)
        {
            phase += frequency / Dsp.SampleRate;
            var envelope = Envelope(i, count, Dsp.Samples(0.07), Dsp.Samples(0.15));
            var tone = 0d;
            for (var harmonic = 1; harmonic <= 6; harmonic++)
                tone += Dsp.Sine(harmonic * phase) / harmonic * (harmonic == 1 ? 1d : envelope);
            wave.Add(first + i, filter.LowPass(tone) * envelope * gain, wrap);
        }
    }

    /// <summary>A soft bass: triangle and sine, plucked and fading.</summary>
    public static void Bass(Wave wave, double start, double frequency, double seconds, double gain, bool wrap = false)
    {
        var filter = new OnePole(600d);
        var first = Dsp.Samples(start);
        var count = Dsp.Samples(seconds);
        var decay = Dsp.DecayFactor(seconds * 1.2);
        double phase = 0d, level = 1d;
        for (var i = 0; i < count; i++)
        {
            phase += frequency / Dsp.SampleRate;
            level *= decay;
            var envelope = Envelope(i, count, Dsp.Samples(0.01), Dsp.Samples(0.06)) * level;
            var tone = 0.6 * Dsp.Triangle(phase) + 0.6 * Dsp.Sine(phase);
            wave.Add(first + i, filter.LowPass(tone) * envelope * gain, wrap);
        }
    }

    /// <summary>A frame drum: a sine that falls in pitch, with a short thump of noise.</summary>
    public static void Drum(Wave wave, double start, double gain, ulong seed, bool wrap = false, double pitch = 110d, double seconds = 0.35)
    {
        var noise = new Noise(seed);
        var thump = new OnePole(900d);
        var first = Dsp.Samples(start);
        var count = Dsp.Samples(seconds);
        double phase = 0d, level = 1d, hit = 1d;
        var decay = Dsp.DecayFactor(seconds * 0.35);
        var hitDecay = Dsp.DecayFactor(0.012);
        for (var i = 0; i < count; i++)
        {
            level *= decay;
            hit *= hitDecay;
            var frequency = pitch * (0.55 + 0.45 * level);
            phase += frequency / Dsp.SampleRate;
            var value = Dsp.Sine(phase) * level + 0.5 * thump.LowPass(noise.Next()) * hit;
            wave.Add(first + i, value * gain * Envelope(i, count, 8, Dsp.Samples(0.02)), wrap);
        }
    }

    /// <summary>A tambourine-like tick: high-passed noise, very short.</summary>
    public static void Tick(Wave wave, double start, double gain, ulong seed, bool wrap = false, double seconds = 0.06)
    {
        var noise = new Noise(seed);
        var filter = new OnePole(3500d);
        var first = Dsp.Samples(start);
        var count = Dsp.Samples(seconds);
        var decay = Dsp.DecayFactor(seconds * 0.3);
        var level = 1d;
        for (var i = 0; i < count; i++)
        {
            level *= decay;
            wave.Add(first + i, filter.HighPass(noise.Next()) * level * gain, wrap);
        }
    }

    /// <summary>A small bell: inharmonic partials, the higher ones dying sooner.</summary>
    public static void Bell(Wave wave, double start, double frequency, double seconds, double gain, bool wrap = false)
    {
        double[] ratios = [1d, 2.76, 5.4, 8.93];
        double[] amplitudes = [1d, 0.5, 0.25, 0.12];
        var first = Dsp.Samples(start);
        var count = Dsp.Samples(seconds);
        for (var p = 0; p < ratios.Length; p++)
        {
            var decay = Dsp.DecayFactor(seconds * 0.35 / (1d + p));
            double phase = 0d, level = amplitudes[p];
            for (var i = 0; i < count; i++)
            {
                phase += frequency * ratios[p] / Dsp.SampleRate;
                level *= decay;
                wave.Add(first + i, Dsp.Sine(phase) * level * gain * Envelope(i, count, 20, Dsp.Samples(0.02)), wrap);
            }
        }
    }

    /// <summary>Noise through a low-pass whose corner moves from one frequency to another, fading out: wind, whooshes, blasts.</summary>
    public static void NoiseSweep(Wave wave, double start, double seconds, double fromCutoff, double toCutoff, double gain, ulong seed, double attack = 0.01)
    {
        var noise = new Noise(seed);
        var filter = new OnePole(fromCutoff);
        var first = Dsp.Samples(start);
        var count = Dsp.Samples(seconds);
        for (var i = 0; i < count; i++)
        {
            var progress = (double)i / count;
            filter.SetCutoff(fromCutoff + (toCutoff - fromCutoff) * progress);
            var envelope = Envelope(i, count, Dsp.Samples(attack), count - Dsp.Samples(attack));
            wave.Add(first + i, filter.LowPass(noise.Next()) * envelope * gain);
        }
    }

    /// <summary>A sine gliding from one frequency to another, fading out: whistles, squeaks and falls.</summary>
    public static void Glide(Wave wave, double start, double seconds, double fromFrequency, double toFrequency, double gain, double attack = 0.005)
    {
        var first = Dsp.Samples(start);
        var count = Dsp.Samples(seconds);
        var phase = 0d;
        for (var i = 0; i < count; i++)
        {
            var progress = (double)i / count;
            phase += (fromFrequency + (toFrequency - fromFrequency) * progress) / Dsp.SampleRate;
            var tone = Dsp.Sine(phase) + 0.15 * Dsp.Sine(2d * phase);
            wave.Add(first + i, tone * Envelope(i, count, Dsp.Samples(attack), count - Dsp.Samples(attack)) * gain);
        }
    }

    /// <summary>Linear attack, hold, linear release over a note of <paramref name="count"/> samples.</summary>
    private static double Envelope(int i, int count, int attack, int release)
    {
        release = Math.Clamp(release, 1, count);
        attack = Math.Clamp(attack, 1, count);
        var rise = i < attack ? (double)i / attack : 1d;
        var fall = count - i < release ? (double)(count - i) / release : 1d;
        return rise * fall;
    }
}
