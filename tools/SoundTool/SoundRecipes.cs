/*
 * Synthesises general game effects: each recipe allocates a Wave, mixes instrument calls into it
 * at offsets in seconds, levels it with Normalise and ramps its ends with Fade. The table pairs
 * file names with recipes, and SoundLibrary joins it with the tower and skill tables; a recipe
 * runs only when its delegate is called. Noise seeds are constants, because the tool's check mode
 * compares output byte for byte, so a changed number here makes the stored file differ. A layer
 * should end within its Wave, as Wave.Add drops unwrapped samples past the end.
 */
using static SoundTool.Instruments;

namespace SoundTool;

/// <summary>The game's sound effects, one recipe each, levelled to a common peak (quiet ones lower).</summary>
public static class SoundRecipes
{
    /// <summary>
    /// Normalise scales a recipe's loudest sample to this level, whatever the layers add up to, so
    /// volumes inside a recipe only set the balance between them. SkillSounds uses it too.
    /// </summary>
    internal const double Peak = 0.7;
    /// <summary>
    /// TowerSounds levels its shots and hits from this value, some at 0.1 below it, so a change
    /// here reaches those files as well.
    /// </summary>
    internal const double QuietPeak = 0.45;

    /// <summary>
    /// A name becomes the path Sounds/name.wav, so renaming an entry writes a new file and leaves
    /// the old one on disk. The three lambdas bind different sizes to the one Death recipe.
    /// </summary>
    public static IReadOnlyList<(string Name, Func<Wave> Make)> All { get; } =
    [
        ("wave_start", WaveStart),
        ("intro", Intro),
        ("swap", Swap),
        ("damage_pulse", DamagePulse),
        ("coins", Coins),
        ("death_small", () => Death(0.22, 900d, 380d, 0.2, 1)),
        ("death_normal", () => Death(0.32, 520d, 180d, 0.45, 2)),
        ("death_big", () => Death(0.55, 260d, 70d, 0.8, 3)),
        ("death_flying", DeathFlying),
        ("death_boss", DeathBoss),
        ("hit", Hit),
        ("explosion", Explosion),
        ("button_click", ButtonClick),
        ("level_won", LevelWon),
        ("level_lost", LevelLost),
        ("build", Build),
        ("sell", Sell),
        ("seal", Seal),
        ("occupy", Occupy),
    ];

    /// <summary>
    /// Takes note numbers as in Notation, where C4 is 60 and one step is a semitone.
    /// </summary>
    private static double N(int note) => Dsp.NoteFrequency(note);

    // A horn call up a fifth and an octave, with a drum under it.
    private static Wave WaveStart()
    {
        var wave = new Wave(1.5);
        // 57, 64 and 69 are the root, seven semitones up and twelve up. The last is held and
        // doubled by the root at lower volume, ending at 0.6 + 0.85 = 1.45 of the 1.5 seconds.
        Horn(wave, 0.0, N(57), 0.32, 0.8);
        Horn(wave, 0.3, N(64), 0.32, 0.8);
        Horn(wave, 0.6, N(69), 0.85, 0.9);
        Horn(wave, 0.6, N(57), 0.85, 0.4);
        Drum(wave, 0.0, 0.7, 11);
        Drum(wave, 0.6, 0.8, 12);
        return wave.Normalise(Peak).Fade();
    }

    // A harp rising through D major, then a soft chord.
    private static Wave Intro()
    {
        var wave = new Wave(2.4);
        int[] notes = [50, 54, 57, 62, 66, 69, 74, 78];
        // The last of the eight notes starts at 0.56, so the flutes at 0.7 enter once the run is
        // complete. Each string gets its own seed.
        for (var i = 0; i < notes.Length; i++)
            Pluck(wave, i * 0.08, N(notes[i]), 1.6, 0.5, (ulong)(20 + i));
        foreach (var note in new[] { 62, 66, 69 })
            Flute(wave, 0.7, N(note), 1.6, 0.25, (ulong)note);
        return wave.Normalise(Peak).Fade();
    }

