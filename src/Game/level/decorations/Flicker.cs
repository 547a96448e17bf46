/*
 * Splits the work between a routine and the frame: the routine picks a target intensity and a
 * slide time, then sleeps that long, while each frame blends from the start towards the target and
 * writes the result to the object's own material copy. Enabling restarts the routine from the
 * intensity the material holds, and disabling stops it.
 */
using System.Collections;
using System.Numerics;
using Engine;

namespace Game;

/// <summary>A flickering light: its intensity slides to a new random value over a random time, again and again.</summary>
public sealed class Flicker : Component
{
    public Vector2 IntensityRange = new(0.7f, 1.2f);
    public Vector2 FlickeringTimeRange = new(0.05f, 0.25f);

    private Material? material;
    private Color baseColor = Color.white;
    private float destinationIntensity;
    private float startIntensity;
    private float timeToNextFlick;
    private float curFlickTime;
    private float curIntensity;

    /// <summary>The intensity shown now.</summary>
    public float CurrentIntensity => curIntensity;

    protected override void OnCreate()
    {
        material = IntensityMaterial.CopyFor(this);
        // Kept unscaled, because each frame overwrites the material's colour with this one times
        // the intensity; scaling the written colour would compound.
        baseColor = material?.color ?? Color.white;
        curIntensity = material?.GetFloat(IntensityMaterial.INTENSITY) ?? 1f;
    }

    protected override void OnEnable()
    {
        if (material != null)
            curIntensity = material.GetFloat(IntensityMaterial.INTENSITY);
        StopAllRoutines();
        StartRoutine(Flick());
    }

    protected override void OnDisable() => StopAllRoutines();

    protected override void OnFrame()
    {
        var elapsed = curFlickTime;
        curFlickTime += Time.deltaTime;
        // At 0.05 of 0.2 seconds the blend is 0.25; the first case also keeps a zero slide time
        // out of the division.
        var blend = elapsed >= timeToNextFlick ? 1f : elapsed / timeToNextFlick;
        curIntensity = startIntensity + (destinationIntensity - startIntensity) * blend;
        IntensityMaterial.Apply(material, curIntensity, baseColor);
    }

    private IEnumerator Flick()
    {
        var random = RandomSource.Visual;
        while (true)
        {
            startIntensity = curIntensity;
            destinationIntensity = random.Range(IntensityRange.X, IntensityRange.Y);
            curFlickTime = 0f;
            timeToNextFlick = random.Range(FlickeringTimeRange.X, FlickeringTimeRange.Y);
            yield return new WaitForGameTime(timeToNextFlick);
        }
    }
}
