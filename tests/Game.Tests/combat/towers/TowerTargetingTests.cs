/*
 * Checks which mobs a tower picks when there are more or fewer candidates than slots, and when it
 * lets them go. OnRoad sets up mobs whose remaining route is known, and HasTargets is called
 * directly, so the choice is tested without running any steps. The picks depend on priority first,
 * then on the route left to the goal, then on the order of the mob list, which is the order of
 * spawning.
 */
using System.Numerics;

namespace Game.Tests;

[Collection("Game")]
public sealed class TowerTargetingTests : IDisposable
{
    private readonly TowerGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>A mob on its own straight road of the given length to a goal without further tracks, near the tower at the origin.</summary>
    private Mob OnRoad(float routeLength, float z, MobTypes mobType = MobTypes.Goblin)
    {
        // The track starts at x = 1, where the mob is put, so its whole routeLength is still
        // ahead. With z between -1.5 and 1.5 the mob is less than 2 from the origin, well inside
        // the range of 4 used with it.
        var mob = game.Mob(0f, z, mobType);
        var track = Tracks.Join(Tracks.At(1f, z), Tracks.At(1f + routeLength, z));
        Tracks.Place(mob, track, 0);
        mob.transform.Position = new Vector3(1f, 0f, z);
        return mob;
    }

    [Fact]
    public void AOneSlotTower_ShootsANormalMobFartherDownItsRoute_RatherThanANearerLowPriorityOne()
    {
        var bat = OnRoad(2f, 1f, MobTypes.Bat);
        var goblin = OnRoad(7f, -1f);
        var tower = game.Tower(0f, 0f, TowerGame.Attributes(range: 4f));
        // Makes sure the bat would win on route alone (2 left against 7), so that priority must
        // explain the result.
        Assert.True(bat.TraceSqrDistanceToFinish() < goblin.TraceSqrDistanceToFinish());

        Assert.True(tower.HasTargets());

        Assert.Equal([goblin], tower.targetsList);
    }

    [Fact]
    public void ALowPriorityTarget_GivesWayToANormalMobOnTheNextReadyStep()
    {
        var bat = OnRoad(2f, 1f, MobTypes.Bat);
        var tower = game.Tower(0f, 0f, TowerGame.Attributes(range: 4f));
        Assert.True(tower.HasTargets());
        // A low-priority mob is still taken when nothing better is in range.
        Assert.Equal([bat], tower.targetsList);

        var goblin = OnRoad(7f, -1f);
        // The slot is already filled by the bat, so this call has to choose again and not just
        // keep a target that is still valid.
        Assert.True(tower.HasTargets());

        Assert.Equal([goblin], tower.targetsList);
    }

    [Fact]
    public void BetweenEqualRoutes_AOneSlotTowerTakesTheMobNearerTheHeadOfTheMobList()
    {
        var first = OnRoad(5f, 1f);
        var second = OnRoad(5f, -1f);
        // The routes must be exactly equal, or the choice would not come down to list order.
        Assert.Equal(first.TraceSqrDistanceToFinish(), second.TraceSqrDistanceToFinish());
        var tower = game.Tower(0f, 0f, TowerGame.Attributes(range: 4f));

        tower.HasTargets();

        Assert.Equal([first], tower.targetsList);
    }

    [Fact]
    public void AMultishotTower_WithMoreSlotsThanCandidates_TakesThemAllInMobListOrder()
    {
        var far = OnRoad(8f, 1f);
        var near = OnRoad(2f, -1f);
        var tower = game.Tower(0f, 0f, TowerGame.Attributes(range: 4f, abilities: new Multishot { numberOfTargets = 3 }));

        tower.HasTargets();

        // With 3 slots for 2 mobs nothing has to be left out, so the list is not sorted by route:
        // far (8 left) stays ahead of near (2 left).
        Assert.Equal([far, near], tower.targetsList);
    }

    [Fact]
    public void AMultishotTower_WithMoreCandidatesThanSlots_TakesTheNormalMobsNearestTheirGoals()
    {
        // Nearest of all to its goal with 1 left, yet it must lose to normal mobs that have
        // farther to go.
        var bat = OnRoad(1f, 1.5f, MobTypes.Bat);
        var far = OnRoad(9f, 0.5f);
        var middle = OnRoad(5f, -0.5f);
        var near = OnRoad(2f, -1.5f);
        var tower = game.Tower(0f, 0f, TowerGame.Attributes(range: 4f, abilities: new Multishot { numberOfTargets = 2 }));

        tower.HasTargets();

        // Here the order is by route, nearest first: 2, then 5. The mob with 9 left finds no slot.
        Assert.Equal([near, middle], tower.targetsList);
        Assert.DoesNotContain(bat, tower.targetsList);
        Assert.DoesNotContain(far, tower.targetsList);
    }

    [Fact]
    public void ATargetThatLeavesTheRangeOrDies_IsDropped()
    {
        var goblin = game.Mob(2f, 0f);
        var other = game.Mob(0f, 2f);
        var tower = game.Tower(0f, 0f, TowerGame.Attributes(range: 3f));
        tower.HasTargets();
        Assert.Equal([goblin], tower.targetsList);

        // 5 away is beyond the range of 3, so the slot falls free and the same call gives it to
        // the other mob.
        goblin.transform.Position = new Vector3(5f, 0f, 0f);
        tower.HasTargets();
        Assert.Equal([other], tower.targetsList);

        // More than the mob's 1000 life. It was the last one in range, so no target is left.
        other.ReceiveDamage(5000f);
        Assert.False(tower.HasTargets());
    }
}
