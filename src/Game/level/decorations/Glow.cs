/*
 * Moves a timer up and down between 0 and the interval and maps it to an intensity written to the
 * object's own material copy.
 */
using System.Numerics;
using Engine;

namespace Game;

/// <summary>A glowing light: its intensity rises across the range over an interval and falls back, endlessly.</summary>
public sealed class Glow : Component
{
    public Vector2 IntensityRange = new(0.2f, 1f);
    public float Interval = 2f;

    private Material? material;
    private Color baseColor = Color.white;
    private float curIntensity;
    private float curTimer;
    private int tumbler = 1;

    public float CurrentIntensity => curIntensity;

    protected override void OnCreate()
    {
        material = IntensityMaterial.CopyFor(this);
        baseColor = material?.color ?? Color.white;
    }

    protected override void OnFrame()
    {
        float blend;
        // The timer may overshoot an end by part of a frame, so the blend is pinned there and the
        // direction turned. With the defaults, 0.5 of 2 seconds gives a blend of 0.25 and an
        // intensity of 0.2 + 0.8 * 0.25 = 0.4.
        if (Interval <= curTimer)
        {
            tumbler = -1;
            blend = 1f;
        }
        else if (curTimer <= 0f)
        {
            tumbler = 1;
            blend = 0f;
        }
        else
        {
            blend = curTimer / Interval;
        }
        curTimer += Time.deltaTime * tumbler;
        curIntensity = IntensityRange.X + (IntensityRange.Y - IntensityRange.X) * blend;
        IntensityMaterial.Apply(material, curIntensity, baseColor);
    }
}
