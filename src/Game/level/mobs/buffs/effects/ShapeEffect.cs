using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// An effect drawn as one coloured primitive: a one-shot effect swells over its lifetime, a looping
/// one breathes, and a stopped one shrinks away before it goes back to its pool.
/// </summary>
public sealed class ShapeEffect : Effect
{
    private const float OneShotStartScale = 0.4f;
    private const float PulsesPerSecond = 1.5f;

    public EffectTypes kind;
    public EffectLook? look;

    /// <summary>The drawn primitive, a child of the effect.</summary>
    public Transform? shape;

    private float playTime;

    public override EffectTypes Type => kind;

    public override void Reset()
    {
        base.Reset();
        playTime = 0f;
        if (look == null)
            return;
        Loop = look.Loop;
        StartLifetime = look.Lifetime;
        StartSize = look.StartSize;
        Draw();
    }

    protected override void OnFrame()
    {
        playTime += Time.deltaTime;
        Draw();
    }

    private void Draw()
    {
        if (shape == null || look == null)
            return;
        var size = StartSize;
        var scale = look.Flat ? look.Size * new Vector3(size, 1f, size) : look.Size * size;
        shape.LocalScale = scale * Animation() * (1f - Math.Clamp(TimeSinceStop / STOP_LINGER, 0f, 1f));
    }

    private float Animation()
    {
        if (!Loop)
            return StartLifetime > 0f ? float.Lerp(OneShotStartScale, 1f, Math.Clamp(playTime / StartLifetime, 0f, 1f)) : 1f;
        return 1f + look!.Pulse * MathF.Sin(playTime * PulsesPerSecond * MathF.Tau);
    }
}
