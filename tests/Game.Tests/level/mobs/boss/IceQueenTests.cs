/*
 * Plays through the ice queen's fight: seated on her throne, leaving it at about a third of her
 * life, walking off while the throne stays, and being reused from the pool. The constructor
 * registers her template and the effects, starts a level with two waiting waves and adds a spawn
 * queue, so that the tests can see whether her leaving clears them. SeatedQueen spawns her on the
 * shared track, and damage then moves her from one phase to the next.
 */
using System.Numerics;
using Engine;

namespace Game.Tests;

[Collection("Game")]
public sealed class IceQueenTests : IDisposable
{
    private const MobTypes Queen = IceQueenTemplate.CARRIER;

    /// <summary>
    /// 300 life points make the numbers easy to follow: her threshold is 99, so 200 damage keeps
    /// her seated and 201 does not.
    /// </summary>
    private readonly MobGame game = new(MobXml.Mobs(
        MobXml.Mob(MobTypes.Goblin, speed: 1f),
        MobXml.Mob(Queen, life: 300f, speed: 1f, abilities: MobXml.Ability(MobAbilityTypes.Boss))));

    private readonly LevelController level;
    private readonly Track track = Tracks.Join(Tracks.At(0f, 0f), Tracks.At(21f, 0f));

    public IceQueenTests()
    {
        IceQueenTemplate.Register();
        TestEffects.Register(game);
        // The delays of 30 seconds outlast the short tests, so a wave missing from the list was
        // removed and did not simply start.
        level = game.StartLevel(10, [new Wave { delay = 30f }, new Wave { delay = 30f, repeatInfinitely = true }], 6);
        var spawn = new Spawn { waypoint = track.startWaypoint, delay = 1f, mobSetArray = [new SpawnPair(MobTypes.Goblin, 5)] };
        level.waveController!.spawnQueueList.AddLast(new SpawnQueue(spawn, 0));
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheQueen_StaysSeatedAboveAThirdOfHerLife_ThenLeavesHerThroneAndTheWavesAreGone()
    {
        var queen = SeatedQueen();
        var seat = queen.transform.Position;
        // Leaves 100 life, just above the threshold of 99, so two seconds must change nothing.
        queen.ReceiveDamage(200f);
        game.Seconds(2f);
        Assert.False(queen.hasMoved);
        Assert.Equal(seat, queen.transform.Position);
        Assert.Equal(new Vector3(0f, 4f, 0f), queen.healthBarOffset);

        // Life is now 99: reaching the threshold is enough, and the next step carries out the
        // change.
        queen.ReceiveDamage(1f);
        game.Steps(1);

        Assert.True(queen.hasMoved);
        Assert.Empty(level.waveController!.waveList);
        Assert.Empty(level.waveController.spawnQueueList);
        Assert.Equal(1, level.waveController.spawnedWaveList[0].mobsCount);
        Assert.Equal(new Vector3(0f, 2f, 0f), queen.healthBarOffset);
        Assert.Contains(SceneObject.FindObjectsOfType<Effect>(), effect => effect.Type == EffectTypes.FrostExplosion);
        Assert.True(queen.animation!.IsPlaying(queen.animationJumpOffTheThrone!.name));
        Assert.True(queen.throneObjectAnimation!.IsPlaying(queen.animationThroneDestruction!.name));
    }

    [Fact]
    public void OffHerThrone_TheQueenWalksWhileJumping_RunsFromThreeQuartersOfTheJump_AndLeavesTheBrokenThroneBehind()
    {
        var queen = SeatedQueen();
        var seat = queen.transform.Position;
        // Leaves 50 life, well below the threshold but alive.
        queen.ReceiveDamage(250f);
        game.Steps(1);
        var thronePlace = queen.throneTransform!.Position;
        var jump = queen.animationJumpOffTheThrone!;

        game.Seconds(jump.length * 0.5f);
        Assert.True(queen.animation!.IsPlaying(jump.name));
        Assert.True(queen.transform.Position.X > seat.X, "she walks while she jumps");
        Assert.False(queen.animation.IsPlaying(queen.animationRun!.name));

        // 0.5 + 0.3 = 0.8 of the jump, just past the three quarters at which the run begins.
        game.Seconds(jump.length * 0.3f);
        Assert.True(queen.animation.IsPlaying(queen.animationRun.name));

        // Full health does not seat her again; leaving the throne is final for this life.
        queen.Health = 300f;
        game.Seconds(2f);
        Assert.True(queen.hasMoved);
        // World positions are compared: the throne must stay put while she walks on.
        Assert.Equal(thronePlace, queen.throneTransform.Position);
        Assert.True(queen.transform.Position.X > seat.X + 2f);
    }

    [Fact]
    public void AQueenKilledOnHerThrone_NeverLeavesIt_AndTheWavesGoOn_UntilSheIsSeatedAgainInHerNextLife()
    {
        var queen = SeatedQueen();
        // This hit passes the threshold and kills at once. Death takes precedence, so she does not
        // leave the throne and both waves stay in the list.
        queen.ReceiveDamage(1000f);
        game.Steps(1);
        Assert.True(queen.IsDead);
        Assert.False(queen.hasMoved);
        Assert.Equal(2, level.waveController!.waveList.Count);
        Assert.True(level.winController!.bossHasDied);

        // Waits out the death animation with a small margin; after that she is inactive and back
        // in her pool.
        game.Seconds(queen.animationDeath!.length + 0.2f);
        Assert.False(queen.sceneObject.ActiveSelf);
        var again = Assert.IsType<IceQueen>(game.Spawn(Queen));
        Assert.Same(queen, again);
        Assert.False(again.hasMoved);
        Assert.True(again.throneTransform!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AQueenTakenAgainFromHerPool_IsSeatedInHerThroneWhereverSheIsPlaced()
    {
        var queen = SeatedQueen();
        // The local position is kept because she is placed on another lane later, where the
        // throne's world position differs.
        var throneOnQueen = queen.throneTransform!.LocalPosition;
        queen.ReceiveDamage(250f);
        game.Seconds(2f);
        queen.RemoveFromScene();

        var again = game.Spawn(Queen);
        Tracks.Place(again, track, 2);
        game.Steps(1);

        var queenAgain = Assert.IsType<IceQueen>(again);
        Assert.False(queenAgain.hasMoved);
        Assert.Equal(throneOnQueen, queenAgain.throneTransform!.LocalPosition);
    }

    [Fact]
    public void FrostHoldsAPlainMobsSummonedWave_ButTheWalkingQueensRunsOn()
    {
        var goblin = game.Spawn(MobTypes.Goblin);
        Tracks.Place(goblin, track, 2);
        var queen = SeatedQueen();
        queen.ReceiveDamage(250f);
        game.Steps(1);

        // An empty wave ends at its first step, so a wave that ran shows as a summoning that stopped.
        foreach (var mob in new Mob[] { goblin, queen })
        {
            // Both mobs get the same kind of mob-dependent wave and are frozen before the next
            // step, so only the difference between the mobs can decide whether it runs.
            mob.StartSummoning(new IndependentWave(new Wave(), 0, isMobDependent: true));
            mob.Freeze();
        }
        game.Steps(1);

        Assert.True(goblin.isSummoning);
        Assert.False(queen.isSummoning);
    }

    /// <summary>
    /// Spawns her on lane 1 and confirms the threshold of 99, 0.33 of 300, on which the damage
    /// numbers of the tests rest.
    /// </summary>
    private IceQueen SeatedQueen()
    {
        var queen = Assert.IsType<IceQueen>(game.Spawn(Queen));
        Tracks.Place(queen, track, 1);
        Assert.Equal(99f, queen.hpThreshold, 3);
        return queen;
    }
}
