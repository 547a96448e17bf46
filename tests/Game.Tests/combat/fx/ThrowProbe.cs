using System.Numerics;

namespace Game.Tests;

/// <summary>An effect that stays alive and writes down its resets; its throw state is open to the tests.</summary>
internal sealed class ThrowProbe : InertEffect
{
    public EffectTypes kind;
    public List<string>? events;

    public override EffectTypes Type => kind;

    public bool Thrown => isThrown;

    public float FlightTime => timeToReach;

    public bool HasCallback => onEndThrow != null;

    public EffectTypes? EndEffect => endThrowEffect;

    public override void Reset()
    {
        base.Reset();
        events?.Add($"{kind} at {Round(transform.Position)}");
    }

    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));
}
