namespace Engine;

/// <summary>Emits particles from its object.</summary>
public sealed class ParticleSystem : Component
{
}
