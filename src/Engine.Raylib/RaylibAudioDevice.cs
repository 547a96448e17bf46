using Raylib_cs;

namespace Engine;

/// <summary>
/// The sound card through raylib: one-shots from pools of loaded sounds, voices as streamed music
/// fed once a frame. <see cref="Open"/> falls back to the silent device when there is no sound card
/// (as on a build machine), so a missing device never stops the game.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice
{
    private readonly Dictionary<string, SoundPool?> pools = new(StringComparer.Ordinal);
    private readonly Dictionary<int, Music> voices = new();
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);
    private int lastVoice;

    private RaylibAudioDevice()
    {
    }

    public string Description => "raylib audio device";

    /// <summary>The raylib device when a sound card answers; else, with one log line, the silent device.</summary>
    public static IAudioDevice Open()
    {
        if (SoundCardProbe.MayHaveSound())
        {
            // raylib's own complaint would be a second line; the one below says it all.
            Raylib.SetTraceLogLevel(TraceLogLevel.None);
            Raylib.InitAudioDevice();
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            if (Raylib.IsAudioDeviceReady())
                return new RaylibAudioDevice();
        }
        EngineLog.Log("No sound device could be opened; the game plays silently.");
        return new SilentAudioDevice();
    }

    public void Load(AudioClip clip) => PoolOf(clip);

    public void PlayOneShot(AudioClip clip, float volume) => PoolOf(clip)?.Play(volume);

    public int StartVoice(AudioClip clip, float volume, bool loop)
    {
        if (clip.File.Length == 0)
            return 0;
        var music = Raylib.LoadMusicStream(clip.File);
        if (!Raylib.IsMusicValid(music))
        {
            ReportOnce(clip);
            return 0;
        }
        music.Looping = loop;
        Raylib.SetMusicVolume(music, volume);
        Raylib.PlayMusicStream(music);
        voices[++lastVoice] = music;
        return lastVoice;
    }

    public void PauseVoice(int voice)
    {
        if (voices.TryGetValue(voice, out var music))
            Raylib.PauseMusicStream(music);
    }

    public void ResumeVoice(int voice)
    {
        if (voices.TryGetValue(voice, out var music))
            Raylib.ResumeMusicStream(music);
    }

    public void StopVoice(int voice)
    {
        if (!voices.Remove(voice, out var music))
            return;
        Raylib.StopMusicStream(music);
        Raylib.UnloadMusicStream(music);
    }

    public void SetVoiceVolume(int voice, float volume)
    {
        if (voices.TryGetValue(voice, out var music))
            Raylib.SetMusicVolume(music, volume);
    }

    public bool IsVoicePlaying(int voice) => voices.TryGetValue(voice, out var music) && Raylib.IsMusicStreamPlaying(music);

    public float VoiceTime(int voice) => voices.TryGetValue(voice, out var music) ? Raylib.GetMusicTimePlayed(music) : 0f;

    public void Update()
    {
        foreach (var music in voices.Values)
            Raylib.UpdateMusicStream(music);
    }

    public void Dispose()
    {
        foreach (var voice in voices.Keys.ToArray())
            StopVoice(voice);
        foreach (var pool in pools.Values)
            pool?.Dispose();
        pools.Clear();
        Raylib.CloseAudioDevice();
    }

    private SoundPool? PoolOf(AudioClip clip)
    {
        if (clip.File.Length == 0)
            return null;
        if (!pools.TryGetValue(clip.File, out var pool))
        {
            pool = SoundPool.Load(clip.File);
            pools[clip.File] = pool;
            if (pool == null)
                ReportOnce(clip);
        }
        return pool;
    }

    private void ReportOnce(AudioClip clip)
    {
        if (reported.Add(clip.File))
            EngineLog.Warning($"The sound '{clip.ResourcePath}' could not be loaded; it stays silent.");
    }
}
