/*
 * Drives mobs with the Summon ability by hits or by their cooldown and inspects the goblins they
 * add to the level. New mobs are appended to the level's mobList, so the tests note its length
 * beforehand and read what comes after. One group of tests covers when a summon happens and how
 * uses and cooldown limit it, the other which lane, track and position each goblin gets.
 */
using System.Numerics;

namespace Game.Tests;

[Collection("Game")]
public sealed class SummonTests : IDisposable
{
    /// <summary>
    /// The fire demon summons one goblin when hit, three times at most and 5 seconds apart. The ice
    /// wolf summons six on each hit without limit, and the bat four by its cooldown, once.
    /// </summary>
    private readonly MobGame game = new(MobXml.Mobs(
        MobXml.Mob(MobTypes.Goblin, speed: 1f),
        Summoner(MobTypes.FireDemon, "numberOfSpawn=\"1\" conditionType=\"Attacked\" numberOfUses=\"3\" cooldownOfUse=\"5\""),
        Summoner(MobTypes.IceWolf, "numberOfSpawn=\"6\" conditionType=\"Attacked\" summonEndlessly=\"true\""),
        Summoner(MobTypes.Bat, "numberOfSpawn=\"4\" conditionType=\"Cooldown\" numberOfUses=\"1\" cooldownOfUse=\"2\"")));

    private readonly LevelController level;

    public SummonTests() => level = game.StartLevel(10, 1);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Speed 0 keeps a summoner where a test puts it, so positions ahead of it can be worked out
    /// exactly.
    /// </summary>
    private static string Summoner(MobTypes mobType, string summon) =>
        MobXml.Mob(mobType, speed: 0f, abilities: MobXml.Ability(MobAbilityTypes.Summon, "mobType=\"Goblin\" " + summon));

    [Fact]
    public void ASummonerOnAttack_SummonsOnTheFirstHit_NotAgainWithinItsCooldown_AndNoMoreOnceItsUsesAreSpent()
    {
        var summoner = game.Spawn(MobTypes.FireDemon);
        // These are waits between hits, which therefore fall at 0, 1, 4.5, 5.1, 10.2 and 15.3
        // seconds. The hits at 1 and 4.5 are within the 5-second cooldown, those at 5.1 and 10.2
        // summon again, and the last finds no use left.
        var hits = new[] { 0f, 1f, 3.5f, 0.6f, 5.1f, 5.1f };
        var summonedAfterEach = new List<int>();
        foreach (var wait in hits)
        {
            game.Seconds(wait);
            summoner.ReceiveDamage(1f);
            // The summoner is in the list too and is taken off the count.
            summonedAfterEach.Add(level.mobList.Count - 1);
        }

        Assert.Equal([1, 1, 1, 2, 3, 3], summonedAfterEach);
        Assert.Equal(4, level.waveController!.spawnedWaveList[0].mobsCount);
        Assert.Equal(0, summoner.summonUses);
        // Once the uses are spent the cooldown must stand still, so a second of play may not
        // change it.
        var cooldown = summoner.summonCooldown;
        game.Seconds(1f);
        Assert.Equal(cooldown, summoner.summonCooldown);
    }

    [Fact]
    public void AFrozenSummoner_SummonsNeitherOnHitsNorByCooldown()
    {
        var onHit = game.Spawn(MobTypes.FireDemon);
        var byCooldown = game.Spawn(MobTypes.Bat);
        onHit.Freeze();
        byCooldown.Freeze();

        onHit.ReceiveDamage(1f);
        // Three seconds are longer than the bat's cooldown of 2, yet the list still holds only the
        // two summoners.
        game.Seconds(3f);
        Assert.Equal(2, level.mobList.Count);

        // The thawed bat summons its four on the very next step, making 2 + 4 = 6. The fire
        // demon's hit while frozen is not made up for, or there would be 7.
        byCooldown.Unfreeze();
        game.Steps(1);
        Assert.Equal(6, level.mobList.Count);
        Assert.Equal(0, byCooldown.summonUses);
    }

