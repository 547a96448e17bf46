using System.Numerics;
using Engine;

namespace Game;

/// <summary>An icon that turns in steps on real time: one step of <see cref="rotatingAngle"/> degrees every <see cref="rotatingTime"/> seconds.</summary>
public sealed class UILoadingSpinner : CachedComponent
{
    public float rotatingTime = 0.05f;
    public float rotatingAngle = -45f;
    public float nextRotateTime;

    protected override void OnFirstFrame() => nextRotateTime = Time.realtimeSinceStartup + rotatingTime;

    // At most one step a frame, however long the frame took.
    protected override void OnFrame()
    {
        var now = Time.realtimeSinceStartup;
        if (now < nextRotateTime)
            return;
        transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, rotatingAngle * MathF.PI / 180f);
        nextRotateTime = now + rotatingTime;
    }
}
