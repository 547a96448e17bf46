using System.Numerics;

namespace Game;

/// <summary>
/// Vector, plane and line computations. Angles are in radians unless a member says otherwise.
/// Functions with out-parameters set them to zero first and report success.
/// </summary>
public static class Math3D
{
    // Below this the two planes are taken as parallel: the division would blow up.
    private const float ParallelPlanesThreshold = 0.006f;

    /// <summary>The vector made longer by <paramref name="size"/>, keeping its direction.</summary>
    public static Vector3 AddVectorLength(Vector3 vector, float size) =>
        Normalize(vector) * (vector.Length() + size);

    /// <summary>The vector with its direction kept and its length set to <paramref name="size"/>.</summary>
    public static Vector3 SetVectorLength(Vector3 vector, float size) => Normalize(vector) * size;

    /// <summary>The rotation that turns <paramref name="A"/> into <paramref name="B"/>.</summary>
    public static Quaternion SubtractRotation(Quaternion B, Quaternion A) => Quaternion.Inverse(A) * B;

    public static bool PlanePlaneIntersection(out Vector3 linePoint, out Vector3 lineVec,
        Vector3 plane1Normal, Vector3 plane1Position, Vector3 plane2Normal, Vector3 plane2Position)
    {
        linePoint = Vector3.Zero;
        lineVec = Vector3.Cross(plane1Normal, plane2Normal);
        var direction = Vector3.Cross(plane2Normal, lineVec);
        var denominator = Vector3.Dot(plane1Normal, direction);
        if (MathF.Abs(denominator) <= ParallelPlanesThreshold)
            return false;

        var distance = Vector3.Dot(plane1Normal, plane1Position - plane2Position) / denominator;
        linePoint = plane2Position + direction * distance;
        return true;
    }

    /// <summary>Where a line meets a plane; false when the line runs parallel to it.</summary>
    public static bool LinePlaneIntersection(out Vector3 intersection,
        Vector3 linePoint, Vector3 lineVec, Vector3 planeNormal, Vector3 planePoint)
    {
        intersection = Vector3.Zero;
        var numerator = Vector3.Dot(planePoint - linePoint, planeNormal);
        var denominator = Vector3.Dot(lineVec, planeNormal);
        if (denominator == 0f)
            return false;

        // The quotient counts lengths of lineVec, so it scales lineVec itself: setting the
        // length of the unit direction to it would miss the plane for any other lineVec.
        intersection = linePoint + lineVec * (numerator / denominator);
        return true;
    }

    /// <summary>Where two lines cross; the lines are assumed to lie in one plane (this is not tested).</summary>
    public static bool LineLineIntersection(out Vector3 intersection,
        Vector3 linePoint1, Vector3 lineVec1, Vector3 linePoint2, Vector3 lineVec2)
    {
        intersection = Vector3.Zero;
        var offset = linePoint2 - linePoint1;
        var crossVec1And2 = Vector3.Cross(lineVec1, lineVec2);
        var crossOffsetAnd2 = Vector3.Cross(offset, lineVec2);
        var s = Vector3.Dot(crossOffsetAnd2, crossVec1And2) / crossVec1And2.LengthSquared();
        if (float.IsNaN(s))
            return false;

        intersection = linePoint1 + lineVec1 * s;
        return true;
    }

    public static bool ClosestPointsOnTwoLines(out Vector3 closestPointLine1, out Vector3 closestPointLine2,
        Vector3 linePoint1, Vector3 lineVec1, Vector3 linePoint2, Vector3 lineVec2)
    {
        closestPointLine1 = Vector3.Zero;
        closestPointLine2 = Vector3.Zero;
        var a = Vector3.Dot(lineVec1, lineVec1);
        var b = Vector3.Dot(lineVec1, lineVec2);
        var e = Vector3.Dot(lineVec2, lineVec2);
        var d = a * e - b * b;
        if (d == 0f)
            return false;

        var r = linePoint1 - linePoint2;
        var c = Vector3.Dot(lineVec1, r);
        var f = Vector3.Dot(lineVec2, r);
        var s = (b * f - c * e) / d;
        var t = (a * f - c * b) / d;
        closestPointLine1 = linePoint1 + lineVec1 * s;
        closestPointLine2 = linePoint2 + lineVec2 * t;
        return true;
    }

    /// <summary>The foot of the point on the line; <paramref name="lineVec"/> must be of unit length.</summary>
    public static Vector3 ProjectPointOnLine(Vector3 linePoint, Vector3 lineVec, Vector3 point) =>
        linePoint + lineVec * Vector3.Dot(point - linePoint, lineVec);

