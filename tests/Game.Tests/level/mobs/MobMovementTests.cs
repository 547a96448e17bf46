/*
 * Walks a single goblin over small hand-built routes and checks where it turns, switches terrain,
 * teleports or stops. Waypoints are joined into tracks, the mob is placed on one of a track's
 * lanes, and physics steps then carry it towards the lane's end, where the next track is chosen.
 * Expected points come from the lane starts and ends that Tracks reports. The last tests trace the
 * remaining route without walking it.
 */
using System.Numerics;

namespace Game.Tests;

[Collection("Game")]
public sealed class MobMovementTests : IDisposable
{
    // A mob of speed 1 and armour 0, so one step is 0.02 long.
    private readonly MobGame game = new(MobXml.Mobs(MobXml.Mob(MobTypes.Goblin, speed: 1f)));

    public void Dispose() => game.Dispose();

    [Fact]
    public void AMob_WalksItsLaneThroughACrossing_AndStopsAtTheEndOfTheRoute()
    {
        var a = Tracks.At(0f, 0f);
        var b = Tracks.At(6f, 0f);
        var c = Tracks.At(6f, 6f);
        var first = Tracks.Join(a, b);
        var second = Tracks.Join(b, c);
        var mob = game.Spawn(MobTypes.Goblin);
        Tracks.Place(mob, first, 2);

        // At speed 1 this covers about 6.5 units, enough to pass the first track of 6 and be under
        // way on the second.
        game.Seconds(6.5f);
        Assert.Same(second, mob.currentTrack);
        Assert.Equal(1, b.visitCounter);
        Assert.Equal(Tracks.End(second, 2), mob.destinationPosition);
        Assert.True(Vector3.Dot(mob.transform.Forward, Vector3.UnitZ) > 0.99f, "the mob has turned onto the second track");

        game.Seconds(6f);
        // The only way on from c leads back, so the route ends there.
        Assert.Null(mob.currentTrack);
        Assert.Equal(1, c.visitCounter);
        // The mob stops short of the exact end, since arrival is judged by squared distance: one
        // step squared, 0.02 * 0.02 = 0.0004, plus a slack of 0.005.
        Assert.True(Vector3.DistanceSquared(Tracks.End(second, 2), mob.transform.Position) <= 0.0004f + 0.005f);
        var resting = mob.transform.Position;
        game.Steps(10);
        Assert.Equal(resting, mob.transform.Position);
    }

    /// <summary>
    /// The limit is the square root of 0.0004 + 0.005 = 0.0054, about 0.07348. The two distances
    /// lie just either side of it: 0.0734 squared is 0.00539 and 0.0736 squared is 0.00542.
    /// </summary>
    [Theory]
    [InlineData(0.0734f, true)]
    [InlineData(0.0736f, false)]
    public void AMob_ArrivesWithinOneStepAndTheSlack_AndDoesNotMoveInThatStep(float distance, bool arrives)
    {
        var first = Tracks.Join(Tracks.At(0f, 0f), Tracks.At(6f, 0f));
        var mob = game.Spawn(MobTypes.Goblin);
        Tracks.Place(mob, first, 1);
        var end = Tracks.End(first, 1);
        var before = end - Vector3.UnitX * distance;
        mob.transform.Position = before;

        // Called directly, so exactly one move is judged. On arrival the step is spent on choosing
        // the next track, and as there is none here, the current track becomes null.
        mob.Move();

        if (arrives)
        {
            Assert.Equal(before, mob.transform.Position);
            Assert.Null(mob.currentTrack);
        }
        else
        {
            Assert.Equal(before.X + 0.02f, mob.transform.Position.X, 5);
            Assert.Same(first, mob.currentTrack);
        }
    }

    [Fact]
    public void AGroundMobHeadingForWater_SwitchesTerrainAtTheMidpointOfTheCrossing()
    {
        var b = Tracks.At(6f, 0f);
        var ground = Tracks.Join(Tracks.At(0f, 0f), b);
        var water = Tracks.Join(b, Tracks.At(6f, 6f), TrackType.Water);
        var mob = game.Spawn(MobTypes.Goblin);
        Tracks.Place(mob, ground, 0);
        // The lane ends before the crossing and the next lane starts after it, so the switch point
        // is halfway across that gap.
        var midpoint = (Tracks.End(ground, 0) + Tracks.Start(water, 0)) * 0.5f;

        while (mob.currentTrack == ground)
            game.Steps(1);
        // The mob is already on the water track here but still counts as a ground mob until it
        // reaches the midpoint.
        Assert.True(mob.needToSwitchTrackType);
        Assert.Equal(midpoint, mob.trackTypeSwitchPosition);

        var reach = 0.02f * 0.02f + 0.005f;
        Vector3 before;
        do
        {
            Assert.Equal(TrackType.Ground, mob.currentTrackType);
            // Arrival is judged from where the mob stands before it moves, so the position from
            // before the switching step is the one that must lie within reach.
            before = mob.transform.Position;
            game.Steps(1);
        }
        while (mob.currentTrackType == TrackType.Ground);
        Assert.True(Vector3.DistanceSquared(before, midpoint) <= reach);
        Assert.False(mob.needToSwitchTrackType);
    }

