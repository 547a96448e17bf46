using Raylib_cs;

namespace Engine;

/// <summary>
/// One clip's samples as a raylib sound and a few aliases sharing them, so the same clip can sound
/// several times at once; when all are busy the one started longest ago is restarted.
/// </summary>
internal sealed class SoundPool : IDisposable
{
    private const int Voices = 4;

    private readonly Sound[] sounds;
    private int next;

    private SoundPool(Sound sound)
    {
        sounds = new Sound[Voices];
        sounds[0] = sound;
        for (var i = 1; i < Voices; i++)
            sounds[i] = Raylib.LoadSoundAlias(sound);
    }

    /// <summary>The pool of the clip's file, or null when raylib cannot load it.</summary>
    public static SoundPool? Load(string file)
    {
        var sound = Raylib.LoadSound(file);
        return Raylib.IsSoundValid(sound) ? new SoundPool(sound) : null;
    }

    public void Play(float volume)
    {
        var chosen = -1;
        for (var i = 0; i < Voices && chosen < 0; i++)
        {
            var candidate = (next + i) % Voices;
            if (!Raylib.IsSoundPlaying(sounds[candidate]))
                chosen = candidate;
        }
        if (chosen < 0)
            chosen = next;
        next = (chosen + 1) % Voices;
        var sound = sounds[chosen];
        Raylib.StopSound(sound);
        Raylib.SetSoundVolume(sound, volume);
        Raylib.PlaySound(sound);
    }

    public void Dispose()
    {
        for (var i = 1; i < Voices; i++)
            Raylib.UnloadSoundAlias(sounds[i]);
        Raylib.UnloadSound(sounds[0]);
    }
}
