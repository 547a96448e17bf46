/*
 * Puts a buff on a goblin or a tower, lets it end, and compares the rate or armour before, during
 * and after. The goblin's speed of 2 and armour of 1 are the figures the expected values build on.
 * A buff ends here in several ways: its time runs out, its source moves away, it is detached by
 * hand, or its holder goes back to the pool.
 */
namespace Game.Tests;

/// <summary>What buffs take from a mob or a tower comes back exactly when they end, also when a setter stopped it at 0.</summary>
[Collection("Game")]
public sealed class BuffChangeTests : IDisposable
{
    private readonly MobGame game = new(MobXml.Mobs(MobXml.Mob(MobTypes.Goblin, speed: 2f, armorValue: 1f)));

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(1f, 0.3f, 0.7f)]
    [InlineData(0.2f, 0.3f, 0f)]
    [InlineData(0.35f, 0.35f, 0f)]
    public void ASlow_TakesFromTheSpeedRate_AndGivesBackExactlyWhatItTook(float rate, float slow, float slowed)
    {
        var goblin = game.Spawn(MobTypes.Goblin);
        goblin.SpeedRate = rate;

        // With a rate of 0.2 and a slow of 0.3 the rate stops at 0, so only 0.2 was taken. Handing
        // back the nominal 0.3 would leave the goblin faster than before.
        SlowBuff.LayOn(goblin, slow, 1f);
        Assert.Equal(slowed, goblin.SpeedRate, 6);
        Assert.Equal(2f * slowed, goblin.Speed, 6);

        // The wait outlasts the one-second slow. The comparisons of rate and speed after it have
        // no tolerance, so even a rounding remainder fails.
        game.Seconds(1.1f);
        Assert.False(goblin.HasBuff(BuffTypes.Slow));
        Assert.Equal(rate, goblin.SpeedRate);
        Assert.Equal(2f * rate, goblin.Speed);
    }

    [Theory]
    [InlineData(0.25f, 0.75f)]
    [InlineData(1.5f, 0f)]
    public void AnInhibitorsSlowOnATower_GivesBackExactlyWhatItTook(float taken, float slowed)
    {
        game.StartLevel(10, 1);
        var tower = TestTowers.At(0f, 0f);
        var inhibitor = game.Spawn(MobTypes.Goblin);

        // The tower's rate of fire is 2, so a shooting rate of 0.75 gives a recharge of 1 / 1.5
        // seconds. At a rate of 0 the float division gives infinity, and the recharge time must be
        // infinite too.
        new RateOfFireTowerBuff(taken, 2f, inhibitor).Attach(tower);
        Assert.Equal(slowed, tower.ShootingRate);
        Assert.Equal(1f / (slowed * 2f), tower.totalRechargeTime);

        // Moving the source five units from the tower ends the buff on the next step.
        inhibitor.transform.Position = new System.Numerics.Vector3(5f, 0f, 0f);
        game.Steps(1);
        Assert.False(tower.HasBuff(TowerBuffTypes.RateOfFire));
        Assert.Equal(1f, tower.ShootingRate);
        Assert.Equal(0.5f, tower.totalRechargeTime);
    }

    [Fact]
    public void AnArmourBonus_IsTakenBackExactly_AndArmourLostMeanwhileStaysLost()
    {
        var goblin = game.Spawn(MobTypes.Goblin);
        var source = game.Spawn(MobTypes.Goblin);
        var bonus = new ArmorAuraBuff();
        bonus.Set(0.7f, 2f, source);

        bonus.Attach(goblin);
        Assert.Equal(1.7f, goblin.Armor, 6);
        bonus.Detach(goblin);
        Assert.Equal(1f, goblin.Armor);

        // Armour goes 1 to 1.7, then to 0.2 after the loss of 1.5. Taking the 0.7 back stops at 0
        // instead of going negative.
        bonus.Attach(goblin);
        goblin.ReduceArmor(1.5f);
        bonus.Detach(goblin);
        Assert.Equal(0f, goblin.Armor);
    }

    [Fact]
    public void APooledMob_ComesBackWithNoneOfItsLastLifesBuffs()
    {
        var goblin = game.Spawn(MobTypes.Goblin);
        SlowBuff.LayOn(goblin, 0.5f, 60f);
        BurningBuff.LayOn(goblin, 1f, 1f, 60f);

        // Both buffs would last a minute, so only the removal from the scene can have ended them.
        goblin.RemoveFromScene();
        var again = game.Spawn(MobTypes.Goblin);

        Assert.Same(goblin, again);
        Assert.False(again.HasBuff(BuffTypes.Slow));
        Assert.False(again.HasBuff(BuffTypes.Burning));
        Assert.Equal(1f, again.SpeedRate);
    }

    [Fact]
    public void ADetachedBuff_IsUndoneAtOnce_ButStaysInTheTableUntilTheWalkIsOver()
    {
        var goblin = game.Spawn(MobTypes.Goblin);
        var slow = new SlowBuff(0.4f, 10f);
        slow.Attach(goblin);

        slow.Detach(goblin);
        Assert.Equal(1f, goblin.SpeedRate);
        Assert.Same(slow, goblin.GetBuff(BuffTypes.Slow));

        // Detach undoes the effect but keeps the table entry; this separate call drops it.
        goblin.RemoveDetachedBuffs();
        Assert.False(goblin.HasBuff(BuffTypes.Slow));
    }
}
