/*
 * Lays a buff on a mob that already holds one of the same type and reads the fields of the held
 * buff afterwards. The second LayOn changes the held object instead of adding another, so each
 * test keeps a reference to the first buff and checks that the table still returns it. Slow and
 * burning are ranked by strength, freezing by the time left.
 */
namespace Game.Tests;

/// <summary>How a second slow, burning or freezing meets the one a mob holds.</summary>
[Collection("Game")]
public sealed class BuffRenewalTests : IDisposable
{
    private readonly MobGame game = new(MobXml.Mobs(
        MobXml.Mob(MobTypes.Goblin),
        MobXml.Mob(MobTypes.Zombie, abilities: MobXml.Ability(MobAbilityTypes.Unfreezable))));

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The held slow is 0.3 for 2 seconds. A stronger 0.5 wins although it brings only 1 second, an
    /// equal 0.3 keeps the longer of the two times, and a weaker 0.2 is ignored in spite of its 9
    /// seconds.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, 0.5f, 1f)]
    [InlineData(0.3f, 5f, 0.3f, 5f)]
    [InlineData(0.3f, 1f, 0.3f, 2f)]
    [InlineData(0.2f, 9f, 0.3f, 2f)]
    public void ASecondSlow_ReplacesAWeakerOne_LengthensAnEqualOne_AndLeavesAStrongerOne(float value, float duration, float heldValue, float heldDuration)
    {
        var goblin = game.Spawn(MobTypes.Goblin);
        SlowBuff.LayOn(goblin, 0.3f, 2f);
        var held = goblin.GetBuff(BuffTypes.Slow);

        SlowBuff.LayOn(goblin, value, duration);

        var slow = Assert.IsType<SlowBuff>(goblin.GetBuff(BuffTypes.Slow));
        Assert.Same(held, slow);
        Assert.Equal((heldValue, heldDuration), (slow.slowValue, slow.slowDuration));
        // A replaced slow must first give back what it took: 0.3 followed by 0.5 leaves a rate of
        // 0.5, not 0.2.
        Assert.Equal(1f - heldValue, goblin.SpeedRate, 6);
    }

    /// <summary>
    /// The held burning deals 5 each second for 3 seconds. Damage of 8 brings its own interval and
    /// duration and restarts the burn time. An equal 5 takes the new interval but keeps the longer
    /// duration and the elapsed 0.4. Damage of 2 changes nothing.
    /// </summary>
    [Theory]
    [InlineData(8f, 0.5f, 1f, 8f, 0.5f, 1f, 0f)]
    [InlineData(5f, 2f, 1f, 5f, 2f, 3f, 0.4f)]
    [InlineData(2f, 9f, 9f, 5f, 1f, 3f, 0.4f)]
    public void ASecondBurning_ReplacesASmallerDamage_LengthensAnEqualOne_AndLeavesALargerOne(
        float damage, float interval, float duration, float heldDamage, float heldInterval, float heldDuration, float heldBurnTime)
    {
        var goblin = game.Spawn(MobTypes.Goblin);
        BurningBuff.LayOn(goblin, 5f, 1f, 3f);
        var burning = Assert.IsType<BurningBuff>(goblin.GetBuff(BuffTypes.Burning));
        // A burn time other than 0 tells a restarted interval from one that was kept.
        burning.burnTime = 0.4f;

        BurningBuff.LayOn(goblin, damage, interval, duration);

        Assert.Same(burning, goblin.GetBuff(BuffTypes.Burning));
        Assert.Equal((heldDamage, heldInterval, heldDuration, heldBurnTime), (burning.damageValue, burning.interval, burning.duration, burning.burnTime));
    }

    [Fact]
    public void ASecondFreezing_KeepsTheLongerTime_AndShowsFreshIce()
    {
        TestEffects.Register(game);
        var goblin = game.Spawn(MobTypes.Goblin);
        FreezingBuff.LayOn(goblin, 3f);
        var freezing = Assert.IsType<FreezingBuff>(goblin.GetBuff(BuffTypes.Freezing));
        var firstIce = freezing.effect;
        Assert.NotNull(firstIce);
        game.Seconds(1f);

        // One of the three seconds has passed, so duration now holds the 2 seconds left, and the
        // new single second is too short to change it.
        FreezingBuff.LayOn(goblin, 1f);

        Assert.Same(freezing, goblin.GetBuff(BuffTypes.Freezing));
        Assert.Equal(2f, freezing.duration, 1);
        Assert.True(goblin.IsFrozen);
        Assert.False(firstIce!.IsPlaying);
        Assert.NotSame(firstIce, freezing.effect);
        Assert.True(freezing.effect!.Loop);

        // If the two times were added up, the goblin would still be frozen here.
        game.Seconds(2.1f);
        Assert.False(goblin.IsFrozen);
        Assert.False(goblin.HasBuff(BuffTypes.Freezing));
    }

    [Fact]
    public void AnUnfreezableMob_IsNeverFrozen()
    {
        var zombie = game.Spawn(MobTypes.Zombie);

        // The zombie's Unfreezable ability must keep the buff out of the table, not only the
        // frozen flag off.
        FreezingBuff.LayOn(zombie, 3f);

        Assert.False(zombie.IsFrozen);
        Assert.False(zombie.HasBuff(BuffTypes.Freezing));
    }
}
