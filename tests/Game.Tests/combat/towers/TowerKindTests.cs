/*
 * Checks what sets the special towers apart from the plain one: artillery must turn its carriage
 * before it shoots, a mage tower holds a visible shot that grows with its charge, and a shadow
 * mage tower hurts mobs through a damage pulse instead of targets. Each test builds its tower
 * through TowerGame, steps the level and reads the tower's public state. Mobs have speed 0, so a
 * test moves one by hand when it wants the tower to lose its target.
 */
using System.Numerics;
using Engine;

namespace Game.Tests;

[Collection("Game")]
public sealed class TowerKindTests : IDisposable
{
    private readonly TowerGame game = new();

    public void Dispose() => game.Dispose();

    private Artillery ArtilleryWithCarriage(TowerAttributes attributes)
    {
        var artillery = game.Tower<Artillery>(0f, 0f, attributes, ProjectileTypes.CannonBall);
        var carriage = new SceneObject("Carriage").Transform;
        // The tower has already had its OnSpawn by now, so the carriage must be in place before
        // the first step that turns it.
        carriage.SetParent(artillery.transform, worldPositionStays: false);
        artillery.carriage = carriage;
        return artillery;
    }

    [Fact]
    public void AnArtilleryTower_NinetyDegreesOffItsTarget_TurnsForTwoSecondsBeforeItsFirstShot()
    {
        game.Mob(3f, 0f);
        var artillery = ArtilleryWithCarriage(TowerGame.Attributes(rateOfFire: 10f));

        var fired = game.FiringSteps(artillery, 150);

        Assert.NotEmpty(fired);
        // A 90 degree turn in 2 seconds is 45 degrees a second. At rate 10 the recharge takes only
        // 0.1 s, so the turn alone decides when the first shot comes; the bounds leave room for
        // whole steps.
        Assert.InRange(fired[0] * TowerGame.Step, 2f - TowerGame.Step, 2f + 2f * TowerGame.Step);
        Assert.Equal(90f, Rotations.ToEuler(artillery.carriage!.LocalRotation).Y, 2);
    }

    [Fact]
    public void AFrozenArtilleryTower_KeepsItsCarriageStill_AndTurnsBackToRestOnceItHasNoTarget()
    {
        var goblin = game.Mob(3f, 0f);
        var artillery = ArtilleryWithCarriage(TowerGame.Attributes(rateOfFire: 10f));
        game.Steps(20);
        var turned = artillery.carriage!.LocalRotation;
        Assert.NotEqual(Quaternion.Identity, turned);

        game.Steps(1);
        artillery.Freeze(EffectTypes.Freezing);
        // Read after Freeze, so the comparison covers just the 20 frozen steps.
        var frozenAt = artillery.carriage.LocalRotation;
        game.Steps(20);
        Assert.Equal(frozenAt, artillery.carriage.LocalRotation);

        artillery.Unfreeze();
        // At 30 away the goblin is far outside the default range of 5, which leaves the tower
        // without a target and lets the carriage go back to rest.
        goblin.transform.Position = new Vector3(30f, 0f, 0f);
        game.Steps(100);
        Assert.True(artillery.isCarriageRestored);
        Assert.Equal(0f, Rotations.Angle(Quaternion.Identity, artillery.carriage.LocalRotation));
    }

    [Fact]
    public void AMageTowersHeldShot_GrowsWithTheCharge_FromNoneAfterAShotToFullAfterTheRecharge()
    {
        // Registered before the tower is made, because the tower already holds a shot when it has
        // spawned. A template start size of 1 makes the sizes read below equal to the charge, from
        // 0 to 1.
        ObjectTemplates.Register("Templates/Projectiles/MagicMissile", () =>
        {
            var root = new SceneObject("MagicMissile");
            var glow = new SceneObject("Glow");
            glow.Transform.SetParent(root.Transform, worldPositionStays: false);
            var particles = glow.AddComponent<ParticleSystem>();
            particles.startSize = 1f;
            var magic = root.AddComponent<MagicProjectile>();
            magic.type = ProjectileTypes.MagicMissile;
            magic.speed = 10f;
            magic.projectileEffect = particles;
            return root;
        });
        var goblin = game.Mob(2f, 0f);
        var mage = game.Tower<MageTower>(0f, 0f, TowerGame.Attributes(rateOfFire: 0.5f), ProjectileTypes.MagicMissile);
        var first = mage.projectile!;
        Assert.Equal(1f, first.projectileEffect!.startSize);

        game.Steps(1);
        // The shot that was held is now launched, which initialized marks, and a new one has taken
        // its place at the fire point.
        Assert.True(first.initialized);
        var held = mage.projectile!;
        Assert.NotSame(first, held);
        Assert.Same(mage.firePoint, held.transform.Parent);
        // With its target gone the tower keeps the second shot, so the charge can be watched past
        // the full mark.
        goblin.transform.Position = new Vector3(30f, 0f, 0f);

        game.Steps(50);
        // Rate 0.5 means a recharge of 2 seconds, and 50 steps are about half of it. Size and
        // alpha both follow that share.
        Assert.Equal(0.5f, held.projectileEffect!.startSize, 2);
        Assert.Equal(0.5f, held.projectileEffect.startColor.a, 2);
        game.Steps(60);
        // 110 steps are more than the whole recharge, so the size must stop at 1 and not grow on.
        Assert.Equal(1f, held.projectileEffect.startSize);
        Assert.False(held.initialized);
    }

    [Fact]
    public void AShadowMageTower_WithoutADamagePulse_DoesNothingAtAll()
    {
        var goblin = game.Mob(1f, 0f);
        var shadow = game.Tower<ShadowMageTower>(0f, 0f, TowerGame.Attributes(rateOfFire: 10f));

        Assert.Empty(game.FiringSteps(shadow, 50));

        Assert.Empty(shadow.targetsList);
        Assert.Equal(1000f, goblin.Health);
    }

    [Fact]
    public void ADamagePulse_HitsTheMobsInItsRadiusAboutEveryInterval()
    {
        var pulse = new DamagePulse { damageValue = 5f, radiusOfPulse = 2f, intervalOfPulse = 0.5f, damageType = DamageTypes.Pierce };
        var shadow = game.Tower<ShadowMageTower>(0f, 0f, TowerGame.Attributes(abilities: pulse));
        var near = game.Mob(1.5f, 0f);
        // At 2.5 this mob is outside the pulse radius of 2 but inside the tower's range of 5, so
        // the radius alone must decide.
        var far = game.Mob(2.5f, 0f);

        // 27 steps are just over one interval of 0.5 s and 53 just over two, hence 1000 - 5 = 995
        // and then 990.
        game.Steps(27);
        Assert.Equal(995f, near.Health);
        game.Steps(26);
        Assert.Equal(990f, near.Health);
        Assert.Equal(1000f, far.Health);
        Assert.Empty(shadow.targetsList);
    }
}
