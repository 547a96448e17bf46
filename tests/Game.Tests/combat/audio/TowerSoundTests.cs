/*
 * Follows tower sounds from the event that causes them to the audio device, where a
 * SilentAudioDevice lists what was played. The first test plays a whole scripted level with the
 * game's own templates. The second builds one tower and a bare controller that has only a sound
 * source and a pulse clip. Both install the silent device in Services.Audio before any step runs,
 * so nothing is played unrecorded.
 */
using Engine;

namespace Game.Tests;

[Collection("Game")]
public sealed class TowerSoundTests
{
    // Arrow, cannon and mage towers all stand in this level's script; the throttle lets each sound be heard.
    [Fact]
    public void TowersSoundTheirShotsAndProjectilesTheirHitsThroughTheAudioController()
    {
        using var game = new HeadlessGame();
        GameTemplates.RegisterAll();
        TowerManager.Load();
        TowerTree.Load();
        var silent = new SilentAudioDevice();
        Services.Audio = silent;

        LevelRun.Play("Forest_03", DifficultyTypes.Normal, script: BuildScript.ForScene("Forest_03"));

        foreach (var clip in new[] { "arrow_shot", "arrow_hit", "cannon_shot", "cannon_hit", "magic_shot", "magic_hit" })
            Assert.Contains(silent.Played, played => played.IsOneShot && played.ClipName == clip);
        // Shots far outnumber what is heard: one per clip within the controller's tenth of a second.
        Assert.True(silent.Played.Count(played => played.ClipName == "arrow_shot") < TowerStats.ShotsFired);
    }

    [Fact]
    public void ADamagePulseThatHitsSoundsTheControllersPulse()
    {
        using var game = new TowerGame(withProjectileTemplates: false);
        var silent = new SilentAudioDevice();
        Services.Audio = silent;
        ObjectTemplates.Register("Templates/Audio/AudioController", () =>
        {
            var root = new SceneObject("AudioController");
            var controller = root.AddComponent<AudioController>();
            controller.soundSource = root.AddComponent<AudioSource>();
            controller.damagePulseSound = new AudioClip("pulse", 0.5f);
            return root;
        });
        var pulse = new DamagePulse { damageValue = 5f, radiusOfPulse = 2f, intervalOfPulse = 0.5f, damageType = DamageTypes.Pierce };
        game.Tower<ShadowMageTower>(0f, 0f, TowerGame.Attributes(abilities: pulse));

        // With no mob on the field the pulse has nothing to hit, so running time alone must not
        // make the sound.
        game.Steps(60);
        Assert.DoesNotContain(silent.Played, played => played.ClipName == "pulse");

        // The tower stands at the origin and the pulse reaches 2 units, so a mob 1.5 units away is
        // inside it.
        game.Mob(1.5f, 0f);
        game.Steps(60);
        Assert.Contains(silent.Played, played => played.IsOneShot && played.ClipName == "pulse");
    }
}
