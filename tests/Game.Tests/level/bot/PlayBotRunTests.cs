using Engine;

namespace Game.Tests;

[Collection("Game")]
public sealed class PlayBotRunTests
{
    // Forty seconds of a level are enough for towers, the first leaks and the first casts.
    private const int ShortRun = 60 * 40;

    /// <summary>Faults planted in a running level, each from its tenth second, and the words its breach must have.</summary>
    public static TheoryData<string, string> Faults => new()
    {
        { "negative gold", "the gold is -1" },
        { "an error line", "the log has the error line \"Planted fault\"" },
        { "an exception", "InvalidOperationException: Planted fault" },
        { "a leak without a mob", "1 mobs were counted as leaked in one step, and 0 left play without dying" },
        { "a spawn counted back", "the count of spawned mobs went from" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void APlantedFaultEndsTheRunWithItsBreachNamedInTheSummary(string fault, string breach)
    {
        using var game = StartGame();
        var planted = false;

        var summary = PlayBotRun.Play("Forest_01", DifficultyTypes.Normal, 1, PlayBotStrategy.Random, ShortRun, level =>
        {
            if (planted || Time.time < 10f)
                return;
            planted = true;
            Plant(fault, level);
        });

        Assert.False(summary.InvariantsKept, summary.ToString());
        Assert.Contains(breach, summary.Breach!, StringComparison.Ordinal);
        Assert.EndsWith("invariant broken: " + summary.Breach, summary.ToString(), StringComparison.Ordinal);
        // The run stops at the breach instead of playing on (an exception leaves no level to sum up).
        Assert.True(summary.Level.GameSeconds < 11f, summary.ToString());
    }

    [Fact]
    public void AMobThatLeaksAndComesBackFromItsPoolInOneStep_IsCountedAsLeakedAndAsSpawned()
    {
        using var game = StartGame();
        Mob? leaked = null;
        Mob? taken = null;

        var summary = PlayBotRun.Play("Forest_01", DifficultyTypes.Normal, 1, PlayBotStrategy.Nothing, ShortRun, level =>
        {
            if (leaked != null || Time.time < 20f || level.mobList.FirstOrDefault(mob => !mob.isDead) is not { } mob)
                return;
            leaked = mob;
            var track = mob.currentTrack!;
            new MobReachedGoalTDEvent().PerformAction(mob);
            mob.RemoveFromScene();
            // The pool hands the same object straight out again, as a wave spawning in that step would.
            taken = NewAttackers.Take(mob.type, mob.waveIndex);
            NewAttackers.Place(taken!, track, track.startWaypoint.position, track.endWaypoint.position);
            NewAttackers.Arrive(taken!);
        });

        Assert.Same(leaked, taken);
        Assert.True(summary.InvariantsKept, summary.ToString());
    }

    [Fact]
    public void OneSeedPlaysTheSameGameTwiceAndAnotherSeedPlaysAnother()
    {
        string Play(int seed)
        {
            using var game = StartGame();
            return PlayBotRun.Play("Forest_02", DifficultyTypes.Normal, seed, PlayBotStrategy.Random).ToString();
        }

        var first = Play(5);

        Assert.Equal(first, Play(5));
        Assert.NotEqual(first.Replace("seed 5", "seed 6", StringComparison.Ordinal), Play(6));
        Assert.EndsWith("invariants kept", first, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("Forest_01")]
    [InlineData("Forest_04")]
    [InlineData("Forest_05")]
    // The throne boss sits armoured at the entrance: only the towers that hurt her break her throne in time.
    [InlineData("Forest_Boss")]
    public void TheBestStrategyWinsWithItsBuildingsAndPurchasesAndNothingBuiltLoses(string scene)
    {
        using (StartGame())
        {
            var best = PlayBotRun.Play(scene, DifficultyTypes.Normal, 1, PlayBotStrategy.Best);

            Assert.True(best.Level.Result == LevelRunSummary.WON && best.InvariantsKept, best.ToString());
            Assert.True(best.Counts.built > 0, best.ToString());
            // The sealing of Forest_04 and the field of Forest_05 are bought through the building menu's buttons.
            Assert.Equal(scene == "Forest_04" ? 1 : 0, best.Counts.seals);
            Assert.Equal(scene == "Forest_05" ? 1 : 0, best.Counts.fields);
        }
        using (StartGame())
        {
            var nothing = PlayBotRun.Play(scene, DifficultyTypes.Normal, 1, PlayBotStrategy.Nothing);

            Assert.True(nothing.Level.Result == LevelRunSummary.LOST && nothing.InvariantsKept, nothing.ToString());
            Assert.Equal(0, nothing.Level.TowersBuilt);
            Assert.Equal(0, nothing.Counts.skillsUsed);
        }
    }

    private static HeadlessGame StartGame()
    {
        var game = new HeadlessGame();
        GameTemplates.RegisterAll();
        UITemplates.Register();
        // Prices and tree as the packaged files have them, whatever earlier tests left.
        TowerManager.Load();
        TowerTree.Load();
        Services.Audio = new SilentAudioDevice();
        return game;
    }

    private static void Plant(string fault, LevelController level)
    {
        switch (fault)
        {
            case "negative gold":
                level.gold = -1;
                break;
            case "an error line":
                ZemDebug.LogError("Planted fault");
                break;
            case "a leak without a mob":
                level.statistics.mobsLeaked++;
                break;
            case "an exception":
                throw new InvalidOperationException("Planted fault");
            case "a spawn counted back":
                // By more than a step can spawn, so the count goes back even in a step where mobs come in.
                level.statistics.mobsSpawned -= 1000;
                break;
        }
    }
}
