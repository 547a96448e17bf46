using System.Collections;
using System.Numerics;
using Engine;

namespace Desktop;

/// <summary>Moves its object up and down around where it started, a little every frame, from a routine.</summary>
public sealed class Bobbing : Component
{
    private Vector3 origin;

    public float Height { get; set; } = 0.5f;

    public float SecondsPerCycle { get; set; } = 2f;

    /// <summary>Where in the cycle it starts, 0 to 1.</summary>
    public float Phase { get; set; }

    protected override void OnFirstFrame()
    {
        origin = Transform.LocalPosition;
        StartRoutine(Bob());
    }

    private IEnumerator Bob()
    {
        while (true)
        {
            var angle = 2f * MathF.PI * (Time.time / SecondsPerCycle + Phase);
            Transform.LocalPosition = origin + Vector3.UnitY * (Height * 0.5f * (1f + MathF.Sin(angle)));
            yield return null;
        }
    }
}
