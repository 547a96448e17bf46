using static SoundTool.Instruments;

namespace SoundTool;

/// <summary>The player skills going off: big and rare, so fuller than the towers' sounds.</summary>
public static class SkillSounds
{
    public static IReadOnlyList<(string Name, Func<Wave> Make)> All { get; } =
    [
        ("flame_strike", FlameStrike),
        ("frost_nova", FrostNova),
        ("mine_blast", MineBlast),
    ];

    private static double N(int note) => Dsp.NoteFrequency(note);

    // A fireball landing: a roaring blast that closes slowly over a deep drum, a crackle of flames after it.
    private static Wave FlameStrike()
    {
        var wave = new Wave(1.4);
        NoiseSweep(wave, 0.0, 1.3, 4200d, 180d, 1.0, 300);
        Drum(wave, 0.0, 1.0, 301, pitch: 55d, seconds: 0.8);
        for (var i = 0; i < 6; i++)
            Tick(wave, 0.25 + i * 0.13, 0.25 - i * 0.03, (ulong)(302 + i), seconds: 0.03);
        return wave.Normalise(SoundRecipes.Peak).Fade(0.002);
    }

    // Ice bursting: a bright falling shimmer of bells over a cold hiss and a glassy crack.
    private static Wave FrostNova()
    {
        var wave = new Wave(1.2);
        Tick(wave, 0.0, 0.6, 310, seconds: 0.05);
        NoiseSweep(wave, 0.0, 0.9, 9000d, 2500d, 0.5, 311, attack: 0.005);
        Glide(wave, 0.0, 0.5, 2600d, 900d, 0.25);
        int[] notes = [96, 91, 88, 84];
        for (var i = 0; i < notes.Length; i++)
            Bell(wave, 0.04 + i * 0.07, N(notes[i]), 0.7, 0.3);
        return wave.Normalise(SoundRecipes.Peak - 0.05).Fade();
    }

    // A mine going off: a sharp crack, then a short deep boom and falling grit.
    private static Wave MineBlast()
    {
        var wave = new Wave(0.9);
        Tick(wave, 0.0, 0.9, 320, seconds: 0.04);
        NoiseSweep(wave, 0.0, 0.8, 5000d, 140d, 0.9, 321);
        Drum(wave, 0.0, 1.0, 322, pitch: 48d, seconds: 0.6);
        return wave.Normalise(SoundRecipes.Peak).Fade(0.002);
    }
}
