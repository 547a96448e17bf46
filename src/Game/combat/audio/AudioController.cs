using Engine;

namespace Game;

/// <summary>
/// The one sound and music player: a source for sound effects and a source for music on one object,
/// made from its template the first time anything asks for sound, kept across every scene load. It
/// follows the player's sound and music switches each frame, lets a clip's sound start at most once
/// per short window of real time, and plays a few fixed clips for game moments. Its development
/// messages go to the engine's log.
/// </summary>
public sealed class AudioController : Component
{
    private static AudioController? instance;

    public AudioSource? soundSource;
    public AudioSource? musicSource;
    public bool isSoundMuted;
    public bool isMusicMuted;
    public AudioClip? waveStartsSound;
    public float waveStartsSoundVolume = 1f;
    public AudioClip? introSound;
    public float introSoundVolume = 1f;
    public AudioClip? swapPositionSound;
    public float swapPositionVolume = 1f;
    public AudioClip? damagePulseSound;
    public float damagePulseVolume = 1f;
    public AudioClip? coinsSound;
    public float coinsVolume = 1f;
    public AudioClip? menuMusic;

    /// <summary>Real seconds within which <see cref="PlaySound"/> does not start a clip of the same name again.</summary>
    public float soundPlayDelta = 0.1f;

    /// <summary>Real time at which <see cref="PlaySound"/> last started a clip of each name; it only grows.</summary>
    public readonly Dictionary<string, float> playSoundTimeDictionary = new(StringComparer.Ordinal);

    /// <summary>The live controller or none; never makes one.</summary>
    public static AudioController? Instance => instance.IsAlive() ? instance : null;

    // The controller's object belongs to the run that made it; a new run makes its own.
    internal static void ResetState() => instance = null;

    /// <summary>Makes the controller from its template when there is none; answers whether one exists afterwards.</summary>
    public static bool CheckAndCreate()
    {
        if (Instance != null)
            return true;
        if (!Runtime.IsRunning)
            return false;
        var template = ResourcesManager.GetAudioTemplate();
        if (template != null)
            SceneObject.Instantiate(template);
        else
            EngineLog.Error("The audio controller's template was not found.");
        return Instance != null;
    }

    /// <summary>Plays the clip once over what the sound source plays, unless a clip of its name started within the last <see cref="soundPlayDelta"/> real seconds.</summary>
    public static void PlaySound(AudioClip? aClip, float aVolume)
    {
        if (!CheckAndCreate() || aClip == null)
            return;
        var controller = instance!;
        var now = Time.realtimeSinceStartup;
        if (controller.playSoundTimeDictionary.TryGetValue(aClip.name, out var last) && !(now > last + controller.soundPlayDelta))
            return;
        controller.playSoundTimeDictionary[aClip.name] = now;
        controller.soundSource?.PlayOneShot(aClip, aVolume);
    }

    /// <summary>The clip becomes the music and starts, after <paramref name="aDelay"/> real seconds (at once for 0).</summary>
    public static void PlayMusic(AudioClip? aClip, float aDelay)
    {
        if (!CheckAndCreate() || instance!.musicSource is not { } music)
            return;
        music.clip = aClip;
        if (aDelay != 0f || music.isPlaying)
            music.PlayDelayed(aDelay);
        else
            music.Play();
    }

    public static void PauseMusic()
    {
        if (CheckAndCreate() && instance!.musicSource is { clip: not null } music)
            music.Pause();
    }

    /// <summary>Plays the music again: on from where it was paused, or from the start when it had stopped.</summary>
    public static void UnpauseMusic()
    {
        if (!CheckAndCreate() || instance!.musicSource is not { clip: not null } music)
            return;
        music.UnPause();
        if (!music.isPlaying)
            music.Play();
    }

    public static void StopMusic()
    {
        if (CheckAndCreate())
            instance!.musicSource?.Stop();
    }

    public static void PlayWaveStartsSound()
    {
        if (CheckAndCreate())
            instance!.PlayFixed(instance.waveStartsSound, instance.waveStartsSoundVolume);
    }

    public static void PlayIntroSound()
    {
        if (CheckAndCreate())
            instance!.PlayFixed(instance.introSound, instance.introSoundVolume);
    }

    public static void PlaySwapPositionSound()
    {
        if (CheckAndCreate())
            instance!.PlayFixed(instance.swapPositionSound, instance.swapPositionVolume);
    }

    public static void PlayDamagePulseSound()
    {
        if (CheckAndCreate())
            PlaySound(instance!.damagePulseSound, instance.damagePulseVolume);
    }

    public static void PlayCoinsSound()
    {
        if (CheckAndCreate())
            PlaySound(instance!.coinsSound, instance.coinsVolume);
    }

    public static void PlayMenuMusic(float aDelay)
    {
        if (CheckAndCreate())
            PlayMusic(instance!.menuMusic, aDelay);
    }

    protected override void OnCreate()
    {
        if (instance.IsAlive() && instance != this)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        instance = this;
        SceneObject.DontDestroyOnLoad(SceneObject);
        isSoundMuted = !MainSettings.Sound;
        isMusicMuted = !MainSettings.Music;
        ApplyMutes();
    }

    protected override void OnFrame()
    {
        if (isSoundMuted == MainSettings.Sound || isMusicMuted == MainSettings.Music)
        {
            isSoundMuted = !MainSettings.Sound;
            isMusicMuted = !MainSettings.Music;
            ApplyMutes();
        }
    }

    protected override void OnDestroyed()
    {
        if (instance == this)
            instance = null;
    }

    private void ApplyMutes()
    {
        if (soundSource != null)
            soundSource.mute = isSoundMuted;
        if (musicSource != null)
            musicSource.mute = isMusicMuted;
    }

    // The fixed moments are heard every time: no throttle.
    private void PlayFixed(AudioClip? clip, float volume)
    {
        if (clip != null)
            soundSource?.PlayOneShot(clip, volume);
    }
}