    /// <summary>The foot of the point on the plane of a unit normal.</summary>
    public static Vector3 ProjectPointOnPlane(Vector3 planeNormal, Vector3 planePoint, Vector3 point) =>
        point + SetVectorLength(planeNormal, -SignedDistancePlanePoint(planeNormal, planePoint, point));

    /// <summary>The part of the vector lying in the plane of a unit normal.</summary>
    public static Vector3 ProjectVectorOnPlane(Vector3 planeNormal, Vector3 vector) =>
        vector - Vector3.Dot(vector, planeNormal) * planeNormal;

    /// <summary>Distance of the point from the plane of a unit normal, positive on the side the normal points to.</summary>
    public static float SignedDistancePlanePoint(Vector3 planeNormal, Vector3 planePoint, Vector3 point) =>
        Vector3.Dot(planeNormal, point - planePoint);

    /// <summary>0 on the plane, 1 on the side the normal points to, -1 on the other.</summary>
    public static int PlanePointSide(Vector3 planeNormal, Vector3 planePoint, Vector3 point)
    {
        var distance = SignedDistancePlanePoint(planeNormal, planePoint, point);
        if (distance == 0f)
            return 0;
        return distance > 0f ? 1 : -1;
    }

    public static float SignedDotProduct(Vector3 vectorA, Vector3 vectorB, Vector3 normal) =>
        Vector3.Dot(Vector3.Cross(normal, vectorA), vectorB);

    /// <summary>The angle between a unit vector and a plane given by its unit normal (not clamped).</summary>
    public static float AngleVectorPlane(Vector3 vector, Vector3 normal) =>
        MathF.PI / 2f - MathF.Acos(Vector3.Dot(vector, normal));

    /// <summary>The angle between two unit vectors, rounding errors clamped away.</summary>
    public static float DotProductAngle(Vector3 vec1, Vector3 vec2) =>
        MathF.Acos(Math.Clamp(Vector3.Dot(vec1, vec2), -1f, 1f));

    /// <summary>The plane through three points: its unit normal and its centroid; false (both zero) when the points lie on one line.</summary>
    public static bool PlaneFrom3Points(out Vector3 planeNormal, out Vector3 planePoint,
        Vector3 pointA, Vector3 pointB, Vector3 pointC)
    {
        var ab = pointB - pointA;
        var ac = pointC - pointA;
        planeNormal = Normalize(Vector3.Cross(ab, ac));
        var middleAB = pointA + ab / 2f;
        var middleAC = pointA + ac / 2f;
        return LineLineIntersection(out planePoint, middleAB, pointC - middleAB, middleAC, pointB - middleAC);
    }

    public static Vector3 RotateAroundPoint(Vector3 point, Vector3 pivot, Quaternion angle) =>
        Vector3.Transform(point - pivot, angle) + pivot;

    public static Vector2 RotateAroundPoint(Vector2 point, Vector2 pivot, Quaternion angle)
    {
        var turned = Vector3.Transform(new Vector3(point.X - pivot.X, point.Y - pivot.Y, 0f), angle);
        return new Vector2(turned.X, turned.Y) + pivot;
    }

    /// <summary>
    /// Turns a point about an origin by <paramref name="rotation"/> in degrees, counter-clockwise
    /// for positive values (the turn is added to the point's polar angle), keeping its distance.
    /// </summary>
    public static Vector2 RotateAboutOrigin(Vector2 point, Vector2 origin, float rotation)
    {
        if (point == origin)
            return point;

        var offset = point - origin;
        var angle = MathF.Atan2(offset.Y, offset.X) + rotation * (MathF.PI / 180f);
        return origin + offset.Length() * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
    }

    /// <summary>
    /// Crossing of two segments in the ground (x-z) plane; heights only take part in the result.
    /// Segments that only touch, or that lie on one line, do not intersect.
    /// </summary>
    public static bool segmentSegmentIntersection(Vector3 start1, Vector3 end1, Vector3 start2, Vector3 end2,
        out Vector3 out_intersection)
    {
        out_intersection = Vector3.Zero;
        var d1 = end1 - start1;
        var d2 = end2 - start2;

        var g = start2.Z * d2.X - start2.X * d2.Z;
        var h = start1.Z * d2.X - start1.X * d2.Z - g;
        var k = end1.Z * d2.X - end1.X * d2.Z - g;
        if (h * k >= 0f)
            return false;

        var l = start1.Z * d1.X - start1.X * d1.Z;
        if ((start2.Z * d1.X - start2.X * d1.Z - l) * (end2.Z * d1.X - end2.X * d1.Z - l) >= 0f)
            return false;

        out_intersection = start1 + d1 * h / (h - k);
        return true;
    }

    // A zero vector stays zero instead of turning into NaN.
    private static Vector3 Normalize(Vector3 vector)
    {
        var length = vector.Length();
        return length == 0f ? Vector3.Zero : vector / length;
    }
}
