/*
 * Checks how a map numbers the tracks built from its pairs and how a waypoint picks the track a
 * mob takes next. The first test loads a level with repeated pairs and looks tracks up by code in
 * both directions. The second builds a star of waypoints by hand, without a level, and calls
 * ChooseTrack directly.
 */
using System.Numerics;
using Engine;

namespace Game.Tests;

[Collection("Game")]
public sealed class TrackNetworkTests : IDisposable
{
    private readonly LevelGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void APairRepeatingAnEarlierOneEitherWayIsSkippedAndCodesCountThePairsKept()
    {
        var file = LevelGame.Road();
        file.location.waypointArray = [LevelGame.Waypoint(0, 5, defaultTrack: 3), LevelGame.Waypoint(4, 5), LevelGame.Waypoint(8, 5), LevelGame.Goal(12, 5)];
        // The second and fifth pairs repeat the first and fourth the other way round, so three of
        // the five are kept.
        file.location.trackPairArray = [LevelGame.Pair(0, 1), LevelGame.Pair(1, 0), LevelGame.Pair(1, 2), LevelGame.Pair(2, 3), LevelGame.Pair(3, 2)];
        game.Load(file);
        var map = game.Map;
        var w = map.waypointList!;

        Assert.Equal(3, map.trackPairList!.Count);
        // Code -1 means no track, which is also the default of LevelGame.Waypoint.
        Assert.Null(map.GetTrackByCode(-1));
        (int Code, int From, int To)[] expected = [(0, 0, 1), (1, 1, 0), (2, 1, 2), (3, 2, 1), (4, 2, 3), (5, 3, 2)];
        foreach (var (code, from, to) in expected)
        {
            var track = map.GetTrackByCode(code)!;
            Assert.Same(w[from], track.startWaypoint);
            Assert.Same(w[to], track.endWaypoint);
            Assert.Equal(code, map.GetTrackCode(track));
        }
        // The stored code names the built list, so code 3 is the way back of the second pair kept.
        Assert.Same(map.GetTrackByCode(3), w[0].defaultTrack);
        // Kept pair i has code 2i for its way there and 2i + 1 for its way back, so three pairs
        // use 0 to 5 and 6 is the first code out of range.
        Assert.Throws<InvalidDataException>(() => map.GetTrackByCode(6));
    }

    /// <summary>
    /// In the numbers -1 stands for none: no default, no selector, or no track chosen. Three ways
    /// out with neither default nor selector give null, as does a single one that leads back.
    /// </summary>
    [Theory]
    [InlineData(1, false, -1, -1, false, 0)]
    [InlineData(2, false, -1, -1, false, 0)]
    [InlineData(2, true, -1, -1, false, 1)]
    [InlineData(1, true, -1, -1, false, -1)]
    [InlineData(3, false, -1, -1, false, -1)]
    [InlineData(3, true, 2, -1, false, 2)]
    [InlineData(3, true, 2, 1, true, 1)]
    [InlineData(3, true, 2, 1, false, 2)]
    public void ChooseTrackTakesAHoldingSelectorThenTheDefaultThenOneOfTwoTracksNotLeadingBack(
        int outgoing, bool cameFromFirst, int defaultTo, int selectorTo, bool selectorHolds, int expected)
    {
        var centre = new Waypoint(Vector3.Zero);
        var ends = new Waypoint[outgoing];
        var tracks = new Track[outgoing];
        Track? arrivedBy = null;
        for (var i = 0; i < outgoing; i++)
        {
            // Angles of 0, 1 and 2 radians put the ends at distinct points around the centre.
            ends[i] = new Waypoint(new Vector3(5f * MathF.Cos(i), 0f, 5f * MathF.Sin(i)));
            tracks[i] = new Track(centre, ends[i], null);
            centre.AddTrack(tracks[i]);
            // The way in is a Track of its own, not tracks[0], so ChooseTrack has to see from the
            // waypoints that tracks[0] leads back.
            if (i == 0 && cameFromFirst)
                arrivedBy = new Track(ends[0], centre, null);
        }
        if (defaultTo >= 0)
            centre.defaultTrack = tracks[defaultTo];
        if (selectorTo >= 0)
            centre.AddTrackSelector(new TrackSelector { track = tracks[selectorTo], conditionList = [new WaveIndexDevisorCondition { devisor = 2, remainder = 1 }] });
        var mob = new SceneObject("Mob").AddComponent<Mob>();
        // The first wave (index 0) is wave number 1, odd: the selector's condition holds.
        mob.waveIndex = selectorHolds ? 0 : 1;

        var chosen = centre.ChooseTrack(mob, arrivedBy);

        Assert.Same(expected < 0 ? null : tracks[expected], chosen);
    }
}
