/*
 * Records an effect's reset, enable and disable in call order, and where it stood at reset, so
 * that tests can tell whether it was placed first.
 */
using System.Numerics;

namespace Game.Tests;

internal sealed class ProbeEffect : InertEffect, IRecordingProbe
{
    public EffectTypes kind;

    public List<string> Events { get; } = new();

    /// <summary>Where the effect stood when it was last reset.</summary>
    public Vector3 PositionAtReset { get; private set; }

    public override EffectTypes Type => kind;

    public override void Reset()
    {
        PositionAtReset = transform.Position;
        Events.Add("reset");
    }

    protected override void OnEnable() => Events.Add("enable");

    protected override void OnDisable() => Events.Add("disable");
}
