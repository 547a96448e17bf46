using Engine;

namespace Game;

/// <summary>The start size of a particle system by how it draws: flat particles lying on the ground are drawn larger.</summary>
internal static class ParticleSizes
{
    /// <summary>Flat particles fill the ground circle that upright ones of the size only suggest.</summary>
    public const float HORIZONTAL_FACTOR = 1.4f;

    public static void Set(ParticleSystem system, float value) =>
        system.startSize = system.renderMode == ParticleRenderMode.HorizontalBillboard ? value * HORIZONTAL_FACTOR : value;
}
