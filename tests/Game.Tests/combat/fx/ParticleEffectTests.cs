/*
 * Tests how ParticleEffect passes its settings on to nested particle systems, and when an effect
 * goes back to its pool. The first tests build an effect by hand with Nested, and the pool tests
 * register the same build as a template. The rest use shipped definitions for the subclasses with
 * rules of their own: fireball, flame ground and flame splash. A returned effect is recognised by
 * its inactive scene object.
 */
using Engine;

namespace Game.Tests;

[Collection("Game")]
public sealed class ParticleEffectTests : IDisposable
{
    private readonly FxScene scene = new();

    public void Dispose() => scene.Dispose();

    // An effect of the kind over an own system with the drawing, a child and a grandchild drawn upright.
    private static ParticleEffect Nested(ParticleRenderMode ownMode, bool loop = true, float duration = 1f)
    {
        var root = new SceneObject("Effect");
        var own = root.AddComponent<ParticleSystem>();
        own.renderMode = ownMode;
        own.loop = loop;
        own.duration = duration;
        // The child and grandchild keep the default render mode and looping, so tests can tell a
        // change to the own system from one that reaches them all.
        var child = new SceneObject("Child");
        child.Transform.SetParent(root.Transform, false);
        child.AddComponent<ParticleSystem>();
        var grandchild = new SceneObject("Grandchild");
        grandchild.Transform.SetParent(child.Transform, false);
        grandchild.AddComponent<ParticleSystem>();
        var effect = root.AddComponent<ParticleEffect>();
        effect.type = EffectTypes.MineExplosion;
        return effect;
    }

    /// <summary>
    /// Registered under the path PoolManager looks up for MineExplosion, with a factory that builds
    /// a fresh hierarchy on each call.
    /// </summary>
    private static void RegisterNested(bool loop, float duration) =>
        ObjectTemplates.Register(ResourcesManager.GetFullPath(ResourcesManager.RESOURCES_EFFECTS_PATH, nameof(EffectTypes.MineExplosion)),
            () => Nested(ParticleRenderMode.Billboard, loop, duration).sceneObject);

    /// <summary>
    /// The effect's own system comes first, and the tests rely on that: index 0 is the own one and
    /// Skip(1) leaves the nested ones. Inactive objects are included so that none is missed.
    /// </summary>
    private static ParticleSystem[] Systems(Effect effect) => effect.sceneObject.GetComponentsInChildren<ParticleSystem>(includeInactive: true);

    [Fact]
    public void StartSize_IsMadeLargerOnlyForSystemsThatLieFlat()
    {
        var effect = Nested(ParticleRenderMode.HorizontalBillboard);

        effect.StartSize = 2f;

        var systems = Systems(effect);
        // Flat systems are made 1.4 times larger, so 2 becomes 2.8, while the upright child and
        // grandchild get the plain 2.
        Assert.Equal(2.8f, systems[0].startSize, 4);
        Assert.All(systems.Skip(1), system => Assert.Equal(2f, system.startSize));
        // Reads back the enlarged size of the own system, not the 2 that was assigned.
        Assert.Equal(2.8f, effect.StartSize, 4);
    }

    [Fact]
    public void StartLifetime_ReachesEveryNestedSystem_WhileLoopChangesTheOwnOnly()
    {
        var effect = Nested(ParticleRenderMode.Billboard);

        effect.StartLifetime = 3.1f;
        effect.Loop = false;

        Assert.All(Systems(effect), system => Assert.Equal(3.1f, system.startLifetime));
        var systems = Systems(effect);
        Assert.False(systems[0].loop);
        Assert.All(systems.Skip(1), system => Assert.True(system.loop));
    }

    [Fact]
    public void AOneShotEffectOfOneSecond_IsBackInItsPoolBy1Point1Seconds_AndPlaysAgainWhenReused()
    {
        RegisterNested(loop: false, duration: 1f);
        var effect = PoolManager.Spawn(EffectTypes.MineExplosion)!;
        Assert.True(effect.IsPlaying);

        scene.Seconds(0.5f);
        Assert.True(effect.sceneObject.ActiveSelf);
        // 0.5 and 0.6 make the 1.1 seconds of the test's name; the extra step lets the return take
        // place.
        scene.Seconds(0.6f + FxScene.Step);
        Assert.False(effect.sceneObject.ActiveSelf);

        // The same object comes back, so the pool reused it, and it has to play again without
        // being built anew.
        Assert.Same(effect, PoolManager.Spawn(EffectTypes.MineExplosion));
        Assert.True(effect.IsPlaying);
    }

