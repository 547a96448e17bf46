using System.Text.Json;
using Engine;

namespace Game;

/// <summary>
/// The game's sounds and music by name: the audio file, read on first use, and the clips under
/// "Audio/Sounds" and "Audio/Music", each read once. A missing or broken audio file costs one log
/// line and leaves the game silent; a named clip that is not there is simply not played.
/// </summary>
public static class GameAudio
{
    public const string AUDIO_FILE_PATH = "Audio/audio";
    public const string SOUNDS_PATH = "Audio/Sounds";
    public const string MUSIC_PATH = "Audio/Music";

    private static readonly JsonSerializerOptions Reading = new() { IncludeFields = true, ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
    private static readonly Dictionary<string, AudioClip?> clips = new(StringComparer.Ordinal);
    // Game sounds by their name in the file, so the shots played all level long build no clip path each time.
    private static readonly Dictionary<string, AudioClip?> soundsByName = new(StringComparer.Ordinal);
    private static AudioFile? file;

    public static AudioFile File => file ??= Read();

    internal static void ResetState()
    {
        clips.Clear();
        soundsByName.Clear();
        file = null;
    }

    /// <summary>A sound clip by name, or null.</summary>
    public static AudioClip? Sound(string? clipName) => Clip(SOUNDS_PATH, clipName);

    /// <summary>A music clip by name, or null.</summary>
    public static AudioClip? Music(string? clipName) => Clip(MUSIC_PATH, clipName);

    /// <summary>
    /// Plays the named game sound ("seal", "ArrowShot", ...) through the audio controller's throttle, at
    /// the file's volume times the scale; nothing when it is not in the file.
    /// </summary>
    public static void Play(string soundName, float volumeScale = 1f)
    {
        if (!File.sounds.TryGetValue(soundName, out var cue))
            return;
        if (!soundsByName.TryGetValue(soundName, out var clip))
        {
            clip = Sound(cue.clip);
            soundsByName[soundName] = clip;
        }
        if (clip != null)
            AudioController.PlaySound(clip, cue.volume * volumeScale);
    }

    /// <summary>Gives the mob its death sound from the first rule matching its type's name.</summary>
    public static void DressMob(Mob mob)
    {
        var parts = mob.type.ToString().Split('_');
        foreach (var rule in File.mobDeathSounds)
        {
            if (rule.match != null && (rule.match.Length == 0 || Array.IndexOf(parts, rule.match) >= 0))
            {
                mob.deathSound = Sound(rule.clip);
                mob.deathSoundVolume = rule.volume;
                return;
            }
        }
    }

    /// <summary>Reads the audio file again and forgets the clips.</summary>
    public static void Load()
    {
        clips.Clear();
        soundsByName.Clear();
        file = Read();
    }

    internal static void ResetForTests()
    {
        clips.Clear();
        soundsByName.Clear();
        file = null;
    }

    private static AudioClip? Clip(string folder, string? clipName)
    {
        if (string.IsNullOrEmpty(clipName))
            return null;
        var path = ResourcesManager.GetFullPath(folder, clipName);
        if (!clips.TryGetValue(path, out var clip))
        {
            clip = AudioClip.Load(path);
            clips[path] = clip;
        }
        return clip;
    }

    private static AudioFile Read()
    {
        var text = PackagedResources.LoadText(AUDIO_FILE_PATH);
        if (text == null)
        {
            ZemDebug.LogError($"The audio file '{AUDIO_FILE_PATH}' is missing; the game stays silent.");
            return new AudioFile();
        }
        try
        {
            var read = JsonSerializer.Deserialize<AudioFile>(text, Reading) ?? new AudioFile();
            read.sounds ??= new Dictionary<string, SoundCue>(StringComparer.Ordinal);
            read.mobDeathSounds ??= [];
            return read;
        }
        catch (JsonException failure)
        {
            ZemDebug.LogError($"The audio file '{AUDIO_FILE_PATH}' cannot be read ({failure.Message}); the game stays silent.");
            return new AudioFile();
        }
    }
}
