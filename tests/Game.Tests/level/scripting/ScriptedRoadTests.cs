/*
 * Lets mobs walk a complete road and checks what waypoint events do on the way: losing a life at
 * the goal, teleporting, and the links that loading makes between scripts and map objects.
 * LevelGame loads and steps the level, while BusSandbox collects the events raised, so lives and
 * reported hurts can be compared. The last test loads shipped levels instead of the small road.
 */
namespace Game.Tests;

[Collection("Game")]
public sealed class ScriptedRoadTests : IDisposable
{
    private static readonly PlayerEvent Hurt = new(PlayerEvent.ActionTypes.Hurt);

    private readonly LevelGame game = new();
    private readonly BusSandbox bus = new();

    public void Dispose()
    {
        bus.Dispose();
        game.Dispose();
    }

    private static Wave OneMob() => LevelGame.Wave(0f, 0, LevelGame.Group(0, MobTypes.Monster_Normal_M, 1));

    [Fact]
    public void AMobWalkingIntoTheGoal_TakesALife_AndTheBusHearsThePlayerWasHurt()
    {
        game.Load(LevelGame.Road(OneMob()));

        // Time enough for the single mob to walk the whole road; one of ten lives is then gone.
        game.Seconds(60f);

        Assert.Equal(1, game.Controller.statistics.mobsLeaked);
        Assert.Equal(9, game.Controller.Health);
        Assert.Equal(1, bus.Heard.Count(heard => heard.Equals(Hurt)));
    }

    [Fact]
    public void ATeleportedMob_SkipsTheRoadBetween_RunsTheTargetsEventsWithoutAVisit_AndWalksOnFromThere()
    {
        var file = LevelGame.Road(OneMob());
        var portal = LevelGame.Waypoint(3, 5);
        // The target is an index into the waypoint array below: 2 is the exit at x 9, so the mob
        // jumps there from x 3.
        portal.eventSelectorArray = [new EventSelector { tdEvent = new TeleportMobTDEvent { WaypointIndex = 2 } }];
        var exit = LevelGame.Waypoint(9, 5);
        // Coming from elsewhere, the mob's own rule would send it back the way the road came.
        exit.trackSelectorArray = [new TrackSelector { trackCode = 4 }];
        exit.eventSelectorArray = [new EventSelector { tdEvent = new RemoveHPTDEvent() }];
        file.location.waypointArray = [LevelGame.Waypoint(0, 5), portal, exit, LevelGame.Goal(12, 5)];
        file.location.trackPairArray = [LevelGame.Pair(0, 1), LevelGame.Pair(1, 2), LevelGame.Pair(2, 3)];
        game.Load(file);

        var xs = new List<float>();
        // The position is sampled after every step, as a mob walking the gap would otherwise go
        // unnoticed. The limit of 3000 steps turns a mob that never arrives into a failed
        // assertion instead of an endless loop.
        for (var step = 0; step < 3000 && game.Controller.statistics.mobsLeaked == 0; step++)
        {
            game.Steps(1);
            xs.AddRange(game.Controller.mobList.Select(mob => mob.transform.Position.X));
        }

        Assert.Equal(1, game.Controller.statistics.mobsLeaked);
        Assert.DoesNotContain(xs, x => x > 4f && x < 8f);
        // The exit's event ran although its visit counter stayed at zero. It took one life and the
        // goal another, so 10 becomes 8, with one hurt reported for each.
        Assert.Equal(0, game.Map.waypointList![2].visitCounter);
        Assert.Equal(8, game.Controller.Health);
        Assert.Equal(2, bus.Heard.Count(heard => heard.Equals(Hurt)));
    }

    [Fact]
    public void TheShippedWaypointScripts_AreLinkedToTheObjectsOfTheirMaps()
    {
        LevelScenes.RegisterAll();
        game.Load("Forest_04");
        var junction = game.Map.waypointList![7].eventSelectorList![0];
        // Compared by reference: loading must replace the indexes in the file with the very
        // objects of this map, since an equal copy would not notice when the map's seal changes.
        Assert.Same(game.Map.sealingList![0], ((SealCondition)junction.conditionList![0]).seal);
        Assert.Same(game.Map.waypointList[6], ((SpawnWaveTDEvent)junction.tdEvent!).wave.spawnArray![0].waypoint);

        game.Load("Forest_05");
        var portal = (TeleportMobTDEvent)game.Map.waypointList![3].eventSelectorList![0].tdEvent!;
        Assert.Same(game.Map.waypointList[5], portal.waypoint);
    }
}
