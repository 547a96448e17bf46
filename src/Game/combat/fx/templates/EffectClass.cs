namespace Game;

/// <summary>The effect class an effect template carries.</summary>
public enum EffectClass
{
    ParticleEffect,
    Fireball,
    FlameSplash,
    Roots,
    IceBlock,
    FlameGround,
}
