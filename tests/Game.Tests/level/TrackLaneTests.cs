/*
 * Checks where a Track puts its four lanes between two waypoints. For each lane subtrackArray
 * holds the start at index 1's neighbour 0 and the end at 1, with lanes numbered from the left of
 * the direction of travel. The tracks are built straight from waypoints, so no level is loaded.
 */
using System.Numerics;

namespace Game.Tests;

[Collection("Game")]
public sealed class TrackLaneTests
{
    /// <summary>
    /// The distance is compared squared, so 1e-10 allows a gap of 0.00001.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.DistanceSquared(expected, actual) < 1e-10f, $"expected {expected}, got {actual}");

    [Fact]
    public void LanesLieAtTheirOffsetsLeftOfTheDirectionAndHalfAWidthInsideTheWaypoints()
    {
        var track = new Track(new Waypoint(new Vector3(0, 0, 0)), new Waypoint(new Vector3(4, 0, 0)), null);

        // Travelling along +x, left (+z here, a quarter turn to the left) is where lane 0 lies.
        float[] sideways = [0.3f, 0.1f, -0.1f, -0.3f];
        for (var lane = 0; lane < 4; lane++)
        {
            AssertNear(new Vector3(0.5f, 0, sideways[lane]), track.subtrackArray[lane, 0]);
            AssertNear(new Vector3(3.5f, 0, sideways[lane]), track.subtrackArray[lane, 1]);
        }
    }

    [Theory]
    [InlineData(0f, 0f, 4f, 0f)]
    [InlineData(2f, 7f, -3f, 1f)]
    [InlineData(5f, 5f, 5f, 12f)]
    public void TheWayBackMirrorsTheLanesSoEachLaneKeepsItsSideOfTravel(float ax, float az, float bx, float bz)
    {
        var a = new Waypoint(new Vector3(ax, 0, az));
        var b = new Waypoint(new Vector3(bx, 0, bz));
        var there = new Track(a, b, null);
        var back = new Track(b, a, null);

        for (var lane = 0; lane < 4; lane++)
        {
            // From (0, 0) to (4, 0), lane 3 ends at x = 3.5, z = -0.3. On the way back left is -z,
            // so lane 0 starts at that same point.
            AssertNear(there.subtrackArray[3 - lane, 1], back.subtrackArray[lane, 0]);
            AssertNear(there.subtrackArray[3 - lane, 0], back.subtrackArray[lane, 1]);
            // Every lane is parallel to the track and as long as it less one track width.
            var lengthThere = Vector3.Distance(there.subtrackArray[lane, 0], there.subtrackArray[lane, 1]);
            Assert.Equal(Vector3.Distance(a.position, b.position) - Track.TRACK_WIDTH, lengthThere, 4);
        }
    }
}
