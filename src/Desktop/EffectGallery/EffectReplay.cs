using Engine;
using Game;

namespace Desktop;

/// <summary>Plays its effect afresh a moment after it has died out, so the gallery keeps showing each kind; looping ones play on.</summary>
public sealed class EffectReplay : Component
{
    private const float Pause = 0.5f;

    private float wait = Pause;

    public Effect? Effect { get; set; }

    protected override void OnFrame()
    {
        if (Effect == null)
            return;
        if (Effect.IsAlive)
        {
            wait = Pause;
            return;
        }
        wait -= Time.deltaTime;
        if (wait > 0f)
            return;
        Effect.Reset();
    }
}