    [Fact]
    public void SixSummonedMobs_TakeTheSummonersLaneFirstAndLast_AndTheOtherThreeLanesInShuffledOrder()
    {
        var track = Tracks.Join(Tracks.At(0f, 0f), Tracks.At(21f, 0f));
        var summoner = game.Spawn(MobTypes.IceWolf);
        Tracks.Place(summoner, track, 2);
        var lanes = new HashSet<string>();
        // Three lanes can come in six orders, so twelve rounds make it very unlikely that a
        // shuffle shows just one of them.
        for (var round = 0; round < 12; round++)
        {
            var before = level.mobList.Count;
            summoner.ReceiveDamage(1f);
            var summoned = level.mobList.Skip(before).ToList();

            Assert.Equal(6, summoned.Count);
            // Six goblins go round four lanes: the summoner's lane 2 first, then 0, 1 and 3 in
            // some order, then lane 2 again for the two left over.
            Assert.Equal(2, summoned[0].subtrackIndex);
            Assert.Equal([0, 1, 3], summoned.Skip(1).Take(3).Select(mob => mob.subtrackIndex).Order());
            Assert.Equal([2, 2], summoned.Skip(4).Select(mob => mob.subtrackIndex));
            Assert.All(summoned, mob => Assert.Equal(0, mob.waveIndex));
            lanes.Add(string.Join(",", summoned.Skip(1).Take(3).Select(mob => mob.subtrackIndex)));
        }
        // The summoner and twelve rounds of six make 73 mobs in the wave.
        Assert.Equal(1 + 12 * 6, level.waveController!.spawnedWaveList[0].mobsCount);
        Assert.True(lanes.Count > 1, "the other lanes come in more than one order");
    }

    [Fact]
    public void ASummonerTenUnitsBeforeItsLaneEnd_SummonsTwoUnitsAheadOfItself_AtTheSameShareOfEveryLane()
    {
        var track = Tracks.Join(Tracks.At(0f, 0f), Tracks.At(21f, 0f));
        var summoner = game.Spawn(MobTypes.Bat);
        Tracks.Place(summoner, track, 1);
        // Halfway is 10 units before the end, so the lane is 20 long and two units ahead add a
        // tenth: 0.5 becomes 0.6 on every lane.
        summoner.transform.Position = Vector3.Lerp(Tracks.Start(track, 1), Tracks.End(track, 1), 0.5f);
        var before = level.mobList.Count;

        // A new summoner's cooldown has not started: it summons on its first step.
        game.Steps(1);

        var summoned = level.mobList.Skip(before).ToList();
        Assert.Equal(4, summoned.Count);
        foreach (var mob in summoned)
        {
            var lane = mob.subtrackIndex;
            Assert.Same(track, mob.currentTrack);
            Assert.Equal(1, mob.subtrackState);
            Assert.Equal(Tracks.End(track, lane), mob.destinationPosition);
            var expected = Vector3.Lerp(Tracks.Start(track, lane), Tracks.End(track, lane), 0.6f);
            Assert.True(Vector3.Distance(expected, mob.transform.Position) < 0.05f, $"lane {lane}: {mob.transform.Position}, not {expected}");
        }
        // Four goblins over the lanes put just one on the summoner's own.
        Assert.Equal(1, summoned.Count(mob => mob.subtrackIndex == 1));
    }

    [Fact]
    public void ASummonerOneUnitBeforeItsLaneEnd_SummonsOntoTheStartOfTheTrackItsWaypointChooses()
    {
        // The corner ends the first track and starts the second, so it is the waypoint that
        // chooses where the goblin goes on.
        var corner = Tracks.At(21f, 0f);
        var track = Tracks.Join(Tracks.At(0f, 0f), corner);
        var next = Tracks.Join(corner, Tracks.At(21f, 10f));
        var summoner = game.Spawn(MobTypes.FireDemon);
        Tracks.Place(summoner, track, 3);
        // With one unit left, a point two units ahead would lie beyond the lane.
        summoner.transform.Position = Tracks.End(track, 3) - Vector3.UnitX;

        summoner.ReceiveDamage(1f);

        var summoned = level.mobList.Last!.Value;
        Assert.Same(next, summoned.currentTrack);
        // The goblin keeps lane 3 but starts exactly at the beginning of the next track; the unit
        // left over is not carried on.
        Assert.Equal(Tracks.Start(next, 3), summoned.transform.Position);
        Assert.Equal(Tracks.End(next, 3), summoned.destinationPosition);
        // Asking the corner for the next track must not count as a visit.
        Assert.Equal(0, corner.visitCounter);
        // The next track runs along Z, so a growing Z shows that the goblin really follows it.
        game.Seconds(1f);
        Assert.True(summoned.transform.Position.Z > Tracks.Start(next, 3).Z, "the summoned mob walks on");
    }
}
