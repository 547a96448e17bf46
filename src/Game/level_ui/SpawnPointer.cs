using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The arrow at a spawn point: it points along its local x axis and bobs along it, on real time so it
/// keeps moving while the game is paused. Turning it leaves the spawn point's marker as it lies.
/// </summary>
public sealed class SpawnPointer : CachedComponent
{
    /// <summary>The arrow that bobs.</summary>
    public Transform? pointer;

    /// <summary>The spawn point's marker, kept level and unturned.</summary>
    public Transform? marker;

    public Ease easeType = Ease.Linear;

    /// <summary>Seconds of one way of the bob.</summary>
    public float tweenDuration = 0.5f;

    /// <summary>How far the arrow bobs along its direction.</summary>
    public float distance = 1f;

    /// <summary>The world turn about the vertical axis, in degrees.</summary>
    public float Angle
    {
        get => transform.EulerAngles.Y;
        set
        {
            var angles = transform.EulerAngles;
            transform.EulerAngles = new Vector3(angles.X, value, angles.Z);
            if (marker != null)
                marker.EulerAngles = Vector3.Zero;
        }
    }

    protected override void OnFirstFrame()
    {
        if (pointer == null || tweenDuration <= 0f)
            return;
        Tween.MoveLocal(pointer, new Vector3(distance, 0f, 0f), tweenDuration)
            .SetRelative().SetLoops(Tween.Infinite, LoopType.Yoyo).SetEase(easeType).SetRealTime();
    }
}
