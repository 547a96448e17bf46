/*
 * Follows a mob's health, loot, wave count and pooling through the ways it can leave play: damage,
 * immediate or delayed death, reaching a goal, and plain removal. Each test spawns from a game
 * built on small fixture data, and most start a level whose wave counts are set by hand. The wave
 * count, the mob list and the gold are then read to show that a mob is counted out and paid for
 * once, however many of these calls hit it.
 */
namespace Game.Tests;

[Collection("Game")]
public sealed class MobDamageTests : IDisposable
{
    /// <summary>
    /// Loot is paid for a single mob, the bounty when a started wave's count reaches zero. The gold
    /// therefore tells which happened: 15 is loot alone, 40 the bounty alone, 55 both.
    /// </summary>
    private const int Loot = 15;
    private const int Bounty = 40;

    /// <summary>
    /// The goblin takes half of a Pierce hit and then loses 3 more to its armour value, the zombie
    /// is immune to magic, and the three bosses differ only in what their ability does to the
    /// waves.
    /// </summary>
    private readonly MobGame game = new(
        MobXml.Mobs(
            MobXml.Mob(MobTypes.Goblin, life: 100f, loot: Loot, armor: ArmorTypes.Armored, armorValue: 3f),
            MobXml.Mob(MobTypes.Zombie, life: 100f, loot: Loot, abilities: MobXml.Ability(MobAbilityTypes.Immunity, "magicImmune=\"true\"")),
            Boss(MobTypes.Monster_Boss_Cubor_25, "stopAllWaves=\"true\" stopCurrent=\"true\""),
            Boss(MobTypes.Monster_Boss_Cubor_50, "removeInfiniteFlag=\"true\""),
            Boss(MobTypes.Monster_Boss_Cubor_75, "")),
        MobXml.Damages(MobXml.Damage(DamageTypes.Pierce, (ArmorTypes.Armored, "0.5"))));

    public void Dispose() => game.Dispose();

    private static string Boss(MobTypes mobType, string flags) => MobXml.Mob(mobType, loot: Loot, abilities: MobXml.Ability(MobAbilityTypes.Boss, flags));

    /// <summary>
    /// With the factor 0.5 and armour 3, a hit of 10 costs 10 * 0.5 - 3 = 2 health and one of 30
    /// costs 12. A hit of 4 comes to -1, which must not heal the goblin, so it stays at 100.
    /// </summary>
    [Theory]
    [InlineData(10f, 98f)]
    [InlineData(4f, 100f)]
    [InlineData(30f, 88f)]
    public void ATypedHit_IsMultipliedForTheArmourKind_ThenLosesTheArmourValue(float hit, float healthLeft)
    {
        var goblin = game.Spawn(MobTypes.Goblin);

        goblin.ReceiveDamage(hit, DamageTypes.Pierce);

        Assert.Equal(healthLeft, goblin.Health);
        Assert.Equal(3f, goblin.Armor);
    }

    [Fact]
    public void AnImmunity_GuardsOnlyAgainstTypedHitsOfItsKind()
    {
        var zombie = game.Spawn(MobTypes.Zombie);
        Assert.True(zombie.HasImmunity(DamageTypes.Magic));

        zombie.ReceiveDamage(60f, DamageTypes.Magic);
        Assert.Equal(100f, zombie.Health);
        // A hit without a type passes the immunity, so the 60 that was refused as magic now counts
        // in full.
        zombie.ReceiveDamage(60f);
        Assert.Equal(40f, zombie.Health);
        zombie.ReceiveDamage(10f, DamageTypes.Stub);
        Assert.Equal(30f, zombie.Health, 4);
        Assert.Equal(0.3f, zombie.HealthPercentage, 4);
    }

    [Fact]
    public void TwoLethalHitsInOneStep_PayTheLootOnce_AndCountTheMobOutOfItsWaveOnce()
    {
        // Spawning does not set the wave's count; the 2 given here does, and it matches the two
        // goblins spawned below.
        var level = game.StartLevel(Bounty, 2);
        var first = game.Spawn(MobTypes.Goblin);
        game.Spawn(MobTypes.Goblin);
        Assert.Equal(2, level.mobList.Count);

        // The first hit already kills, so the later ones, typed and untyped, must change nothing.
        // One mob of the wave is left, so the gold is the loot of 15 without the bounty.
        first.ReceiveDamage(500f, DamageTypes.Stub);
        first.ReceiveDamage(500f, DamageTypes.Stub);
        first.ReceiveDamage(500f);

        Assert.True(first.IsDead);
        Assert.Equal(Loot, level.gold);
        Assert.Equal(1, level.waveController!.spawnedWaveList[0].mobsCount);
        Assert.Single(level.mobList);
        Assert.DoesNotContain(first, level.mobList);
    }

