/*
 * Plays a road level with one sealing, which while on closes a waypoint to spawning and kills mobs
 * that walk over it. RoadWithSealing puts the sealing in the file before loading; the tests then
 * either start with it on or set its State during play. Results are read from the wave's
 * mobsCount, the spawn statistics and the gold, where the starting 100 plus a bounty of 40 makes
 * 140.
 */
namespace Game.Tests;

[Collection("Game")]
public sealed class SealingTests : IDisposable
{
    private readonly LevelGame game = new();

    public void Dispose() => game.Dispose();

    private static LevelFile RoadWithSealing(bool sealedAtStart, short sealedWaypoint, float x, float z, params Wave[] waves)
    {
        var file = LevelGame.Road(waves);
        // The sealing's position and the waypoint it seals are independent: it can stand beside
        // the road at (1, 9) and still close the spawn at (0, 5).
        file.location.sealingArray = [new SealingData(sealedAtStart, 50, 60, 70, LevelGame.At(x, z), [sealedWaypoint])];
        return file;
    }

    [Fact]
    public void SealingASpawnMidWaveGivesBackTheMobsDueSoTheWaveIsDefeatedAndPaysOnceItsMobsAreGone()
    {
        game.Load(RoadWithSealing(false, 0, 1f, 9f, LevelGame.Wave(0f, 40, LevelGame.Group(0, MobTypes.Monster_Normal_M, 5, delay: 1f))));
        // One mob comes each second from time 0, so by 1.1 seconds two have spawned and three are
        // due.
        game.Seconds(1.1f);
        Assert.Equal(2, game.Controller.statistics.mobsSpawned);

        // The loop walks a copy, since a death may take the mob out of mobList.
        foreach (var mob in game.Controller.mobList.ToArray())
            mob.Die(false, 0f);
        Assert.Equal(3, game.Waves.spawnedWaveList[0].mobsCount);
        Assert.Equal(100, game.Controller.gold);

        // The wave's count is now 5 - 2 = 3, all of them mobs still to spawn. Sealing their
        // waypoint takes these off as well, which brings the count to 0 and pays the bounty.
        game.Map.sealingList![0].State = true;
        game.Seconds(1f);

        Assert.Equal(2, game.Controller.statistics.mobsSpawned);
        Assert.Equal(0, game.Waves.spawnedWaveList[0].mobsCount);
        Assert.Equal(140, game.Controller.gold);
        Assert.Empty(game.Waves.spawnQueueList);
    }

    [Fact]
    public void SwitchingASealingOnDropsARedFireballOntoItsRuneInHalfASecondAndSplashesThere()
    {
        // The first wave is 30 seconds away, so no mob walks during the effect.
        game.Load(RoadWithSealing(false, 0, 1f, 9f, LevelGame.Wave(30f, 40, LevelGame.Group(0, MobTypes.Monster_Normal_M, 1))));
        EffectDefinitions.Load();
        EffectTemplates.Register();
        var sealing = game.Map.sealingList![0];

        sealing.State = true;

        var fireball = Assert.Single(Engine.SceneObject.FindObjectsOfType<FireballParticleEffect>());
        Assert.Equal(EffectTypes.RedFireball, fireball.Type);
        Assert.DoesNotContain(Engine.SceneObject.FindObjectsOfType<Effect>(), effect => effect.Type == EffectTypes.RedFlameSplash);
        // Half a second for the fall, and 0.06 seconds more for the splash to appear.
        game.Seconds(0.56f);
        var splash = Assert.Single(Engine.SceneObject.FindObjectsOfType<Effect>(), effect => effect.Type == EffectTypes.RedFlameSplash);
        Assert.Equal(sealing.transform.Position, splash.transform.Position);
    }

    [Fact]
    public void ASealingOnFromTheStartKeepsItsWaypointsSealedSoNothingSpawnsThere()
    {
        game.Load(RoadWithSealing(true, 0, 1f, 9f, LevelGame.Wave(2f, 40, LevelGame.Group(0, MobTypes.Monster_Normal_M, 5))));
        game.Seconds(5f);

        Assert.True(game.Map.waypointList![0].isSealed);
        Assert.Equal(0, game.Controller.statistics.mobsSpawned);
    }

    [Fact]
    public void AWaveCalledEarlyWhoseSpawnsAreAllSealedIsDefeatedAtOnceAndPaysItsBounty()
    {
        var file = RoadWithSealing(true, 0, 1f, 9f, LevelGame.Wave(30f, 40, LevelGame.Group(0, MobTypes.Monster_Normal_M, 5)));
        file.levelController.wavesPausedOnStart = true;
        game.Load(file);
        game.Steps(1);

        // An accepted call returns 0 here, not the -1 of a refused one.
        Assert.Equal(0, game.Waves.SummonNextWave());

        Assert.Equal(1, game.Waves.WavesSpawned);
        Assert.Equal(0, game.Waves.spawnedWaveList[0].mobsCount);
        Assert.Equal(140, game.Controller.gold);
        Assert.Equal(0, game.Controller.statistics.mobsSpawned);
    }

    [Fact]
    public void ASwitchedOnSealingKillsTheMobsThatWalkOverItWithoutLoot()
    {
        // On the road, sealing the middle waypoint, which is no spawn.
        game.Load(RoadWithSealing(true, 1, 3f, 5f, LevelGame.Wave(0f, 0, LevelGame.Group(0, MobTypes.Monster_Normal_M, 1))));
        // The mob walks from x = 0 along z = 5 and meets the sealing at x = 3. The wave's bounty
        // is 0, so gold still at 100 shows that the kill itself paid nothing.
        game.Seconds(4f);

        Assert.Empty(game.Controller.mobList);
        Assert.Equal(100, game.Controller.gold);
        game.Seconds(12f);
        Assert.Equal(0, game.Controller.statistics.mobsLeaked);
        Assert.Equal(10, game.Controller.Health);
    }
}
