using Engine;

namespace Game.Tests;

/// <summary>
/// A headless game with a silent device to listen on and an audio template of clips made in code:
/// "music" and "menu" (60 s), "a" and "b" (1 s) and the fixed clips named after their moments.
/// </summary>
internal sealed class AudioGame : IDisposable
{
    public const float MusicVolume = 0.5f;

    private readonly HeadlessGame game = new();
    private readonly List<string> errors = [];
    private readonly EngineLog.Receiver receiver;

    public AudioGame(bool withTemplate = true)
    {
        Services.Audio = Device;
        receiver = (message, _, type) =>
        {
            if (type == EngineLogType.Error)
                errors.Add(message);
        };
        EngineLog.MessageReceived += receiver;
        if (withTemplate)
            ObjectTemplates.Register("Templates/Audio/AudioController", Build);
    }

    public SilentAudioDevice Device { get; } = new();

    public IReadOnlyList<string> Errors => errors;

    public ManualClock Clock => game.Clock;

    public static AudioClip Clip(string name, float length = 1f) => new(name, length);

    /// <summary>How many one-shots of the clip have been started.</summary>
    public int OneShots(string clipName) => Device.Played.Count(played => played.IsOneShot && played.ClipName == clipName);

    public void Frame(double seconds = SteppedRun.DefaultFrameSeconds) => game.Frame(seconds);

    public void Frames(int count) => game.Frames(count);

    public void Dispose()
    {
        EngineLog.MessageReceived -= receiver;
        game.Dispose();
    }

    private static SceneObject Build()
    {
        var root = new SceneObject("AudioController");
        var sound = root.AddComponent<AudioSource>();
        var music = root.AddComponent<AudioSource>();
        music.volume = MusicVolume;
        music.loop = true;
        var controller = root.AddComponent<AudioController>();
        controller.soundSource = sound;
        controller.musicSource = music;
        controller.waveStartsSound = Clip("wave");
        controller.introSound = Clip("intro");
        controller.swapPositionSound = Clip("swap");
        controller.menuMusic = Clip("menu", 60f);
        return root;
    }
}
