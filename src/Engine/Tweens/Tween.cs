using System.Numerics;

namespace Engine;

/// <summary>
/// Starts tweens of transforms, alpha and colour. Each call returns a handle for fluent set-up:
/// <c>Tween.Move(transform, to, 0.5f).SetEase(Ease.OutBounce).SetRealTime().OnComplete(done)</c>.
/// By default a tween goes to the value given, once, linearly, on game time, starting now; a tween
/// whose target is destroyed is dropped without callbacks.
/// </summary>
public static class Tween
{
    /// <summary>Loop count of a tween that never ends by itself.</summary>
    public const int Infinite = -1;

    /// <summary>Tweens in play.</summary>
    public static int Count => TweenPlayer.Count;

    /// <summary>World position.</summary>
    public static TweenHandle Move(Transform target, Vector3 to, float seconds) => Start(TweenChannel.Position, target, TweenChannels.From(to), seconds);

    public static TweenHandle MoveLocal(Transform target, Vector3 to, float seconds) => Start(TweenChannel.LocalPosition, target, TweenChannels.From(to), seconds);

    /// <summary>Local rotation by Euler angles in degrees, blended angle by angle: relative and incremental tweens can turn any number of times.</summary>
    public static TweenHandle Rotate(Transform target, Vector3 eulerDegrees, float seconds) => Start(TweenChannel.EulerRotation, target, TweenChannels.From(eulerDegrees), seconds);

    /// <summary>Local rotation along the shortest arc; relative tweens turn further by <paramref name="to"/>.</summary>
    public static TweenHandle Rotate(Transform target, Quaternion to, float seconds) => Start(TweenChannel.Rotation, target, TweenChannels.From(Quaternion.Normalize(to)), seconds);

    public static TweenHandle Scale(Transform target, Vector3 to, float seconds) => Start(TweenChannel.LocalScale, target, TweenChannels.From(to), seconds);

    public static TweenHandle Fade(IAlphaTarget target, float to, float seconds) => Start(TweenChannel.Alpha, target, new Vector4(to, 0f, 0f, 0f), seconds);

    public static TweenHandle Color(IColorTarget target, Color to, float seconds) => Start(TweenChannel.Color, target, TweenChannels.From(to), seconds);

    public static TweenHandle Color(Material target, Color to, float seconds) => Start(TweenChannel.MaterialColor, target, TweenChannels.From(to), seconds);

    /// <summary>Shakes the world position by up to <paramref name="strength"/> on each axis, shrinking as the ease goes, and leaves it where it began.</summary>
    public static TweenHandle Shake(Transform target, Vector3 strength, float seconds) => Start(TweenChannel.Shake, target, TweenChannels.From(strength), seconds);

    /// <summary>Ends every tween of the target (a scene object also stands for its transform); returns how many were ended.</summary>
    public static int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        return TweenPlayer.Kill(target, complete);
    }

    public static void KillAll(bool complete = false) => TweenPlayer.KillAll(complete);

    public static bool IsTweening(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        return TweenPlayer.IsTweening(target);
    }

    internal static void CheckSeconds(float seconds)
    {
        // A NaN or endless time would write NaN into the target for good.
        if (!float.IsFinite(seconds) || seconds < 0f)
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "Tween times are finite and not negative.");
    }

    private static TweenHandle Start(TweenChannel channel, object target, Vector4 value, float seconds)
    {
        ArgumentNullException.ThrowIfNull(target);
        CheckSeconds(seconds);
        var tween = TweenPlayer.Take();
        tween.Setup(channel, target, value, seconds);
        return new TweenHandle(tween);
    }
}