    [Fact]
    public void ATeleportAskedForOnTheWay_HappensAtTheLaneEnd_OnTheSameLaneOfTheTargetsTrack()
    {
        var b = Tracks.At(4f, 0f);
        var first = Tracks.Join(Tracks.At(0f, 0f), b);
        var target = Tracks.At(0f, 10f);
        var canal = Tracks.Join(target, Tracks.At(5f, 10f), TrackType.Water);
        var mob = game.Spawn(MobTypes.Goblin);
        Tracks.Place(mob, first, 3);
        mob.TeleportMeTo(target);
        // A null target must not cancel the teleport already asked for.
        mob.TeleportMeTo(null);

        while (mob.currentTrack == first)
            game.Steps(1);

        Assert.Same(canal, mob.currentTrack);
        // The mob lands on lane 3 of the canal, the lane it was placed on, and takes the water
        // type at once instead of at a midpoint. The waypoint it left from still counts the visit.
        Assert.Equal(Tracks.Start(canal, 3), mob.transform.Position);
        Assert.Equal(Tracks.End(canal, 3), mob.destinationPosition);
        Assert.Equal(TrackType.Water, mob.currentTrackType);
        Assert.False(mob.needTeleportation);
        Assert.Equal(1, b.visitCounter);
    }

    [Fact]
    public void AtAWaypointWithThreeWaysOnAndNoChoice_TheMobStopsForGood()
    {
        var b = Tracks.At(4f, 0f);
        var first = Tracks.Join(Tracks.At(0f, 0f), b);
        // With the track the mob comes by, b now joins three, and nothing tells the mob which of
        // the other two to take.
        Tracks.Join(b, Tracks.At(8f, 0f));
        Tracks.Join(b, Tracks.At(4f, 4f));
        var mob = game.Spawn(MobTypes.Goblin);
        Tracks.Place(mob, first, 0);

        game.Seconds(5f);
        Assert.Null(mob.currentTrack);
        Assert.Equal(Tracks.End(first, 0), mob.destinationPosition);
        Assert.False(mob.IsDead);
    }

    [Fact]
    public void ASpeedRateOfZero_HoldsTheMob()
    {
        var first = Tracks.Join(Tracks.At(0f, 0f), Tracks.At(6f, 0f));
        var mob = game.Spawn(MobTypes.Goblin);
        Tracks.Place(mob, first, 0);
        // A negative rate is held at zero, so the mob stands still rather than walking backwards.
        mob.SpeedRate = -2f;
        var start = mob.transform.Position;

        game.Steps(20);
        Assert.Equal(0f, mob.SpeedRate);
        Assert.Equal(start, mob.transform.Position);

        mob.SpeedRate = 0.5f;
        game.Steps(10);
        // Ten steps of 0.02 at half speed make 10 * 0.02 * 0.5 = 0.1.
        Assert.Equal(0.1f, mob.transform.Position.X - start.X, 4);
    }

    [Fact]
    public void TracingTheRoute_SumsTheSquaredPieces_AndChangesNothing()
    {
        var a = Tracks.At(0f, 0f);
        var b = Tracks.At(4f, 0f);
        var c = Tracks.At(4f, 4f);
        var d = Tracks.At(8f, 4f);
        var first = Tracks.Join(a, b);
        var second = Tracks.Join(b, c);
        var last = Tracks.Join(c, d);
        var mob = game.Spawn(MobTypes.Goblin);
        Tracks.Place(mob, first, 1);
        // Moved off the lane's start, so the first piece must be measured from where the mob
        // stands and not from the whole track.
        mob.transform.Position += Vector3.UnitX;

        // Each piece is squared before adding, gaps at the crossings included, so this is not the
        // square of the route's length: pieces of 3 and 4 would give 25, not 49.
        var expected = Vector3.DistanceSquared(mob.transform.Position, Tracks.End(first, 1))
            + Vector3.DistanceSquared(Tracks.End(first, 1), Tracks.Start(second, 1))
            + Vector3.DistanceSquared(Tracks.Start(second, 1), Tracks.End(second, 1))
            + Vector3.DistanceSquared(Tracks.End(second, 1), Tracks.Start(last, 1))
            + Vector3.DistanceSquared(Tracks.Start(last, 1), Tracks.End(last, 1));

        Assert.Equal(expected, mob.TraceSqrDistanceToFinish(), 3);
        // The trace looks ahead over later tracks, so the mob's own track, lane and destination
        // must be as before, and no waypoint may count a visit.
        Assert.Same(first, mob.currentTrack);
        Assert.Equal(1, mob.subtrackState);
        Assert.Equal(Tracks.End(first, 1), mob.destinationPosition);
        Assert.Equal(0, b.visitCounter + c.visitCounter + d.visitCounter);
    }

    [Fact]
    public void TracingARouteThatComesBack_OrAMobWithoutATrack_IsEndless()
    {
        var a = Tracks.At(0f, 0f);
        var b = Tracks.At(4f, 0f);
        var c = Tracks.At(2f, 4f);
        var first = Tracks.Join(a, b);
        Tracks.Join(b, c);
        Tracks.Join(c, a);
        var mob = game.Spawn(MobTypes.Goblin);

        // Asked before the mob is placed, while it has no track. The second question starts on the
        // loop from a through b and c back to a, where the trace must end with infinity instead of
        // circling on.
        Assert.Equal(float.PositiveInfinity, mob.TraceSqrDistanceToFinish());
        Tracks.Place(mob, first, 0);
        Assert.Equal(float.PositiveInfinity, mob.TraceSqrDistanceToFinish());
        Assert.Same(first, mob.currentTrack);
    }
}
