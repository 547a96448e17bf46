/*
 * Spawns particle effects from their pools, directly or through a burning buff, and follows them
 * until they are switched off. Continuous flames end with their buff and one-shot bursts by their
 * own duration. In both cases the object is deactivated only after a further slack. The last test
 * loads the shipped definitions themselves.
 */
using System.Numerics;
using Engine;

namespace Game.Tests;

[Collection("Game")]
public sealed class BuffEffectTests : IDisposable
{
    private readonly MobGame game = new(MobXml.Mobs(MobXml.Mob(MobTypes.Goblin, speed: 1f)));

    /// <summary>
    /// The field initializer has already built the game when this body runs, and the registration
    /// needs that game.
    /// </summary>
    public BuffEffectTests() => TestEffects.Register(game);

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(EffectTypes.Regeneration)]
    [InlineData(EffectTypes.Burning)]
    [InlineData(EffectTypes.ArmorAura)]
    [InlineData(EffectTypes.SpeedAura)]
    [InlineData(EffectTypes.Shield)]
    [InlineData(EffectTypes.Invulnerable)]
    [InlineData(EffectTypes.InhibitorAura)]
    [InlineData(EffectTypes.Freezing)]
    [InlineData(EffectTypes.FrostExplosion)]
    [InlineData(EffectTypes.FreezingTower)]
    public void EveryEffectThatBuffsAndTheThroneBossShow_IsAPlayingParticleEffectFromItsPool(EffectTypes kind)
    {
        var effect = Assert.IsAssignableFrom<ParticleEffect>(PoolManager.Spawn(kind));

        Assert.Equal(kind, effect.Type);
        Assert.True(effect.sceneObject.ActiveSelf);
        Assert.True(effect.IsPlaying);
        Assert.All(effect.sceneObject.GetComponentsInChildren<ParticleSystem>(), system => Assert.StartsWith("Textures/Particles/", system.texture));
    }

    [Fact]
    public void TheBurningFlames_FollowTheMobsRootBone_AndGoBackToTheirPoolShortlyAfterTheBurningEnds()
    {
        var goblin = game.Spawn(MobTypes.Goblin);
        // At speed 1 the goblin covers about half a unit in the first half second, so flames left
        // at its starting point would miss the 0.05 tolerance below.
        Tracks.Place(goblin, Tracks.Join(Tracks.At(0f, 0f), Tracks.At(9f, 0f)), 0);
        BurningBuff.LayOn(goblin, 1f, 1f, 1f);
        var flames = ((BurningBuff)goblin.GetBuff(BuffTypes.Burning)!).burningEffect!;
        // The flames are sized by the height of the health bar offset, held between 0.5 and 10: an
        // offset of 0.2 still gives flames of 0.5.
        Assert.Equal(Math.Clamp(goblin.healthBarOffset.Y, 0.5f, 10f), flames.StartSize);

        game.Seconds(0.5f);
        // It follows on the physics step; the root bone's bob is posed after the frame.
        Assert.True(Vector3.Distance(goblin.rootBone!.Position, flames.transform.Position) < 0.05f);

        // Together with the half second before, this makes 1.2 seconds and passes the end of the
        // one-second burning.
        game.Seconds(0.7f);
        Assert.False(flames.IsPlaying);
        // Its last flames may still burn out, but no longer than a cycle.
        game.Seconds(flames.Duration + ParticleEffect.DESPAWN_SLACK + MobGame.Step);
        Assert.False(flames.sceneObject.ActiveSelf);
    }

    [Fact]
    public void AOneShotEffect_EndsByItselfAfterItsLifetime()
    {
        var burst = PoolManager.SpawnAt(EffectTypes.FrostExplosion, new Vector3(3f, 0f, 3f))!;
        Assert.False(burst.Loop);

        // The extra step leaves room for the frame in which the elapsed time is noticed.
        game.Seconds(burst.Duration + ParticleEffect.DESPAWN_SLACK + MobGame.Step);

        Assert.False(burst.sceneObject.ActiveSelf);
        // The pool hands out the very burst that just ended, which must start playing again.
        Assert.Same(burst, PoolManager.Spawn(EffectTypes.FrostExplosion));
        Assert.True(burst.IsPlaying);
    }

    [Fact]
    public void TheShippedEffectDefinitions_ReadWithoutAWarning_OnePerKind()
    {
        // The log may already hold lines from the registration, so only growth beyond this count
        // is a warning from the load.
        var lines = ZemDebug.Lines.Count;

        EffectDefinitions.Load();

        Assert.Equal(lines, ZemDebug.Lines.Count);
        // A kind without a definition makes the two sequences differ.
        Assert.Equal(Enum.GetValues<EffectTypes>(), EffectDefinitions.Kinds);
    }
}
