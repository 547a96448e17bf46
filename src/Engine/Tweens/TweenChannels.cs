using System.Numerics;

namespace Engine;

/// <summary>Reading, writing and blending each channel's value; every value travels as a Vector4 (vectors in xyz, alpha in x, colours as rgba, quaternions as xyzw).</summary>
internal static class TweenChannels
{
    public static Vector4 Read(TweenChannel channel, object target) => channel switch
    {
        TweenChannel.Position or TweenChannel.Shake => From(((Transform)target).Position),
        TweenChannel.LocalPosition => From(((Transform)target).LocalPosition),
        TweenChannel.EulerRotation => From(((Transform)target).LocalEulerAngles),
        TweenChannel.Rotation => From(((Transform)target).LocalRotation),
        TweenChannel.LocalScale => From(((Transform)target).LocalScale),
        TweenChannel.Alpha => new Vector4(((IAlphaTarget)target).Alpha, 0f, 0f, 0f),
        TweenChannel.Color => From(((IColorTarget)target).Color),
        _ => From(((Material)target).color),
    };

    public static void Write(TweenChannel channel, object target, Vector4 value)
    {
        switch (channel)
        {
            case TweenChannel.Position:
            case TweenChannel.Shake:
                ((Transform)target).Position = Xyz(value);
                break;
            case TweenChannel.LocalPosition:
                ((Transform)target).LocalPosition = Xyz(value);
                break;
            case TweenChannel.EulerRotation:
                ((Transform)target).LocalRotation = Rotations.FromEuler(Xyz(value));
                break;
            case TweenChannel.Rotation:
                ((Transform)target).LocalRotation = ToQuaternion(value);
                break;
            case TweenChannel.LocalScale:
                ((Transform)target).LocalScale = Xyz(value);
                break;
            case TweenChannel.Alpha:
                ((IAlphaTarget)target).Alpha = value.X;
                break;
            case TweenChannel.Color:
                ((IColorTarget)target).Color = ToColor(value);
                break;
            default:
                ((Material)target).color = ToColor(value);
                break;
        }
    }

    /// <summary>The value between <paramref name="start"/> and <paramref name="end"/> at eased progress <paramref name="t"/> (outside 0..1 for overshooting eases).</summary>
    public static Vector4 Blend(TweenChannel channel, Vector4 start, Vector4 end, float t)
    {
        switch (channel)
        {
            case TweenChannel.Rotation:
                return From(Quaternion.Slerp(ToQuaternion(start), ToQuaternion(end), t));
            case TweenChannel.Alpha:
            case TweenChannel.Color:
            case TweenChannel.MaterialColor:
                // An overshooting ease must not push a colour outside what it can show.
                return Vector4.Clamp(Vector4.Lerp(start, end, t), Vector4.Zero, Vector4.One);
            default:
                return Vector4.Lerp(start, end, t);
        }
    }

    /// <summary>The value <paramref name="offset"/> away from <paramref name="origin"/>: added, or for a quaternion turned further by it.</summary>
    public static Vector4 Offset(TweenChannel channel, Vector4 origin, Vector4 offset) =>
        channel == TweenChannel.Rotation ? From(Quaternion.Normalize(ToQuaternion(origin) * ToQuaternion(offset))) : origin + offset;

    /// <summary>Moves a loop on by its own change, for incremental loops.</summary>
    public static void Shift(TweenChannel channel, ref Vector4 start, ref Vector4 end)
    {
        if (channel == TweenChannel.Rotation)
        {
            var from = ToQuaternion(start);
            var to = ToQuaternion(end);
            var change = Quaternion.Inverse(from) * to;
            start = end;
            end = From(Quaternion.Normalize(to * change));
            return;
        }
        var step = end - start;
        start = end;
        end += step;
        if (channel == TweenChannel.EulerRotation)
        {
            // Whole turns change nothing; dropping them keeps an endless spin's angles small and precise.
            var turns = new Vector4(WholeTurns(start.X), WholeTurns(start.Y), WholeTurns(start.Z), 0f);
            start -= turns;
            end -= turns;
        }
    }

    public static Vector4 From(Vector3 value) => new(value, 0f);

    public static Vector4 From(Quaternion value) => new(value.X, value.Y, value.Z, value.W);

    public static Vector4 From(Color value) => new(value.r, value.g, value.b, value.a);

    public static Vector3 Xyz(Vector4 value) => new(value.X, value.Y, value.Z);

    private static Quaternion ToQuaternion(Vector4 value) => new(value.X, value.Y, value.Z, value.W);

    private static Color ToColor(Vector4 value) => new(value.X, value.Y, value.Z, value.W);

    private static float WholeTurns(float degrees) => MathF.Floor(degrees / 360f) * 360f;
}
