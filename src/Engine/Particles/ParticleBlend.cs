namespace Engine;

/// <summary>How particles mix with what is behind them: see-through by their alpha, or adding their light.</summary>
public enum ParticleBlend
{
    Alpha,
    Additive,
}