    private static Wave Swap()
    {
        var wave = new Wave(0.5);
        // The slow attack lets the noise swell before the first pluck at 0.18; the second pluck
        // ends exactly at the buffer's 0.5 seconds.
        NoiseSweep(wave, 0.0, 0.35, 400d, 3000d, 0.8, 30, attack: 0.15);
        Pluck(wave, 0.18, N(74), 0.3, 0.5, 31);
        Pluck(wave, 0.26, N(79), 0.24, 0.5, 32);
        return wave.Normalise(Peak).Fade();
    }

    private static Wave DamagePulse()
    {
        var wave = new Wave(0.45);
        Drum(wave, 0.0, 0.9, 40, pitch: 90d, seconds: 0.4);
        // The glide rises, unlike the falling ones in the death sounds.
        Glide(wave, 0.0, 0.4, 180d, 420d, 0.35, attack: 0.03);
        return wave.Normalise(Peak).Fade();
    }

    private static Wave Coins()
    {
        var wave = new Wave(0.5);
        // 1568 and 2093 Hz are G6 and C7, a rising pair; Sell ends on the same G6 after falling to
        // it.
        Bell(wave, 0.0, 1568d, 0.35, 0.6);
        Bell(wave, 0.09, 2093d, 0.4, 0.6);
        return wave.Normalise(QuietPeak + 0.1).Fade();
    }

    // A squeak or grunt falling in pitch, over a puff of noise; bigger mobs fall lower and longer.
    private static Wave Death(double seconds, double from, double to, double weight, ulong seed)
    {
        // The extra 0.05 seconds keeps the closing fade, 0.005 by default, clear of the layers,
        // which end at the given length.
        var wave = new Wave(seconds + 0.05);
        Glide(wave, 0.0, seconds, from, to, 0.6);
        NoiseSweep(wave, 0.0, seconds, 2500d, 300d, 0.3 + 0.4 * weight, seed);
        // The small mob's weight of 0.2 gets no drum. Weights 0.45 and 0.8 give drum pitches of
        // 113 and 92, so heavier mobs thud lower; the shifted seed keeps the drum's differing from
        // the sweep's.
        if (weight > 0.3)
            Drum(wave, 0.0, weight, seed + 100, pitch: 140d - 60d * weight, seconds: seconds);
        return wave.Normalise(Peak - 0.1).Fade();
    }

    // Beating wings (noise pulsing) and a whistle falling away.
    private static Wave DeathFlying()
    {
        var wave = new Wave(0.55);
        // Bursts of 0.06 every 0.07 seconds leave a short gap that separates the beats. Volume
        // falls from 0.5 to 0.18, and would turn negative at an eighth burst.
        for (var i = 0; i < 5; i++)
            NoiseSweep(wave, i * 0.07, 0.06, 1800d, 600d, 0.5 - 0.08 * i, (ulong)(50 + i));
        Glide(wave, 0.05, 0.45, 1400d, 500d, 0.35);
        return wave.Normalise(Peak - 0.1).Fade();
    }

    // A long rumble with a deep fall and a gong over it.
    private static Wave DeathBoss()
    {
        var wave = new Wave(1.8);
        NoiseSweep(wave, 0.0, 1.6, 900d, 80d, 0.9, 60);
        Glide(wave, 0.0, 1.4, 160d, 45d, 0.6);
        Bell(wave, 0.05, 110d, 1.7, 0.5);
        Drum(wave, 0.0, 1.0, 61, pitch: 70d, seconds: 0.8);
        return wave.Normalise(Peak).Fade();
    }

    private static Wave Hit()
    {
        var wave = new Wave(0.14);
        Tick(wave, 0.0, 0.8, 70, seconds: 0.05);
        Drum(wave, 0.0, 0.6, 71, pitch: 220d, seconds: 0.12);
        // Fade ramps up from zero, so percussive sounds use 0.002 instead of the default to keep
        // their sharp start.
        return wave.Normalise(QuietPeak).Fade(0.002);
    }

    private static Wave Explosion()
    {
        var wave = new Wave(1.1);
        NoiseSweep(wave, 0.0, 1.05, 3000d, 120d, 1.0, 80);
        Drum(wave, 0.0, 1.0, 81, pitch: 65d, seconds: 0.7);
        return wave.Normalise(Peak).Fade(0.002);
    }

