namespace Engine;

/// <summary>
/// Plays sound on the audio device of <see cref="Services.Audio"/>: its own clip on one voice (play,
/// delayed play, pause, stop, loop) and any number of overlapping one-shots. Muting silences the
/// source without stopping it: its clip plays on and is heard again from where it has got to.
/// Delays run on real time, as the device does, so a paused or sped-up game does not stretch them.
/// </summary>
public sealed class AudioSource : Component
{
    private float volumeValue = 1f;
    private bool muteValue;
    private IAudioDevice? voiceDevice;
    private int voice;
    private double? delayedStart;

    /// <summary>The clip that <see cref="Play"/> starts; changing it leaves what plays alone until the next start.</summary>
    public AudioClip? clip { get; set; }

    /// <summary>Read when the clip starts.</summary>
    public bool loop { get; set; }

    /// <summary>0 to 1; applies at once to what plays.</summary>
    public float volume
    {
        get => volumeValue;
        set
        {
            volumeValue = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
            ApplyVolume();
        }
    }

    public bool mute
    {
        get => muteValue;
        set
        {
            muteValue = value;
            ApplyVolume();
        }
    }

    /// <summary>True while the clip sounds (muted or not) and while a delayed start waits.</summary>
    public bool isPlaying => delayedStart != null || (voice != 0 && voiceDevice!.IsVoicePlaying(voice));

    /// <summary>Seconds into the clip.</summary>
    public float time => voice != 0 ? voiceDevice!.VoiceTime(voice) : 0f;

    private float HeardVolume => muteValue ? 0f : volumeValue;

    /// <summary>Starts the clip from its beginning, in place of whatever it played.</summary>
    public void Play()
    {
        StopVoice();
        delayedStart = null;
        if (clip == null)
            return;
        voiceDevice = Services.Audio;
        voice = voiceDevice.StartVoice(clip, HeardVolume, loop);
    }

    /// <summary>Starts the clip after the delay in real seconds; a delay of 0 or less starts it at once.</summary>
    public void PlayDelayed(float delay)
    {
        if (!(delay > 0f))
        {
            Play();
            return;
        }
        StopVoice();
        delayedStart = Time.realtimeSinceStartup + delay;
    }

    public void Pause()
    {
        if (voice != 0)
            voiceDevice!.PauseVoice(voice);
    }

    public void UnPause()
    {
        if (voice != 0)
            voiceDevice!.ResumeVoice(voice);
    }

    public void Stop()
    {
        delayedStart = null;
        StopVoice();
    }

    /// <summary>Plays the clip once over whatever the source plays, at the source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot != null)
            Services.Audio.PlayOneShot(oneShot, HeardVolume * Math.Clamp(volumeScale, 0f, 1f));
    }

    protected override void OnFrame()
    {
        if (delayedStart is { } start && Time.realtimeSinceStartup >= start)
            Play();
    }

    protected override void OnDestroyed() => Stop();

    private void ApplyVolume()
    {
        if (voice != 0)
            voiceDevice!.SetVoiceVolume(voice, HeardVolume);
    }

    private void StopVoice()
    {
        if (voice != 0)
            voiceDevice!.StopVoice(voice);
        voice = 0;
        voiceDevice = null;
    }
}
