using Engine;
using Game;

namespace Desktop;

/// <summary>Plays its effect afresh every few seconds of game time, looping ones included, so the gallery keeps showing each kind.</summary>
public sealed class EffectReplay : Component
{
    private const float Every = 2.5f;

    private float wait;

    public Effect? Effect { get; set; }

    protected override void OnFrame()
    {
        wait -= Time.deltaTime;
        if (wait > 0f || Effect == null)
            return;
        wait = Every;
        Effect.Reset();
    }
}