    [Fact]
    public void ALoopingEffect_StaysUntilStopped_ThenLeavesWithinACycleAndALittle()
    {
        RegisterNested(loop: true, duration: 1f);
        var effect = PoolManager.Spawn(EffectTypes.MineExplosion)!;

        scene.Seconds(3f);
        Assert.True(effect.sceneObject.ActiveSelf);

        effect.Stop();
        // Stopping ends the playing state at once, but the object stays out of the pool until a
        // full duration and the slack have passed.
        Assert.False(effect.IsPlaying);
        scene.Seconds(effect.Duration + ParticleEffect.DESPAWN_SLACK + FxScene.Step);
        Assert.False(effect.sceneObject.ActiveSelf);
    }

    [Fact]
    public void AFireballSinkingBelowHalfAUnit_LaysItsTwoRenderersFlatOnce_AndRaisesThemOnceAtHalfAUnit()
    {
        scene.RegisterShipped();
        // Starts at 0.6, above the height of 0.5 where the renderers switch.
        var fireball = Assert.IsType<FireballParticleEffect>(PoolManager.SpawnAt(EffectTypes.Fireball, new System.Numerics.Vector3(0f, 0.6f, 0f)));
        var renderers = new[] { fireball.renderer1!, fireball.renderer2! };
        scene.Steps(1);
        Assert.All(renderers, system => Assert.Equal(ParticleRenderMode.Billboard, system.renderMode));

        fireball.transform.Position = new System.Numerics.Vector3(0f, 0.4f, 0f);
        scene.Steps(1);
        Assert.All(renderers, system => Assert.Equal(ParticleRenderMode.HorizontalBillboard, system.renderMode));

        // Switched once: what is set afterwards stays while the fireball stays low.
        renderers[0].renderMode = ParticleRenderMode.Billboard;
        // A fireball that set the mode on every step, not just on crossing the height, would undo
        // the change made by hand.
        scene.Steps(2);
        Assert.Equal(ParticleRenderMode.Billboard, renderers[0].renderMode);

        fireball.transform.Position = new System.Numerics.Vector3(0f, 0.5f, 0f);
        // Laid flat again by hand, so that both renderers have to be raised for the check to pass.
        // Exactly 0.5 already counts as raised.
        renderers[0].renderMode = ParticleRenderMode.HorizontalBillboard;
        scene.Steps(1);
        Assert.All(renderers, system => Assert.Equal(ParticleRenderMode.Billboard, system.renderMode));
    }

    [Fact]
    public void TheFlameGround_ReportsItsOwnKind_WhateverTemplateItComesFrom()
    {
        // The flame ground's template is stored under the fireball's name, so the kind reported
        // must come from the effect and not from the name it was spawned by.
        scene.RegisterShippedAs(EffectTypes.FlameGround, EffectTypes.Fireball);

        var ground = Assert.IsType<FlameGround>(PoolManager.Spawn(EffectTypes.Fireball));

        Assert.Equal(EffectTypes.FlameGround, ground.Type);
    }

    [Fact]
    public void AFlameSplash_SizesOnlyItsSizeableParts()
    {
        scene.RegisterShipped();
        var splash = Assert.IsType<FlameSplashParticleEffect>(PoolManager.Spawn(EffectTypes.FlameSplash));
        // Remembers the sizes of the systems outside the sizeable array before the change, to
        // compare them afterwards.
        var others = Systems(splash).Except(splash.sizeableParticleSystemArray).ToDictionary(system => system, system => system.startSize);
        // Both groups must have members, or the checks over them below would pass without testing
        // anything.
        Assert.NotEmpty(splash.sizeableParticleSystemArray);
        Assert.NotEmpty(others);

        splash.StartSize = 6f;

        // The same factor of 1.4 applies here: 6 becomes 8.4 for flat parts and stays 6 for
        // upright ones.
        Assert.All(splash.sizeableParticleSystemArray, system =>
            Assert.Equal(system.renderMode == ParticleRenderMode.HorizontalBillboard ? 8.4f : 6f, system.startSize, 4));
        Assert.All(others, pair => Assert.Equal(pair.Value, pair.Key.startSize));
    }
}
