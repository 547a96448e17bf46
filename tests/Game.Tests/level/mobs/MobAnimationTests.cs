/*
 * Steps a small headless game and checks which clips a goblin plays, and how it moves, while it
 * spawns, enters water, is frozen or stands still. The tests spawn the goblin, place it on joined
 * tracks and advance the game by steps or seconds, reading clip state and position in between.
 * Time moves only through those calls, so what is checked depends on how far the game has been
 * advanced.
 */
using Engine;

namespace Game.Tests;

[Collection("Game")]
public sealed class MobAnimationTests : IDisposable
{
    private readonly MobGame game = new(MobXml.Mobs(MobXml.Mob(MobTypes.Goblin, speed: 2f)));

    public MobAnimationTests() =>
        ObjectTemplates.Register("Templates/Effects/WaterSplash", () =>
        {
            var splash = new SceneObject("WaterSplash");
            splash.AddComponent<SplashProbe>();
            return splash;
        });

    public void Dispose() => game.Dispose();

    [Fact]
    public void ASpawningMob_StandsUntilItsSpawnClipHasPlayed_ThenWalksAtItsTypesSpeed()
    {
        var goblin = game.Spawn(MobTypes.Goblin);
        Tracks.Place(goblin, Tracks.Join(Tracks.At(0f, 0f), Tracks.At(9f, 0f)), 1);
        var start = goblin.transform.Position;

        goblin.MakeMeSpawning();
        // The rate is set between two spawn calls to show that neither upsets the outcome: the
        // goblin still stands, and later walks at its type's speed of 2.
        goblin.SpeedRate = 1f;
        goblin.MakeMeSpawning();
        Assert.True(goblin.IsSpawning);
        // Stops 0.1 s before the clip ends; the 0.2 s further on then carries the game 0.1 s past
        // it.
        game.Seconds(goblin.animationSpawn!.length - 0.1f);
        Assert.Equal(start, goblin.transform.Position);
        Assert.True(goblin.IsSpawning);

        game.Seconds(0.2f);
        Assert.False(goblin.IsSpawning);
        Assert.Equal(2f, goblin.Speed);
        game.Steps(10);
        Assert.True(goblin.transform.Position.X > start.X);
        Assert.True(goblin.animation!.IsPlaying(goblin.animationRun!.name));
    }

    [Fact]
    public void AMobEnteringWater_DivesThenSwims_AndSplashesHalfARunToSwimFadeLater()
    {
        // Both tracks share this point, so the goblin passes from ground to water at x = 4.
        var b = Tracks.At(4f, 0f);
        var ground = Tracks.Join(Tracks.At(0f, 0f), b);
        Tracks.Join(b, Tracks.At(12f, 0f), TrackType.Water);
        var goblin = game.Spawn(MobTypes.Goblin);
        Tracks.Place(goblin, ground, 2);
        var clips = goblin.animation!;

        while (goblin.currentTrackType == TrackType.Ground)
            game.Steps(1);
        game.Steps(1);
        Assert.True(clips.IsPlaying(goblin.animationDive!.name));
        Assert.False(clips.IsPlaying(goblin.animationSwim!.name));
        var diveStart = Time.time;

        float? splashAt = null;
        // The limit of two seconds keeps a splash that never comes from looping forever; splashAt
        // then stays null and the test fails when its value is read.
        while (splashAt == null && Time.time < diveStart + 2f)
        {
            game.Steps(1);
            if (SceneObject.FindObjectOfType<SplashProbe>() != null)
                splashAt = Time.time - diveStart;
        }
        // Compared to one decimal, because the splash is only noticed at the end of a step.
        Assert.Equal(goblin.runToSwimFadeInTime * 0.5f, splashAt!.Value, 1);

        // A full clip length counted from the splash, which came after the dive began, so the dive
        // is certainly over.
        game.Seconds(goblin.animationDive.length);
        Assert.True(clips.IsPlaying(goblin.animationSwim.name));
        Assert.False(clips.IsPlaying(goblin.animationDive.name));
        Assert.False(clips.IsPlaying(goblin.animationRun!.name));
    }

    [Fact]
    public void AFrozenMob_HoldsItsClips_AndThawingLetsThemRunAgain()
    {
        var goblin = game.Spawn(MobTypes.Goblin);
        Tracks.Place(goblin, Tracks.Join(Tracks.At(0f, 0f), Tracks.At(9f, 0f)), 0);
        game.Steps(3);
        var run = goblin.animation![goblin.animationRun!.name]!;
        // The clip's own time is noted, since a frozen clip may still count as playing; only a
        // time that stands still shows that it is held.
        var held = run.time;
        var position = goblin.transform.Position;

        goblin.Freeze();
        game.Steps(10);
        Assert.Equal(held, run.time);
        Assert.Equal(position, goblin.transform.Position);

        goblin.Unfreeze();
        game.Steps(2);
        Assert.True(run.time > held);
        Assert.True(goblin.transform.Position.X > position.X);
    }

    [Fact]
    public void AMobStandingStill_FadesToIdle()
    {
        var goblin = game.Spawn(MobTypes.Goblin);
        Tracks.Place(goblin, Tracks.Join(Tracks.At(0f, 0f), Tracks.At(9f, 0f)), 0);

        goblin.SpeedRate = 0f;
        // Runs 0.1 s beyond the fade, so that the run clip has faded out completely and no longer
        // counts as playing.
        game.Seconds(goblin.idleFadeInTime + 0.1f);

        Assert.True(goblin.animation!.IsPlaying(goblin.animationIdle!.name));
        Assert.False(goblin.animation.IsPlaying(goblin.animationRun!.name));
    }
}
