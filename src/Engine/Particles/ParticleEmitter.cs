namespace Engine;

/// <summary>The older, simpler particle emitter some effects still carry.</summary>
public sealed class ParticleEmitter : Component
{
}
