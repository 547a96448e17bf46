using System.Numerics;

namespace Engine;

/// <summary>Draws where a new particle starts and which way it flies, in its object's own axes.</summary>
internal static class ParticleShapeSampler
{
    /// <summary>A local start point and a unit flight direction for one particle of the shape.</summary>
    public static (Vector3 Position, Vector3 Direction) Sample(ParticleShape shape, float radius, float coneAngle, RandomSource random)
    {
        radius = MathF.Max(0f, radius);
        switch (shape)
        {
            case ParticleShape.Sphere:
                {
                    var direction = UnitVector(random);
                    // The cube root spreads the points evenly through the ball rather than crowding its centre.
                    return (direction * (radius * MathF.Cbrt(random.Value)), direction);
                }
            case ParticleShape.Cone:
                {
                    // The further out on the disc, the more the particle leans outward, up to the cone's angle.
                    var reach = MathF.Sqrt(random.Value);
                    var turn = random.Range(0f, 2f * MathF.PI);
                    var (sinTurn, cosTurn) = MathF.SinCos(turn);
                    var lean = Math.Clamp(coneAngle, 0f, 90f) * Rotations.Deg2Rad * reach;
                    var (sinLean, cosLean) = MathF.SinCos(lean);
                    var start = new Vector3(cosTurn * reach * radius, sinTurn * reach * radius, 0f);
                    return (start, new Vector3(cosTurn * sinLean, sinTurn * sinLean, cosLean));
                }
            default:
                return (Vector3.Zero, Vector3.UnitZ);
        }
    }

    private static Vector3 UnitVector(RandomSource random)
    {
        var y = random.Range(-1f, 1f);
        var turn = random.Range(0f, 2f * MathF.PI);
        var (sin, cos) = MathF.SinCos(turn);
        var across = MathF.Sqrt(MathF.Max(0f, 1f - y * y));
        return new Vector3(cos * across, y, sin * across);
    }
}
