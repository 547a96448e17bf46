namespace Engine;

/// <summary>
/// What plays sound: overlapping one-shots from a clip's loaded samples, and voices, each one clip
/// streamed with its own volume that can be paused, resumed and stopped. Voices are numbered by the
/// device; 0 is no voice. Muting is the caller's affair (a muted voice plays on at volume 0).
/// </summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>A few words for the log: which device this is.</summary>
    string Description { get; }

    /// <summary>Loads the clip's samples ahead of its first one-shot.</summary>
    void Load(AudioClip clip);

    /// <summary>Plays the clip once at the volume (0 to 1), over whatever already plays.</summary>
    void PlayOneShot(AudioClip clip, float volume);

    /// <summary>Starts the clip on a new voice from its beginning; 0 when it cannot be played.</summary>
    int StartVoice(AudioClip clip, float volume, bool loop);

    void PauseVoice(int voice);

    void ResumeVoice(int voice);

    /// <summary>Stops the voice for good; its number means nothing afterwards.</summary>
    void StopVoice(int voice);

    void SetVoiceVolume(int voice, float volume);

    /// <summary>True while the voice sounds: started, not paused, not stopped and, unless looping, not past its clip's end.</summary>
    bool IsVoicePlaying(int voice);

    /// <summary>Seconds into its clip the voice has got to.</summary>
    float VoiceTime(int voice);

    /// <summary>Once a frame: feeds the streamed voices.</summary>
    void Update();
}
