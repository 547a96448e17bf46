using Engine;

namespace Game.Tests;

[Collection("Game")]
public sealed class AudioControllerTests
{
    public static TheoryData<double[], bool[]> ThrottleCases() => new()
    {
        { [10.00, 10.05], [true, false] },
        { [10.00, 10.15], [true, true] },
        // The window needs more than 0.1 s.
        { [10.00, 10.10], [true, false] },
        // A skipped call does not move the window.
        { [10.00, 10.06, 10.12], [true, false, true] },
    };

    [Theory]
    [MemberData(nameof(ThrottleCases))]
    public void A_clip_played_again_within_a_tenth_of_a_real_second_is_not_heard(double[] realTimes, bool[] heard)
    {
        using var audio = new AudioGame();
        // Game time stands still: the window runs on real time all the same.
        Time.timeScale = 0f;
        var clip = AudioGame.Clip("a");
        for (var i = 0; i < realTimes.Length; i++)
        {
            audio.Clock.Now = realTimes[i];
            var before = audio.OneShots("a");
            AudioController.PlaySound(clip, 0.8f);
            Assert.Equal(heard[i], audio.OneShots("a") > before);
        }
    }

    [Fact]
    public void Clips_are_told_apart_by_name_only()
    {
        using var audio = new AudioGame();
        audio.Clock.Now = 10d;

        AudioController.PlaySound(AudioGame.Clip("a"), 1f);
        AudioController.PlaySound(AudioGame.Clip("b"), 1f);
        AudioController.PlaySound(AudioGame.Clip("a"), 1f);

        Assert.Equal(1, audio.OneShots("a"));
        Assert.Equal(1, audio.OneShots("b"));
        Assert.Contains(new PlayedSound("a", 1f, IsOneShot: true), audio.Device.Played);
    }

    [Fact]
    public void The_wave_start_intro_and_swap_sounds_play_on_every_call()
    {
        using var audio = new AudioGame();
        for (var i = 0; i < 3; i++)
        {
            AudioController.PlayWaveStartsSound();
            AudioController.PlayIntroSound();
            AudioController.PlaySwapPositionSound();
        }

        Assert.Equal(3, audio.OneShots("wave"));
        Assert.Equal(3, audio.OneShots("intro"));
        Assert.Equal(3, audio.OneShots("swap"));
        // Their clips are not set in this template: nothing, and no complaint.
        AudioController.PlayCoinsSound();
        AudioController.PlayDamagePulseSound();
        Assert.Empty(audio.Errors);
    }

    [Fact]
    public void Music_switched_off_plays_silently_and_is_heard_from_its_point_once_switched_on()
    {
        using var audio = new AudioGame();
        MainSettings.Music = false;

        AudioController.PlayMenuMusic(0f);
        audio.Frames(300);

        Assert.True(AudioController.Instance!.musicSource!.isPlaying);
        Assert.Equal(0f, audio.Device.HeardVolume("menu"));
        MainSettings.Music = true;
        audio.Frame();

        Assert.Equal(AudioGame.MusicVolume, audio.Device.HeardVolume("menu"));
        Assert.InRange(AudioController.Instance.musicSource.time, 4.9f, 5.2f);
        Assert.Single(audio.Device.Played, played => played.ClipName == "menu");
    }

    [Fact]
    public void Sound_switched_off_mutes_the_one_shots_on_the_next_frame()
    {
        using var audio = new AudioGame();
        AudioController.PlayWaveStartsSound();
        MainSettings.Sound = false;
        audio.Frame();
        AudioController.PlayWaveStartsSound();

        Assert.Equal([1f, 0f], audio.Device.Played.Where(played => played.ClipName == "wave").Select(played => played.Volume));
    }

    [Fact]
    public void Music_with_no_delay_replaces_the_playing_clip_at_once()
    {
        using var audio = new AudioGame();
        AudioController.PlayMusic(AudioGame.Clip("music", 60f), 0f);
        audio.Frames(10);

        AudioController.PlayMusic(AudioGame.Clip("level", 60f), 0f);

        Assert.Equal(0f, audio.Device.HeardVolume("music"));
        Assert.Equal(AudioGame.MusicVolume, audio.Device.HeardVolume("level"));
    }

    [Fact]
    public void Music_with_a_delay_starts_after_that_many_real_seconds()
    {
        using var audio = new AudioGame();
        Time.timeScale = 0f;
        AudioController.PlayMusic(AudioGame.Clip("music", 60f), 1f);

        audio.Frames(54);
        Assert.Equal(0f, audio.Device.HeardVolume("music"));
        audio.Frames(7);
        Assert.Equal(AudioGame.MusicVolume, audio.Device.HeardVolume("music"));
    }

    [Fact]
    public void A_second_controller_destroys_itself_and_the_first_survives_scene_loads()
    {
        using var audio = new AudioGame();
        Assert.True(AudioController.CheckAndCreate());
        var first = AudioController.Instance;

        SceneObject.Instantiate(ResourcesManager.GetAudioTemplate()!);
        SceneManager.Register("Other", static () => { });
        SceneManager.LoadScene("Other");
        audio.Frame();
        audio.Frame();

        Assert.Same(first, AudioController.Instance);
        Assert.Single(SceneObject.FindObjectsOfType<AudioController>());
    }

    [Fact]
    public void Without_a_template_every_call_logs_one_error_and_does_nothing_else()
    {
        using var audio = new AudioGame(withTemplate: false);

        AudioController.PlaySound(AudioGame.Clip("a"), 1f);
        AudioController.StopMusic();
        AudioController.PlayMenuMusic(0f);
        AudioController.PlayWaveStartsSound();

        Assert.Equal(4, audio.Errors.Count(error => error == "The audio controller's template was not found."));
        Assert.Equal(4, audio.Errors.Count);
        Assert.Null(AudioController.Instance);
        Assert.Empty(audio.Device.Played);
        Assert.Empty(SceneObject.FindObjectsOfType<AudioController>());
    }
}
