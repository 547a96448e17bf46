/*
 * Checks when AudioController lets a sound or a piece of music be heard. Each test sets up an
 * AudioGame, calls the static methods and reads the fake device's record of played clips and their
 * volumes. The clock is set by hand or moved on by Frame and Frames, so delays are tested without
 * waiting. Settings such as MainSettings.Sound act when a frame runs, which is why those tests
 * step one before checking.
 */
using Engine;

namespace Game.Tests;

[Collection("Game")]
public sealed class AudioControllerTests
{
    /// <summary>
    /// Each row has the real times of the calls and whether each is heard. In the last row the
    /// third call comes 0.12 s after the first, which was heard, and so plays; measured from the
    /// skipped call it would be 0.06 s and stay silent.
    /// </summary>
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
    public void AClipPlayedAgainWithinATenthOfARealSecondIsNotHeard(double[] realTimes, bool[] heard)
    {
        using var audio = new AudioGame();
        // Game time stands still: the window runs on real time all the same.
        Time.timeScale = 0f;
        var clip = AudioGame.Clip("a");
        for (var i = 0; i < realTimes.Length; i++)
        {
            audio.Clock.Now = realTimes[i];
            // The count is taken before each call, since it adds up over the loop.
            var before = audio.OneShots("a");
            AudioController.PlaySound(clip, 0.8f);
            Assert.Equal(heard[i], audio.OneShots("a") > before);
        }
    }

    [Fact]
    public void ClipsAreToldApartByNameOnly()
    {
        using var audio = new AudioGame();
        audio.Clock.Now = 10d;

        // Clip makes the clips separately, so the second "a" is held back for its name, though
        // another clip played in between.
        AudioController.PlaySound(AudioGame.Clip("a"), 1f);
        AudioController.PlaySound(AudioGame.Clip("b"), 1f);
        AudioController.PlaySound(AudioGame.Clip("a"), 1f);

        Assert.Equal(1, audio.OneShots("a"));
        Assert.Equal(1, audio.OneShots("b"));
        Assert.Contains(new PlayedSound("a", 1f, IsOneShot: true), audio.Device.Played);
    }

    [Fact]
    public void TheWaveStartIntroAndSwapSoundsPlayOnEveryCall()
    {
        // The clock is not moved between the rounds, so these sounds clearly do not pass through
        // the tenth-of-a-second window.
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
    public void MusicSwitchedOffPlaysSilentlyAndIsHeardFromItsPointOnceSwitchedOn()
    {
        using var audio = new AudioGame();
        MainSettings.Music = false;

        AudioController.PlayMenuMusic(0f);
        // About five seconds at some 60 frames a second, which the position checked below must
        // show: the music ran on while silent.
        audio.Frames(300);

        Assert.True(AudioController.Instance!.musicSource!.isPlaying);
        Assert.Equal(0f, audio.Device.HeardVolume("menu"));
        MainSettings.Music = true;
        audio.Frame();

        Assert.Equal(AudioGame.MusicVolume, audio.Device.HeardVolume("menu"));
        Assert.InRange(AudioController.Instance.musicSource.time, 4.9f, 5.2f);
        // Switching on raises the volume of the running clip; a second play would have started it
        // from the beginning.
        Assert.Single(audio.Device.Played, played => played.ClipName == "menu");
    }

    [Fact]
    public void SoundSwitchedOffMutesTheOneShotsOnTheNextFrame()
    {
        using var audio = new AudioGame();
        AudioController.PlayWaveStartsSound();
        MainSettings.Sound = false;
        audio.Frame();
        AudioController.PlayWaveStartsSound();

        // The second sound is still sent to the device, but at volume 0, so it appears in the
        // record.
        Assert.Equal([1f, 0f], audio.Device.Played.Where(played => played.ClipName == "wave").Select(played => played.Volume));
    }

    [Fact]
    public void MusicWithNoDelayReplacesThePlayingClipAtOnce()
    {
        using var audio = new AudioGame();
        AudioController.PlayMusic(AudioGame.Clip("music", 60f), 0f);
        audio.Frames(10);

        AudioController.PlayMusic(AudioGame.Clip("level", 60f), 0f);

        Assert.Equal(0f, audio.Device.HeardVolume("music"));
        Assert.Equal(AudioGame.MusicVolume, audio.Device.HeardVolume("level"));
    }

    [Fact]
    public void MusicWithADelayStartsAfterThatManyRealSeconds()
    {
        using var audio = new AudioGame();
        Time.timeScale = 0f;
        AudioController.PlayMusic(AudioGame.Clip("music", 60f), 1f);

        // 54 frames are about 0.9 s, just short of the delay; the next 7 bring it to about 1.02 s.
        // Game time is stopped, so the delay has to count real time.
        audio.Frames(54);
        Assert.Equal(0f, audio.Device.HeardVolume("music"));
        audio.Frames(7);
        Assert.Equal(AudioGame.MusicVolume, audio.Device.HeardVolume("music"));
    }

    [Fact]
    public void ASecondControllerDestroysItselfAndTheFirstSurvivesSceneLoads()
    {
        using var audio = new AudioGame();
        Assert.True(AudioController.CheckAndCreate());
        var first = AudioController.Instance;

        // Makes a second controller beside the first. The frames after the scene load let its
        // removal and the load take effect before counting.
        SceneObject.Instantiate(ResourcesManager.GetAudioTemplate()!);
        SceneManager.Register("Other", static () => { });
        SceneManager.LoadScene("Other");
        audio.Frame();
        audio.Frame();

        Assert.Same(first, AudioController.Instance);
        Assert.Single(SceneObject.FindObjectsOfType<AudioController>());
    }

    [Fact]
    public void WithoutATemplateEveryCallLogsOneErrorAndDoesNothingElse()
    {
        using var audio = new AudioGame(withTemplate: false);

        AudioController.PlaySound(AudioGame.Clip("a"), 1f);
        AudioController.StopMusic();
        AudioController.PlayMenuMusic(0f);
        AudioController.PlayWaveStartsSound();

        // One error for each of the four calls, and the next assertion shows that no other error
        // was logged.
        Assert.Equal(4, audio.Errors.Count(error => error == "The audio controller's template was not found."));
        Assert.Equal(4, audio.Errors.Count);
        Assert.Null(AudioController.Instance);
        Assert.Empty(audio.Device.Played);
        Assert.Empty(SceneObject.FindObjectsOfType<AudioController>());
    }
}