    [Fact]
    public void DeathListeners_ThatLeaveWhileCalled_AreEachCalledOnce_AndOneThatLeftBefore_IsNot()
    {
        game.StartLevel(Bounty, 1);
        var goblin = game.Spawn(MobTypes.Goblin);
        var calls = new int[3];
        var listeners = new Action[3];
        for (var i = 0; i < listeners.Length; i++)
        {
            // Each closure needs its own copy, because a for loop's variable is shared: without it
            // every listener would read i as 3 after the loop and index past the arrays.
            var index = i;
            listeners[i] = () =>
            {
                calls[index]++;
                // Leaving in the middle of the call changes the listener list while it is being
                // walked, which must not make the walk skip the next listener.
                goblin.mobDied -= listeners[index];
            };
            goblin.mobDied += listeners[i];
        }
        var gone = 0;
        void Gone() => gone++;
        goblin.mobDied += Gone;
        goblin.mobDied -= Gone;

        goblin.Die(true, 0f);
        goblin.RemoveFromScene();

        Assert.Equal([1, 1, 1], calls);
        Assert.Equal(0, gone);
    }

    [Fact]
    public void ADeadMob_PlaysItsDeathClip_ThenGoesBackToItsPool_AndComesBackWhole()
    {
        var level = game.StartLevel(Bounty, 1);
        var goblin = game.Spawn(MobTypes.Goblin);
        var died = 0;
        goblin.mobDied += () => died++;

        // The true asks for loot and the 0 means no delay. The wave holds one mob, so this death
        // also empties it and the gold becomes 15 + 40 = 55.
        goblin.Die(true, 0f);
        Assert.Equal(1, died);
        Assert.Equal(Loot + Bounty, level.gold);
        // The death clip is looked for only after a step has run, and the mob must stay active
        // until the clip's length has passed.
        game.Steps(1);
        Assert.True(goblin.animation!.IsPlaying(goblin.animationDeath!.name));
        Assert.True(goblin.sceneObject.ActiveSelf);

        game.Seconds(goblin.animationDeath.length + 0.1f);
        Assert.False(goblin.sceneObject.ActiveSelf);

        var again = game.Spawn(MobTypes.Goblin);
        // Getting the same object back proves it went through the pool, so the checks below show
        // that death, invulnerability and health were all reset.
        Assert.Same(goblin, again);
        Assert.False(again.IsDead);
        Assert.False(again.isInvulnerable);
        Assert.Equal(100f, again.Health);
        Assert.Contains(again, level.mobList);
    }

    [Fact]
    public void AMobDyingOnWater_PlaysItsWaterDeathClip()
    {
        var goblin = game.Spawn(MobTypes.Goblin);
        goblin.currentTrackType = TrackType.Water;

        goblin.Die(false, 0f);
        game.Steps(1);

        Assert.True(goblin.animation!.IsPlaying(goblin.animationWaterDeath!.name));
        Assert.False(goblin.animation.IsPlaying(goblin.animationDeath!.name));
    }

    [Fact]
    public void OutsideALevel_AMobIsResetAndDies_WithoutLootOrCounts()
    {
        // No level is started here, so dying, reaching a goal and being removed must all work
        // without a controller to report to.
        var goblin = game.Spawn(MobTypes.Goblin);
        goblin.Die(true, 0f);
        game.Seconds(2f);
        Assert.False(goblin.sceneObject.ActiveSelf);

        var again = game.Spawn(MobTypes.Goblin);
        Assert.Same(goblin, again);
        Assert.False(again.IsDead);
        again.ReachGoal();
        again.RemoveFromScene();
        Assert.False(again.sceneObject.ActiveSelf);
    }

    [Fact]
    public void AMobMarkedToDie_ThatIsRemovedBeforeItsDelayEnds_IsStillCountedOutOfItsWave()
    {
        var level = game.StartLevel(Bounty, 1);
        var goblin = game.Spawn(MobTypes.Goblin);

        // A delayed death takes the mob off the level's list at once, while the mob itself stays
        // in the scene until the delay ends or it is removed.
        goblin.Die(false, 1.5f);
        Assert.True(goblin.isMarkedToDeath);
        Assert.Empty(level.mobList);
        game.Seconds(0.5f);
        goblin.RemoveFromScene();

        Assert.Equal(0, level.waveController!.spawnedWaveList[0].mobsCount);
        Assert.Equal(Bounty, level.gold);
        // Runs past the end of the 1.5 second delay, which must not fire for the removed mob: a
        // second count would take the wave below zero or pay the bounty again.
        game.Seconds(2f);
        Assert.Equal(0, level.waveController.spawnedWaveList[0].mobsCount);
        Assert.Equal(Bounty, level.gold);
    }

