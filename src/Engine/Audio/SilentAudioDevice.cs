namespace Engine;

/// <summary>
/// The device for machines without sound, headless runs and tests: nothing is heard, but every start
/// is logged with the volume it would have had, and voices play, pause and end on the real-time
/// clock as if they sounded, so what would be heard can be checked.
/// </summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    private readonly Func<double> now;
    private readonly Dictionary<int, SilentVoice> voices = new();
    private readonly List<PlayedSound> played = new(2 * RememberedSounds);
    private readonly HashSet<string> loaded = new(StringComparer.Ordinal);
    private int lastVoice;

    /// <summary>A silent device on the engine's real-time clock.</summary>
    public SilentAudioDevice() : this(static () => Time.realtimeSinceStartup)
    {
    }

    public SilentAudioDevice(Func<double> now) => this.now = now;

    public string Description => "no sound device: playing silently";

    // Enough for a test to look back over a level; a long headless run keeps only the newest.
    public const int RememberedSounds = 1024;

    /// <summary>The one-shots and voices started, oldest first: the last <see cref="RememberedSounds"/> at least.</summary>
    public IReadOnlyList<PlayedSound> Played => played;

    /// <summary>The names of the clips loaded ahead.</summary>
    public IReadOnlyCollection<string> Loaded => loaded;

    public void Load(AudioClip clip) => loaded.Add(clip.name);

    public void PlayOneShot(AudioClip clip, float volume) => Remember(new PlayedSound(clip.name, volume, IsOneShot: true));

    public int StartVoice(AudioClip clip, float volume, bool loop)
    {
        voices[++lastVoice] = new SilentVoice(clip, volume, loop, now());
        Remember(new PlayedSound(clip.name, volume, IsOneShot: false));
        return lastVoice;
    }

    // Trimmed by halves, so the list stops growing once it holds twice the remembered number.
    private void Remember(PlayedSound sound)
    {
        if (played.Count == 2 * RememberedSounds)
            played.RemoveRange(0, RememberedSounds);
        played.Add(sound);
    }

    public void PauseVoice(int voice) => Find(voice)?.Pause(now());

    public void ResumeVoice(int voice) => Find(voice)?.Resume(now());

    public void StopVoice(int voice) => voices.Remove(voice);

    public void SetVoiceVolume(int voice, float volume)
    {
        if (Find(voice) is { } found)
            found.Volume = volume;
    }

    public bool IsVoicePlaying(int voice) => Find(voice)?.IsPlaying(now()) ?? false;

    public float VoiceTime(int voice) => Find(voice)?.Time(now()) ?? 0f;

    /// <summary>The volume at which the voices of the named clip are heard now: the loudest that plays, 0 for none.</summary>
    public float HeardVolume(string clipName)
    {
        var loudest = 0f;
        var time = now();
        foreach (var voice in voices.Values)
        {
            if (voice.Clip.name == clipName && voice.IsPlaying(time))
                loudest = Math.Max(loudest, voice.Volume);
        }
        return loudest;
    }

    public void Update()
    {
    }

    public void Dispose() => voices.Clear();

    private SilentVoice? Find(int voice) => voices.GetValueOrDefault(voice);
}
