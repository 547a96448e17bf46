/*
 * Breaks one thing at a time in a level file and expects LayoutCheck to report it with a sentence
 * that says where. Each row of Breakages pairs a key with that sentence. The key picks the scene
 * in a first switch and the edit in a second, so a new row needs a case in the second, and one in
 * the first unless Forest_05 will do.
 */
namespace Game.Tests;

[Collection("Game")]
public sealed class WaypointScriptCheckTests
{
    public static TheoryData<string, string> Breakages => new()
    {
        { "teleport", "event selector 0 of waypoint 3 names teleport waypoint 20, but the map has 8" },
        { "exit", "mobs from spawn waypoint 0 can stop at waypoint 0, which offers them no track and is no goal" },
        { "event", "event selector 0 of waypoint 3 has no event" },
        { "kind", "condition 0 of event selector 0 of waypoint 3 is a BossCondition whose kind field says FlyCondition; the map links it by that field" },
        { "chance", "condition 0 of track selector 1 of waypoint 1 holds with the probability 1.5, which lies outside 0 to 1" },
        { "seal", "condition 0 of event selector 0 of waypoint 7 names sealing 3, but the map has 1" },
        { "group", "the spawn-wave event of waypoint 7, group 0 names spawn waypoint 30, but the map has 8" },
    };

    [Theory]
    [MemberData(nameof(Breakages))]
    public void ABrokenWaypointScript_FailsTheLevelCheckWithASentenceSayingWhere(string breakage, string expected)
    {
        var scene = breakage switch
        {
            "chance" => "Forest_02",
            "seal" or "group" => "Forest_04",
            _ => "Forest_05",
        };
        var file = LevelFiles.Read(scene);
        var waypoints = file.location.waypointArray!;
        switch (breakage)
        {
            // The map has 8 waypoints, so indices 0 to 7 exist and 20 points at nothing.
            case "teleport":
                ((TeleportMobTDEvent)waypoints[3].eventSelectorArray![0].tdEvent!).WaypointIndex = 20;
                break;
            case "exit":
                waypoints[5].trackSelectorArray = null;
                break;
            case "event":
                waypoints[3].eventSelectorArray![0].tdEvent = null;
                break;
            // The object stays a BossCondition and only its kind field changes, so type and field
            // now disagree.
            case "kind":
                waypoints[3].eventSelectorArray![0].conditionList![0].conditionType = ConditionType.FlyCondition;
                break;
            // The lowest and highest probabilities allowed are 0 and 1, so 1.5 is out of range.
            case "chance":
                ((RandomCondition)waypoints[1].trackSelectorArray![1].conditionList![0]).probability = 1.5f;
                break;
            case "seal":
                ((SealCondition)waypoints[7].eventSelectorArray![0].conditionList![0]).sealIndex = 3;
                break;
            case "group":
                ((SpawnWaveTDEvent)waypoints[7].eventSelectorArray![0].tdEvent!).wave.spawnArray![0].WaypointIndex = 30;
                break;
        }

        Assert.Contains(expected, LayoutCheck.Check(file));
    }
}
