using static SoundTool.Instruments;

namespace SoundTool;

/// <summary>The towers' shots and their projectiles' hits: short and soft, as they repeat all level long.</summary>
public static class TowerSounds
{
    public static IReadOnlyList<(string Name, Func<Wave> Make)> All { get; } =
    [
        ("arrow_shot", ArrowShot),
        ("cannon_shot", CannonShot),
        ("magic_shot", MagicShot),
        ("arrow_hit", ArrowHit),
        ("cannon_hit", CannonHit),
        ("magic_hit", MagicHit),
    ];

    private static double N(int note) => Dsp.NoteFrequency(note);

    // A bow string's low twang and the arrow's whoosh leaving it.
    private static Wave ArrowShot()
    {
        var wave = new Wave(0.28);
        Pluck(wave, 0.0, N(45), 0.25, 0.6, 200, brightness: 1800d);
        NoiseSweep(wave, 0.01, 0.16, 2600d, 700d, 0.35, 201, attack: 0.03);
        return wave.Normalise(SoundRecipes.QuietPeak - 0.1).Fade();
    }

    // A low, rounded boom with a puff of smoke.
    private static Wave CannonShot()
    {
        var wave = new Wave(0.45);
        Drum(wave, 0.0, 1.0, 210, pitch: 62d, seconds: 0.4);
        NoiseSweep(wave, 0.0, 0.3, 1400d, 120d, 0.45, 211);
        return wave.Normalise(SoundRecipes.QuietPeak).Fade();
    }

    // A bright shimmer: two high bells over a rising glide.
    private static Wave MagicShot()
    {
        var wave = new Wave(0.4);
        Glide(wave, 0.0, 0.22, 880d, 1760d, 0.25, attack: 0.02);
        Bell(wave, 0.02, N(88), 0.3, 0.3);
        Bell(wave, 0.08, N(93), 0.28, 0.25);
        return wave.Normalise(SoundRecipes.QuietPeak - 0.1).Fade();
    }

    // A dull thud into a body.
    private static Wave ArrowHit()
    {
        var wave = new Wave(0.12);
        Drum(wave, 0.0, 0.8, 220, pitch: 170d, seconds: 0.1);
        Tick(wave, 0.0, 0.15, 221, seconds: 0.02);
        return wave.Normalise(SoundRecipes.QuietPeak - 0.1).Fade(0.002);
    }

    // A crunchy little explosion: gritty noise closing over a deep drum.
    private static Wave CannonHit()
    {
        var wave = new Wave(0.5);
        NoiseSweep(wave, 0.0, 0.45, 3200d, 160d, 0.9, 230);
        Tick(wave, 0.0, 0.4, 231, seconds: 0.05);
        Drum(wave, 0.0, 0.8, 232, pitch: 70d, seconds: 0.35);
        return wave.Normalise(SoundRecipes.QuietPeak).Fade(0.002);
    }

    // A sparkly zap: a quick falling glide and a spray of tiny bells.
    private static Wave MagicHit()
    {
        var wave = new Wave(0.32);
        Glide(wave, 0.0, 0.12, 2200d, 700d, 0.3);
        for (var i = 0; i < 3; i++)
            Bell(wave, 0.03 + i * 0.05, N(91 + i * 4), 0.2, 0.18);
        return wave.Normalise(SoundRecipes.QuietPeak - 0.1).Fade();
    }
}
