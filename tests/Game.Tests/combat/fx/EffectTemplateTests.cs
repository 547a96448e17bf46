/*
 * Spawns effects from the shipped definitions through PoolManager and checks the state of their
 * animations and particles. The constructor registers the templates before each test, since a
 * spawn needs its template. The roots and ice tests then step the scene to a chosen point of the
 * animation, call Stop and look at which clip is playing, from where and in which direction.
 */
using System.Numerics;
using Engine;

namespace Game.Tests;

[Collection("Game")]
public sealed class EffectTemplateTests : IDisposable
{
    private readonly FxScene scene = new();

    public EffectTemplateTests() => scene.RegisterShipped();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Taken from the enum itself, so a newly added kind is tested at once and fails until it has a
    /// template.
    /// </summary>
    public static TheoryData<EffectTypes> EveryKind() => new(Enum.GetValues<EffectTypes>());

    [Theory]
    [MemberData(nameof(EveryKind))]
    public void EveryKind_HasATemplateWhoseEffectReportsItsKind_AndPlaysFromThePool(EffectTypes kind)
    {
        var effect = PoolManager.SpawnAt(kind, new Vector3(1f, 0f, 1f));

        Assert.NotNull(effect);
        Assert.Equal(kind, effect.Type);
        Assert.True(effect.IsPlaying);
        Assert.All(effect.sceneObject.GetComponentsInChildren<ParticleSystem>(), system => Assert.StartsWith("Textures/Particles/", system.texture));
        scene.Steps(1);
    }

    [Fact]
    public void RootsStoppedWhileGrowing_WithdrawFromTheirCurrentGrowth()
    {
        var roots = Assert.IsType<RootsEffect>(PoolManager.Spawn(EffectTypes.RootFreeze));
        var grow = roots.rootBlockAnimation![roots.growAnimationClip!.name]!;
        scene.Seconds(0.2f);
        var grown = grow.time;
        // Makes sure the roots are caught in mid growth; at either end the check on the kept time
        // would prove little.
        Assert.InRange(grown, 0.1f, grow.length * 0.9f);

        roots.Stop();

        // A speed of -1 plays the growth clip backwards, starting from the time it had reached.
        Assert.Equal(-1f, grow.speed);
        Assert.Equal(grown, grow.time);
        Assert.True(grow.enabled);
    }

    [Fact]
    public void RootsStoppedOnceSwaying_WithdrawFromFullGrowth_AndStayUntilWithdrawn()
    {
        var roots = Assert.IsType<RootsEffect>(PoolManager.Spawn(EffectTypes.RootFreeze));
        var grow = roots.rootBlockAnimation![roots.growAnimationClip!.name]!;
        scene.Seconds(grow.length + 0.5f);
        Assert.True(roots.rootBlockAnimation.IsPlaying(roots.stayAnimationClip!.name));

        roots.Stop();

        Assert.Equal(-1f, grow.speed);
        // The sway clip had taken over, so the growth clip is put at its end to withdraw over its
        // full length.
        Assert.Equal(grow.length, grow.time);
        // Still withdrawing half way, even with no particles left; gone once withdrawn and the timed return is over.
        scene.Seconds(grow.length * 0.5f);
        Assert.True(roots.sceneObject.ActiveSelf);
        // Waits for the later of two ends, the withdrawal and the timed return. The half clip
        // length already waited is taken off, and one step is added so the end is passed.
        scene.Seconds(Math.Max(grow.length, roots.Duration + ParticleEffect.DESPAWN_SLACK) - grow.length * 0.5f + FxScene.Step);
        Assert.False(roots.sceneObject.ActiveSelf);
    }

    [Fact]
    public void AnIceBlock_GrowsWhenStarted_AndCracksWhenStopped()
    {
        var ice = Assert.IsType<IceBlockEffect>(PoolManager.Spawn(EffectTypes.IceBlock));
        scene.Steps(1);
        Assert.True(ice.iceBlockAnimation!.IsPlaying(ice.growAnimationClip!.name));

        ice.Stop();

        Assert.True(ice.iceBlockAnimation.IsPlaying(ice.crackAnimationClip!.name));
        Assert.False(ice.iceBlockAnimation.IsPlaying(ice.growAnimationClip.name));
    }
}