    [Fact]
    public void ADelayedDeath_KeepsTheMobWalkingAndUntouchable_ThenCountsItOutWithoutLoot()
    {
        var level = game.StartLevel(Bounty, 2);
        var goblin = game.Spawn(MobTypes.Goblin);
        Tracks.Place(goblin, Tracks.Join(Tracks.At(0f, 0f), Tracks.At(9f, 0f)), 0);
        var start = goblin.transform.Position;

        var died = 0;
        goblin.mobDied += () => died++;

        goblin.Die(false, 0.5f);
        // The first call decides both delay and loot. Were this one obeyed, the goblin would be
        // dead after 0.1 seconds and the gold would end at 15.
        goblin.Die(true, 0.1f);
        goblin.ReceiveDamage(1000f);
        game.Seconds(0.4f);
        Assert.False(goblin.IsDead);
        Assert.Equal(100f, goblin.Health);
        Assert.True(goblin.transform.Position.X > start.X);
        Assert.Equal(2, level.waveController!.spawnedWaveList[0].mobsCount);

        // The two waits bring the time to about 0.6 seconds, past the 0.5 second delay, where the
        // first wait stopped short of it.
        game.Seconds(0.2f);
        Assert.True(goblin.IsDead);
        // The mob is already dead, so this call must neither pay loot, count it out again nor
        // raise mobDied a second time.
        goblin.DieNow(true);
        Assert.Equal(1, level.waveController.spawnedWaveList[0].mobsCount);
        Assert.Equal(0, level.gold);
        Assert.Equal(1, died);
    }

    [Fact]
    public void AMobAtAGoal_IsCountedOutOnce_WhetherOrNotItIsRemovedAfterwards()
    {
        // Three are counted but only two are spawned, so the wave cannot empty and no bounty blurs
        // the result: 3 - 2 = 1 holds only if each mob is counted out once.
        var level = game.StartLevel(Bounty, 3);
        var atGoal = game.Spawn(MobTypes.Goblin);
        var removed = game.Spawn(MobTypes.Goblin);

        atGoal.ReachGoal();
        atGoal.ReachGoal();
        Assert.True(atGoal.isInvulnerable);
        Assert.False(atGoal.IsDead);
        atGoal.RemoveFromScene();
        removed.RemoveFromScene();

        Assert.Equal(1, level.waveController!.spawnedWaveList[0].mobsCount);
        Assert.Empty(level.mobList);
        Assert.Equal(0, level.gold);
    }

    /// <summary>
    /// Two endless waves are still to come. The first boss clears them, so none is left to be
    /// endless; the second keeps both but takes their endless flag; the third has no flags and
    /// leaves them as they were.
    /// </summary>
    [Theory]
    [InlineData(MobTypes.Monster_Boss_Cubor_25, 0, false)]
    [InlineData(MobTypes.Monster_Boss_Cubor_50, 2, false)]
    [InlineData(MobTypes.Monster_Boss_Cubor_75, 2, true)]
    public void ABossDeath_IsNotedByTheWinRules_AndEndsTheWavesAsItsAbilitySays(MobTypes bossType, int wavesLeft, bool stillEndless)
    {
        var level = game.StartLevel(Bounty, [new Wave { repeatInfinitely = true }, new Wave { repeatInfinitely = true }], 1);
        var boss = game.Spawn(bossType);
        Assert.True(boss.IsBoss);

        boss.ReceiveDamage(1000f);

        Assert.True(level.winController!.bossHasDied);
        Assert.Equal(wavesLeft, level.waveController!.waveList.Count);
        Assert.Equal(stillEndless, level.waveController.waveList.Exists(wave => wave.repeatInfinitely));
    }

    [Fact]
    public void AMobWalkingIntoAGoal_TakesALife_IsCountedOutOnce_AndGoesBackToItsPool()
    {
        var level = game.StartLevel(Bounty, 1);
        level.Health = 5;
        var goal = Tracks.At(3f, 0f);
        // Reaching the goal costs the life and the second event removes the mob. Both could count
        // it out, yet the wave must drop from 1 to 0 just once, and the gold is the bounty without
        // loot.
        goal.AddEventSelector(new EventSelector { tdEvent = new MobReachedGoalTDEvent() });
        goal.AddEventSelector(new EventSelector { tdEvent = new RemoveMobTDEvent() });
        var goblin = game.Spawn(MobTypes.Goblin);
        Tracks.Place(goblin, Tracks.Join(Tracks.At(0f, 0f), goal), 1);

        game.Seconds(3f);

        Assert.False(goblin.sceneObject.ActiveSelf);
        Assert.Equal(4, level.Health);
        Assert.Equal(0, level.waveController!.spawnedWaveList[0].mobsCount);
        Assert.Equal(Bounty, level.gold);
        Assert.Empty(level.mobList);
    }
}
