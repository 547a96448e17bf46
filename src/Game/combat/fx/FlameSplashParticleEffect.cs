using Engine;

namespace Game;

/// <summary>A flame splash of which only chosen parts take the start size; the rest keep the size the template gave them.</summary>
public sealed class FlameSplashParticleEffect : ParticleEffect
{
    /// <summary>The systems that take the start size; set by the template.</summary>
    public List<ParticleSystem> sizeableParticleSystemArray = new();

    public override float StartSize
    {
        get => base.StartSize;
        set
        {
            foreach (var sizeable in sizeableParticleSystemArray)
                ParticleSizes.Set(sizeable, value);
        }
    }
}