    // A soft wooden knock.
    private static Wave ButtonClick()
    {
        var wave = new Wave(0.07);
        // The high pitch and very short length turn the drum into a knock; Explosion uses the same
        // instrument at 65 for a boom.
        Drum(wave, 0.0, 0.8, 90, pitch: 900d, seconds: 0.06);
        Tick(wave, 0.0, 0.2, 91, seconds: 0.02);
        return wave.Normalise(QuietPeak).Fade(0.002);
    }

    // A rising fanfare ending on a bright major chord.
    private static Wave LevelWon()
    {
        var wave = new Wave(2.4);
        int[] notes = [60, 64, 67, 72];
        // Early notes last 0.2 against a step of 0.18, so they overlap slightly. The last starts
        // at 3 * 0.18 = 0.54, the time written out for the chord, drum and bell below; change the
        // step and those must follow.
        for (var i = 0; i < notes.Length; i++)
            Horn(wave, i * 0.18, N(notes[i]), i == notes.Length - 1 ? 1.5 : 0.2, 0.7);
        foreach (var note in new[] { 48, 55, 64, 67 })
            Pluck(wave, 0.54, N(note), 1.8, 0.45, (ulong)note);
        Drum(wave, 0.54, 0.8, 100);
        Bell(wave, 0.54, N(84), 1.2, 0.25);
        return wave.Normalise(Peak).Fade();
    }

    // A slow fall through A minor on the flute over a low string.
    private static Wave LevelLost()
    {
        var wave = new Wave(2.6);
        int[] notes = [69, 67, 64, 62];
        // The last note starts at 3 * 0.42 = 1.26, where the second low string also enters, so the
        // two times must be changed together.
        for (var i = 0; i < notes.Length; i++)
            Flute(wave, i * 0.42, N(notes[i]), i == notes.Length - 1 ? 1.3 : 0.45, 0.6, (ulong)(110 + i));
        Pluck(wave, 0.0, N(45), 2.4, 0.5, 115, brightness: 1200d);
        Pluck(wave, 1.26, N(50), 1.3, 0.4, 116, brightness: 1200d);
        return wave.Normalise(Peak - 0.05).Fade();
    }

    // Two hammer knocks on wood.
    private static Wave Build()
    {
        var wave = new Wave(0.5);
        Drum(wave, 0.0, 0.9, 120, pitch: 320d, seconds: 0.15);
        Tick(wave, 0.0, 0.3, 121, seconds: 0.03);
        // The second knock is slightly lower and longer, so it doesn't sound like a copy of the
        // first.
        Drum(wave, 0.22, 0.9, 122, pitch: 300d, seconds: 0.2);
        Tick(wave, 0.22, 0.3, 123, seconds: 0.03);
        return wave.Normalise(Peak - 0.1).Fade(0.002);
    }

    // Coins falling away, high to low.
    private static Wave Sell()
    {
        var wave = new Wave(0.6);
        double[] pitches = [2349d, 1976d, 1568d];
        for (var i = 0; i < pitches.Length; i++)
            Bell(wave, i * 0.08, pitches[i], 0.35, 0.5);
        return wave.Normalise(QuietPeak + 0.1).Fade();
    }

    // A magic shimmer: a chord swelling in and sparkles over it.
    private static Wave Seal()
    {
        var wave = new Wave(1.4);
        foreach (var note in new[] { 62, 69, 74 })
            Flute(wave, 0.0, N(note), 1.3, 0.35, (ulong)(130 + note));
        // The index modulo 3 cycles the notes 86, 89, 92 twice; the last bell ends at 1.15, before
        // the flutes stop at 1.3.
        for (var i = 0; i < 6; i++)
            Bell(wave, 0.15 + i * 0.12, N(86 + (i % 3) * 3), 0.4, 0.15);
        return wave.Normalise(Peak - 0.05).Fade();
    }

    // A low gong: the ground is taken.
    private static Wave Occupy()
    {
        var wave = new Wave(1.2);
        Bell(wave, 0.0, 147d, 1.15, 0.8);
        Drum(wave, 0.0, 0.6, 140, pitch: 80d, seconds: 0.5);
        return wave.Normalise(Peak - 0.05).Fade();
    }
}
