/*
 * Checks the geometry helpers of Math3D, and one curve function of Mathfx, against results that
 * can be worked out by hand. The tests are independent of one another and need no game objects.
 * Two rules recur: a helper that finds no answer returns false with its out values at zero, and
 * directions need not have unit length. AssertClose compares points by distance, while exact
 * equality is kept for results that must come out without rounding.
 */
using System.Numerics;

namespace Game.Tests;

[Collection("Game")]
public sealed class Math3DTests
{
    private const float Tolerance = 1e-5f;

    /// <summary>
    /// Measures the distance between the points, so the error of all three axes together must stay
    /// under the tolerance.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// The curve is (1-t)² start + 2t(1-t) middle + t² end, with t not clamped. For t = 2 that
    /// gives -4 × (2, 4) + 4 × (4, 0) = (8, -16).
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(1f, 4f, 0f)]
    [InlineData(0.5f, 2f, 2f)] // (start + 2 middle + end) / 4
    [InlineData(2f, 8f, -16f)]
    [InlineData(-1f, -4f, -16f)]
    public void QuadraticBezierLerpRunsFromStartToEndAndExtrapolatesOutside(float time, float x, float y)
    {
        var point = Mathfx.QuadraticBezierLerp(Vector3.Zero, new Vector3(2f, 4f, 0f), new Vector3(4f, 0f, 0f), time);
        AssertClose(new Vector3(x, y, 0f), point);
    }

    /// <summary>
    /// Positive angles turn counter-clockwise. For example (2, 1) about (1, 1) by 90 degrees: the
    /// offset (1, 0) becomes (0, 1), which gives (1, 2). In the last case the point is the pivot
    /// itself and must stay put.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 0f, 90f, 0f, 1f)]
    [InlineData(1f, 0f, 0f, 0f, -90f, 0f, -1f)]
    [InlineData(2f, 1f, 1f, 1f, 90f, 1f, 2f)]
    [InlineData(3f, 1f, 1f, 1f, 180f, -1f, 1f)]
    [InlineData(4f, 5f, 1f, 1f, 360f, 4f, 5f)]
    [InlineData(1f, 1f, 1f, 1f, 45f, 1f, 1f)]
    public void TurnsAboutAPivotAgreeInTwoAndThreeDimensions(
        float x, float y, float pivotX, float pivotY, float degrees, float expectedX, float expectedY)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
        var point = new Vector2(x, y);
        var pivot = new Vector2(pivotX, pivotY);
        var expected = new Vector3(expectedX, expectedY, 0f);

        var flat = Math3D.RotateAroundPoint(point, pivot, turn);
        var aboutOrigin = Math3D.RotateAboutOrigin(point, pivot, degrees);
        // Point and pivot share the height 7, and a turn about Z must leave it as it is.
        var spatial = Math3D.RotateAroundPoint(new Vector3(x, y, 7f), new Vector3(pivotX, pivotY, 7f), turn);

        AssertClose(expected, new Vector3(flat, 0f));
        AssertClose(expected, new Vector3(aboutOrigin, 0f));
        AssertClose(expected + new Vector3(0f, 0f, 7f), spatial);
    }

    [Fact]
    public void ParallelPlanesAndLinesHaveNoIntersectionAndLeaveZeroResults()
    {
        // The normals are opposite, not equal, and still count as parallel.
        Assert.False(Math3D.PlanePlaneIntersection(out var linePoint, out var lineVec,
            Vector3.UnitY, Vector3.Zero, -Vector3.UnitY, new Vector3(0f, 3f, 0f)));
        Assert.Equal(Vector3.Zero, linePoint);
        Assert.Equal(Vector3.Zero, lineVec);

        // The direction (2, 0, 1) has no part along the normal, so the line stays 1 above the
        // plane and never meets it.
        Assert.False(Math3D.LinePlaneIntersection(out var hit,
            new Vector3(0f, 1f, 0f), new Vector3(2f, 0f, 1f), Vector3.UnitY, Vector3.Zero));
        Assert.Equal(Vector3.Zero, hit);

        Assert.False(Math3D.LineLineIntersection(out var crossing,
            Vector3.Zero, Vector3.UnitX, Vector3.UnitY, 3f * Vector3.UnitX));
        Assert.Equal(Vector3.Zero, crossing);

        // Opposite directions of different lengths are parallel too, so no single closest pair
        // exists.
        Assert.False(Math3D.ClosestPointsOnTwoLines(out var closest1, out var closest2,
            Vector3.Zero, Vector3.UnitX, Vector3.UnitY, -2f * Vector3.UnitX));
        Assert.Equal(Vector3.Zero, closest1);
        Assert.Equal(Vector3.Zero, closest2);
    }

    [Theory]
    [InlineData(0.07f, false)] // denominator about 0.0049
    [InlineData(0.08f, true)] // denominator about 0.0064
    public void PlanePlaneIntersectionTakesNearlyParallelPlanesAsParallel(float angle, bool meets)
    {
        var tilted = new Vector3(0f, MathF.Cos(angle), MathF.Sin(angle));
        // The denominator is the squared sine of the angle between the normals, so the cut-off
        // lies between 0.0049 and 0.0064.
        Assert.Equal(meets, Math3D.PlanePlaneIntersection(out _, out var lineVec, Vector3.UnitY, Vector3.Zero, tilted, Vector3.UnitY));
        // The direction is the cross product of the normals, (sin angle, 0, 0). It is filled in
        // even when the planes are taken as parallel; it comes out zero only when they truly are.
        AssertClose(new Vector3(MathF.Sin(angle), 0f, 0f), lineVec);
    }

    [Fact]
    public void CrossingPlanesAndLinesMeetWhereExpectedWhateverTheLengthOfTheirDirections()
    {
        Assert.True(Math3D.PlanePlaneIntersection(out var linePoint, out var lineVec,
            Vector3.UnitX, new Vector3(1f, 0f, 0f), Vector3.UnitY, new Vector3(0f, 2f, 0f)));
        // Any point with x = 1 and y = 2 lies on the line, so Z is left unchecked.
        Assert.Equal(1f, linePoint.X, Tolerance);
        Assert.Equal(2f, linePoint.Y, Tolerance);
        AssertClose(Vector3.UnitZ, lineVec);

        // The direction is 2 long, but the hit must still be where the line reaches z = 3.
        Assert.True(Math3D.LinePlaneIntersection(out var hit,
            new Vector3(1f, 0f, 0f), new Vector3(0f, 0f, 2f), Vector3.UnitZ, new Vector3(0f, 0f, 3f)));
        AssertClose(new Vector3(1f, 0f, 3f), hit);

        // The first line is y = x and the second runs through (4 - t, t), so they meet at t = 2.
        Assert.True(Math3D.LineLineIntersection(out var crossing,
            Vector3.Zero, new Vector3(2f, 2f, 0f), new Vector3(4f, 0f, 0f), new Vector3(-1f, 1f, 0f)));
        AssertClose(new Vector3(2f, 2f, 0f), crossing);

        // The lines do not touch. The first is the X axis and the second runs along Z at x = 2, y
        // = 1, so the nearest points are one unit apart.
        Assert.True(Math3D.ClosestPointsOnTwoLines(out var closest1, out var closest2,
            new Vector3(-1f, 0f, 0f), new Vector3(3f, 0f, 0f), new Vector3(2f, 1f, 5f), new Vector3(0f, 0f, 2f)));
        AssertClose(new Vector3(2f, 0f, 0f), closest1);
        AssertClose(new Vector3(2f, 1f, 0f), closest2);
    }

    [Theory]
    [InlineData(2f, 0)]
    [InlineData(2.5f, 1)]
    [InlineData(-7f, -1)]
    public void PlanePointSideTellsTheSideAndZeroOnThePlane(float height, int side)
    {
        // The plane is z = 2, so the sign is that of height - 2; X and Y of the point have no
        // influence.
        Assert.Equal(side, Math3D.PlanePointSide(Vector3.UnitZ, new Vector3(5f, 5f, 2f), new Vector3(1f, -3f, height)));
    }

    /// <summary>
    /// Two segments with their crossing point, or null where none may be reported. The test is made
    /// in X and Z only. In the first row the segments cross at x = 1, z = 1, and the height 2 comes
    /// from the first segment, halfway from 0 to 4; the second one has height 0 there.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3, Vector3, Vector3?> Segments => new()
    {
        // Crossing in the ground plane; heights only shape the result.
        { Vector3.Zero, new Vector3(2f, 4f, 2f), new Vector3(0f, -9f, 2f), new Vector3(2f, 9f, 0f), new Vector3(1f, 2f, 1f) },
        { new Vector3(0f, 0f, 0f), new Vector3(4f, 0f, 0f), new Vector3(1f, 0f, -1f), new Vector3(1f, 0f, 3f), new Vector3(1f, 0f, 0f) },
        // Meeting at an end point.
        { Vector3.Zero, new Vector3(1f, 0f, 1f), new Vector3(1f, 0f, 1f), new Vector3(2f, 0f, 0f), null },
        // One segment's end on the middle of the other.
        { Vector3.Zero, new Vector3(2f, 0f, 0f), new Vector3(1f, 0f, 0f), new Vector3(1f, 0f, 2f), null },
        // Overlapping on one line.
        { Vector3.Zero, new Vector3(2f, 0f, 0f), new Vector3(1f, 0f, 0f), new Vector3(3f, 0f, 0f), null },
        // The lines cross but the segments stop short.
        { Vector3.Zero, new Vector3(1f, 0f, 1f), new Vector3(0f, 0f, 4f), new Vector3(4f, 0f, 0f), null },
    };

    [Theory]
    [MemberData(nameof(Segments))]
    public void SegmentSegmentIntersectionFindsOnlyRealCrossings(
        Vector3 start1, Vector3 end1, Vector3 start2, Vector3 end2, Vector3? expected)
    {
        var crosses = Math3D.segmentSegmentIntersection(start1, end1, start2, end2, out var crossing);

        // Touching at an end and overlapping on one line both count as no crossing.
        Assert.Equal(expected.HasValue, crosses);
        AssertClose(expected ?? Vector3.Zero, crossing);
    }

    [Fact]
    public void PlaneFrom3PointsGivesTheUnitNormalAndTheCentroidAndFailsOnOneLine()
    {
        // The edges from the first point are (3, 0, 0) and (0, 3, 0), whose cross product points
        // along +Z. The point is the mean of the corners: (3/3, 3/3, 3/3).
        Assert.True(Math3D.PlaneFrom3Points(out var normal, out var point,
            new Vector3(0f, 0f, 1f), new Vector3(3f, 0f, 1f), new Vector3(0f, 3f, 1f)));
        AssertClose(Vector3.UnitZ, normal);
        AssertClose(new Vector3(1f, 1f, 1f), point);

        // The out variables still hold the first result, so the zeros below show that a failure
        // overwrites them.
        Assert.False(Math3D.PlaneFrom3Points(out normal, out point, Vector3.Zero, Vector3.UnitX, 2f * Vector3.UnitX));
        Assert.Equal(Vector3.Zero, normal);
        Assert.Equal(Vector3.Zero, point);
    }

    [Fact]
    public void LengthProjectionAndRotationHelpersKeepDirections()
    {
        var vector = new Vector3(3f, 4f, 0f);
        // The vector is 5 long, so adding 5 doubles it, while setting the length to 1 divides it
        // by 5.
        AssertClose(new Vector3(6f, 8f, 0f), Math3D.AddVectorLength(vector, 5f));
        AssertClose(new Vector3(0.6f, 0.8f, 0f), Math3D.SetVectorLength(vector, 1f));
        // A zero vector has no direction to scale and must stay zero instead of turning into NaN.
        Assert.Equal(Vector3.Zero, Math3D.SetVectorLength(Vector3.Zero, 4f));

        AssertClose(new Vector3(2f, 0f, 0f), Math3D.ProjectPointOnLine(Vector3.Zero, Vector3.UnitX, new Vector3(2f, 5f, 1f)));
        AssertClose(new Vector3(2f, 5f, 1f), Math3D.ProjectPointOnPlane(Vector3.UnitZ, new Vector3(0f, 0f, 1f), new Vector3(2f, 5f, -3f)));
        AssertClose(new Vector3(2f, 0f, 1f), Math3D.ProjectVectorOnPlane(Vector3.UnitY, new Vector3(2f, 5f, 1f)));
        // The same point and plane as in the projection above: z = -3 lies 4 below z = 1, on the
        // side away from the normal.
        Assert.Equal(-4f, Math3D.SignedDistancePlanePoint(Vector3.UnitZ, new Vector3(0f, 0f, 1f), new Vector3(2f, 5f, -3f)));
        // The vectors are perpendicular, so a plain dot product would be 0. The signed one first
        // turns the first vector by 90 degrees about the normal, Y to -X, and so tells the side.
        Assert.Equal(-1f, Math3D.SignedDotProduct(Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ));
        Assert.Equal(MathF.PI / 2f, Math3D.AngleVectorPlane(Vector3.UnitZ, Vector3.UnitZ), Tolerance);
        // The dot product falls just below -1, where an arc cosine gives NaN, so it has to be
        // clamped first.
        Assert.Equal(MathF.PI, Math3D.DotProductAngle(Vector3.UnitX, -1.0000001f * Vector3.UnitX), Tolerance);

        var a = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.4f);
        var b = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 1.1f);
        var difference = Math3D.SubtractRotation(b, a);
        // Turning by the difference and then by a must equal turning by b. The axes differ, so the
        // order matters and swapping the two would give another direction.
        AssertClose(Vector3.Transform(Vector3.UnitZ, b), Vector3.Transform(Vector3.Transform(Vector3.UnitZ, difference), a));
    }
}
