/*
 * Checks how freezing, thawing and a slowing buff change a tower's state, and that each change is
 * undone in full. Most tests use a tower with one second of freeze protection, so they first run
 * enough steps to outlast it and then call Freeze directly. Unfreeze and OnPress(true) both end
 * the freeze, and ending it starts the protection time again.
 */
using System.Numerics;
using Engine;

namespace Game.Tests;

[Collection("Game")]
public sealed class TowerFreezingTests : IDisposable
{
    private readonly TowerGame game = new();

    public TowerFreezingTests() => TestEffects.Register(game.Mobs);

    public void Dispose() => game.Dispose();

    private BaseTower ProtectedTower()
    {
        var attributes = TowerGame.Attributes();
        attributes.protectionCooldown = 1f;
        return game.Tower(0f, 0f, attributes);
    }

    [Fact]
    public void AFreeze_IsIgnoredWithinTheProtectionTime_AfterSpawnAndAfterAThaw()
    {
        var tower = ProtectedTower();
        // 45 steps fall short of the one-second protection. The 10 further steps below bring the
        // total to 55, which is past it.
        game.Steps(45);
        tower.Freeze(EffectTypes.Freezing);
        Assert.False(tower.IsFrozen);

        game.Steps(10);
        tower.Freeze(EffectTypes.Freezing);
        Assert.True(tower.IsFrozen);

        tower.Unfreeze();
        // Counted from the thaw, not from the spawn: the tower is well over a second old here and
        // still refuses the freeze.
        game.Steps(45);
        tower.Freeze(EffectTypes.Freezing);
        Assert.False(tower.IsFrozen);
    }

    [Fact]
    public void AFrozenTower_ShowsALoopingIceEffect_TapsOnTheIceBlock_AndAPressThawsIt()
    {
        var tower = ProtectedTower();
        var box = tower.GetComponent<BoxCollider>()!;
        game.Steps(55);

        tower.Freeze(EffectTypes.Freezing);
        var ice = tower.frozenEffect!;
        Assert.Equal(EffectTypes.FreezingTower, ice.Type);
        Assert.True(ice.Loop);
        Assert.Equal(BaseTower.FrozenColliderCenter, box.center);
        Assert.Equal(BaseTower.FrozenColliderSize, box.size);

        // OnPress(false) must leave the ice alone; the thaw comes with true.
        tower.OnPress(false);
        Assert.True(tower.IsFrozen);
        tower.OnPress(true);

        Assert.False(tower.IsFrozen);
        Assert.Null(tower.frozenEffect);
        Assert.False(ice.IsPlaying);
        // These are the centre and size that TowerGame.Tower gave the tap box, so the thaw has to
        // restore the values held before the freeze.
        Assert.Equal(new Vector3(0f, 0.5f, 0f), box.center);
        Assert.Equal(new Vector3(0.8f, 1f, 0.8f), box.size);
    }

    [Fact]
    public void AFrozenTower_NeitherRechargesNorFires_ButKeepsItsRechargeForTheThaw()
    {
        game.Mob(2f, 0f);
        var tower = ProtectedTower();
        game.Steps(55);
        tower.Freeze(EffectTypes.Freezing);
        var recharge = tower.currentRechargeTime;

        Assert.Empty(game.FiringSteps(tower, 100));
        // The counter neither advances nor resets while frozen, so the comparison can be exact.
        Assert.Equal(recharge, tower.currentRechargeTime);

        tower.OnPress(true);
        Assert.NotEmpty(game.FiringSteps(tower, 60));
    }

    [Fact]
    public void AttachingATowerBuffOfAKindAlreadyHeld_FreesTheOldOneFirst()
    {
        var tower = game.Tower(0f, 0f, TowerGame.Attributes(rateOfFire: 2f));
        var inhibitor = game.Mob(1f, 0f);

        new RateOfFireTowerBuff(0.25f, 5f, inhibitor).Attach(tower);
        var second = new RateOfFireTowerBuff(0.25f, 5f, inhibitor);
        second.Attach(tower);
        // One buff of 0.25 leaves 1 - 0.25 = 0.75. Had the first one stayed attached, the rate
        // would be lower still, and detaching the second could not bring it back to 1.
        Assert.Equal(0.75f, tower.ShootingRate);

        second.Detach(tower);
        Assert.Equal(1f, tower.ShootingRate);
        Assert.Equal(0.5f, tower.totalRechargeTime);
    }
}
