/*
 * Kills a zombie that carries three goblins and checks where they appear and how the level counts
 * them. A kill by damage pays the loot and releases the goblins within the same call, with no game
 * step between, while a death without loot releases none. Tracks gives the lane ends from which
 * the expected positions are worked out.
 */
using System.Numerics;

namespace Game.Tests;

[Collection("Game")]
public sealed class SpawnAttackerTests : IDisposable
{
    private const int Loot = 7;

    private readonly MobGame game = new(MobXml.Mobs(
        MobXml.Mob(MobTypes.Goblin, speed: 1f),
        MobXml.Mob(MobTypes.Zombie, loot: Loot, speed: 1f, abilities: MobXml.Ability(MobAbilityTypes.SpawnAttacker, "mobType=\"Goblin\" numberOfSpawn=\"3\""))));

    private readonly LevelController level;

    public SpawnAttackerTests() => level = game.StartLevel(10, 1);

    public void Dispose() => game.Dispose();

    [Fact]
    public void AKilledCarrier_ReleasesItsAttackersWhereItDied_OnTheOtherLanesAtTheSameShare()
    {
        var track = Tracks.Join(Tracks.At(0f, 0f), Tracks.At(11f, 0f));
        var carrier = game.Spawn(MobTypes.Zombie);
        Tracks.Place(carrier, track, 1);
        // The carrier stands at 30% of lane 1, and the same share is expected on the lane of each
        // goblin.
        carrier.transform.Position = Vector3.Lerp(Tracks.Start(track, 1), Tracks.End(track, 1), 0.3f);

        carrier.ReceiveDamage(1000f);

        // The list holds just the three goblins, so the dead carrier has already left it.
        var released = level.mobList.ToList();
        Assert.Equal(3, released.Count);
        Assert.Equal(Loot, level.gold);
        // The wave count loses the carrier and gains its goblins: 1 - 1 + 3 = 3.
        Assert.Equal(3, level.waveController!.spawnedWaveList[0].mobsCount);
        Assert.Equal(3, level.statistics.mobsSpawned);
        Assert.Equal(carrier.transform.Position, released[0].transform.Position);
        Assert.Equal(1, released[0].subtrackIndex);
        // The first goblin keeps the carrier's lane. The other two must be on two different lanes,
        // neither of them lane 1, but which ones is left open.
        Assert.Equal(2, released.Skip(1).Select(mob => mob.subtrackIndex).Distinct().Count(lane => lane != 1));
        foreach (var mob in released)
        {
            var lane = mob.subtrackIndex;
            var expected = Vector3.Lerp(Tracks.Start(track, lane), Tracks.End(track, lane), 0.3f);
            Assert.True(Vector3.Distance(expected, mob.transform.Position) < 1e-4f);
            Assert.Equal(Tracks.End(track, lane), mob.destinationPosition);
            Assert.Same(track, mob.currentTrack);
        }
    }

    [Fact]
    public void ACarrierKilledWithoutLoot_ReleasesNothing()
    {
        var carrier = game.Spawn(MobTypes.Zombie);

        // The false argument makes this a death without loot. The following second shows that no
        // release comes late, and the wave count falls from 1 to 0.
        carrier.Die(false, 0.5f);
        game.Seconds(1f);

        Assert.True(carrier.IsDead);
        Assert.Empty(level.mobList);
        Assert.Equal(0, level.waveController!.spawnedWaveList[0].mobsCount);
    }
}
