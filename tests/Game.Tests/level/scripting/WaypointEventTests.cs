/*
 * Calls waypoint events directly on spawned mobs and checks lives, the wave's mob count, the mob's
 * state and the events on the bus. The constructor starts a level at normal difficulty with one
 * wave of three mobs and sets ten lives, and the expected numbers follow from these. Spawn can
 * hand out a mob already marked to die, for which several events behave differently. No road is
 * walked, so nothing but the event under test changes the figures.
 */
namespace Game.Tests;

[Collection("Game")]
public sealed class WaypointEventTests : IDisposable
{
    private static readonly PlayerEvent Hurt = new(PlayerEvent.ActionTypes.Hurt);

    private readonly MobGame game = new(MobXml.Mobs(
        MobXml.Mob(MobTypes.Goblin, life: 80f),
        MobXml.Mob(MobTypes.Monster_Ultra_XXL, abilities: MobXml.Ability(MobAbilityTypes.Boss))));

    private readonly BusSandbox bus = new();
    private readonly LevelController controller;

    public WaypointEventTests()
    {
        // The normal difficulty is what the summoning test relies on: an Easy wave is allowed
        // under it and a Hard one is not.
        ProfileManager.AddProfile(0, new Profile { Difficulty = DifficultyTypes.Normal });
        // One started wave of three mobs, ten lives.
        controller = game.StartLevel(0, 3);
        controller.Health = 10;
    }

    public void Dispose()
    {
        bus.Dispose();
        game.Dispose();
    }

    /// <summary>
    /// Starts at 3 and falls by one when a mob is counted out, or rises when an event adds mobs to
    /// the wave.
    /// </summary>
    private int WaveMobs => controller.waveController!.spawnedWaveList[0].mobsCount;

    private Mob Spawn(MobTypes type, bool markedToDie = false)
    {
        var mob = game.Spawn(type);
        // Die takes the mob off the controller's list while IsDead still reads false, which gives
        // the state between dying and dead.
        if (markedToDie)
            mob.Die(false, 5f);
        return mob;
    }

    /// <summary>
    /// A Goblin costs one of the ten lives and a boss all of them, and either lowers the wave from
    /// 3 to 2. A dying mob changes neither number, yet the hurt is still reported.
    /// </summary>
    [Theory]
    [InlineData(MobTypes.Goblin, false, 9, 2)]
    [InlineData(MobTypes.Monster_Ultra_XXL, false, 0, 2)]
    // Its death, not the goal, counts a dying mob out.
    [InlineData(MobTypes.Goblin, true, 10, 3)]
    public void AMobReachingAGoal_TakesALifeUnlessDying_AndTheGoalIsReportedAsHurtInEveryCase(MobTypes type, bool markedToDie, int lives, int waveMobs)
    {
        var mob = Spawn(type, markedToDie);

        new MobReachedGoalTDEvent().PerformAction(mob);

        Assert.Equal(lives, controller.Health);
        Assert.Equal(waveMobs, WaveMobs);
        Assert.DoesNotContain(mob, controller.mobList);
        Assert.True(mob.isInvulnerable);
        Assert.False(mob.IsDead);
        Assert.Equal([Hurt], bus.Heard);
    }

    [Theory]
    [InlineData(false, 9, true)]
    [InlineData(true, 10, false)]
    public void TakingALifeOnTheWay_LeavesTheMobWalking_AndADyingMobTakesNone(bool markedToDie, int lives, bool hurt)
    {
        var mob = Spawn(MobTypes.Goblin, markedToDie);

        new RemoveHPTDEvent().PerformAction(mob);

        Assert.Equal(lives, controller.Health);
        Assert.Equal(hurt, bus.Heard.Contains(Hurt));
        // The dying mob is missing from the list because of Die, not because of this event, which
        // removes nobody.
        Assert.Equal(!markedToDie, controller.mobList.Contains(mob));
    }

    [Fact]
    public void AMobConsideredKilled_IsCountedOut_WithoutALifeOrAnEvent()
    {
        var mob = Spawn(MobTypes.Goblin);

        new ConsiderMobKilledTDEvent().PerformAction(mob);

        Assert.Equal((10, 2), (controller.Health, WaveMobs));
        Assert.Empty(bus.Heard);
    }

    /// <summary>
    /// Shares are taken of the 80 life points given above: 0.25 makes 20, and 2 would make 160 but
    /// is held at 80. At zero the mob has no health left and still does not count as dead.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 20f)]
    [InlineData(2f, 80f)]
    public void SettingTheHealth_TakesAShareOfTheFullLifePoints_AndAMobAtZeroWalksOn(float share, float health)
    {
        var mob = Spawn(MobTypes.Goblin);

        new SetMobsHPTDEvent { HealthPercentage = share }.PerformAction(mob);

        Assert.Equal(health, mob.Health);
        Assert.False(mob.IsDead);
    }

    /// <summary>
    /// The wave holds a single group of two Goblins, so sealing its one waypoint seals every spawn
    /// it has.
    /// </summary>
    private static SpawnWaveTDEvent SpawnWave(Waypoint at, bool mobDependent, DifficultyTypes difficulty = DifficultyTypes.Easy)
    {
        var group = LevelGame.Group(0, MobTypes.Goblin, 2);
        group.waypoint = at;
        return new SpawnWaveTDEvent { isMobDependent = mobDependent, wave = new Wave { difficulty = difficulty, spawnArray = [group] } };
    }

    [Fact]
    public void AMobDependentWave_MakesTheMobStandAndSummon_UnlessEverySpawnIsSealedOrTheWaveTooHard()
    {
        var cave = Tracks.At(0f, 0f);
        var summoner = Spawn(MobTypes.Goblin);
        var tooHard = Spawn(MobTypes.Goblin);
        var sealedOff = Spawn(MobTypes.Goblin);

        SpawnWave(cave, true).PerformAction(summoner);
        SpawnWave(cave, true, DifficultyTypes.Hard).PerformAction(tooHard);
        // Sealed only after the first two calls, which share this waypoint; sealed earlier, it
        // would stop the first mob too and hide the reason why the Hard wave is refused.
        cave.isSealed = true;
        SpawnWave(cave, true).PerformAction(sealedOff);

        Assert.True(summoner.isSummoning);
        Assert.False(tooHard.isSummoning);
        Assert.False(sealedOff.isSummoning);
    }

    [Fact]
    public void AnIndependentWave_RunsOnItsOwn_AndCountsAllItsMobsForTheArrivingMobsWave()
    {
        var mob = Spawn(MobTypes.Goblin);

        SpawnWave(Tracks.At(0f, 0f), false).PerformAction(mob);

        Assert.False(mob.isSummoning);
        Assert.Single(controller.waveController!.independentWavesList!);
        // The two mobs of the new wave are added to the three of the arriving mob's own wave,
        // which so is not finished before they are gone.
        Assert.Equal(5, WaveMobs);
    }
}
