using Engine;

namespace Game;

/// <summary>A fireball whose particles lie flat on the ground once it comes down near it.</summary>
public sealed class FireballParticleEffect : ParticleEffect
{
    /// <summary>Below this world height the fireball's particles lie flat.</summary>
    public const float HORIZONTAL_HEIGHT = 0.5f;

    /// <summary>The two systems whose drawing turns flat near the ground; set by the template.</summary>
    public ParticleSystem? renderer1;
    public ParticleSystem? renderer2;

    private bool isInHorizontalMode;

    protected override void OnPhysicsStep()
    {
        var isLow = transform.Position.Y < HORIZONTAL_HEIGHT;
        if (isLow != isInHorizontalMode)
        {
            isInHorizontalMode = isLow;
            var mode = isLow ? ParticleRenderMode.HorizontalBillboard : ParticleRenderMode.Billboard;
            if (renderer1 != null)
                renderer1.renderMode = mode;
            if (renderer2 != null)
                renderer2.renderMode = mode;
        }
        base.OnPhysicsStep();
    }
}
