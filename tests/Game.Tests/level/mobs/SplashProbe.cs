namespace Game.Tests;

/// <summary>A water splash that only shows where and when it was placed.</summary>
internal sealed class SplashProbe : InertEffect
{
    public override EffectTypes Type => EffectTypes.WaterSplash;
}
