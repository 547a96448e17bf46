/*
 * Registers a builder under the audio template path and, when it runs, turns the data in
 * GameAudio.File into a ready controller object. Build adds the two sources first, then the
 * controller that refers to them, and Dress turns each fixed cue into a clip and volume pair.
 */
using Engine;

namespace Game;

/// <summary>
/// The template "AudioController" in the audio templates folder: one object with the sound source,
/// the music source and the controller, dressed from the audio file.
/// </summary>
public static class AudioTemplate
{
    public static void Register() =>
        ObjectTemplates.Register(ResourcesManager.GetFullPath(ResourcesManager.RESOURCES_AUDIO_TEMPLATES_PATH, "AudioController"), Build);

    public static SceneObject Build()
    {
        var data = GameAudio.File;
        var root = new SceneObject("AudioController");
        var sound = root.AddComponent<AudioSource>();
        sound.volume = data.soundVolume;
        var music = root.AddComponent<AudioSource>();
        music.volume = data.musicVolume;
        music.loop = data.musicLoops;

        var controller = root.AddComponent<AudioController>();
        controller.soundSource = sound;
        controller.musicSource = music;
        controller.soundPlayDelta = data.soundPlayDelta;
        (controller.waveStartsSound, controller.waveStartsSoundVolume) = Dress(data.waveStartsSound);
        (controller.introSound, controller.introSoundVolume) = Dress(data.introSound);
        (controller.swapPositionSound, controller.swapPositionVolume) = Dress(data.swapPositionSound);
        (controller.damagePulseSound, controller.damagePulseVolume) = Dress(data.damagePulseSound);
        (controller.coinsSound, controller.coinsVolume) = Dress(data.coinsSound);
        // Menu music skips Dress: it comes from the music folder, is not loaded here, and plays at
        // the music source's own volume.
        controller.menuMusic = GameAudio.Music(data.menuMusic);
        return root;
    }

    /// <summary>
    /// No cue gives no clip at volume 1; a cue whose clip is not found still keeps its own volume.
    /// A clip that is found is loaded now, while the template is built.
    /// </summary>
    private static (AudioClip? Clip, float Volume) Dress(SoundCue? cue)
    {
        var clip = GameAudio.Sound(cue?.clip);
        if (clip != null)
            Services.Audio.Load(clip);
        return (clip, cue?.volume ?? 1f);
    }
}
