/*
 * Checks the life of a shield: a shield mob lays it dormant on a neighbour, the first hit sets it
 * off, and it then blocks damage until its duration ends. Setting it off, not laying it, costs the
 * shield mob a use and starts its cooldown. The tests place motionless mobs with At and advance
 * the level in steps or seconds.
 */
using System.Numerics;

namespace Game.Tests;

[Collection("Game")]
public sealed class ShieldTests : IDisposable
{
    private readonly MobGame game = new(MobXml.Mobs(
        MobXml.Mob(MobTypes.Goblin, speed: 0f),
        MobXml.Mob(MobTypes.Zombie, speed: 0f,
            abilities: MobXml.Ability(MobAbilityTypes.ShieldOnTarget, "radius=\"2\" numberOfUses=\"2\" duration=\"1\" cooldownOfUse=\"10\""))));

    public ShieldTests() => game.StartLevel(10, 1);

    public void Dispose() => game.Dispose();

    [Fact]
    public void AShieldMob_LaysOneDormantShieldPerStep_AndTwoAreSetOffBeforeItsCooldownHasRunOut()
    {
        var shieldMob = At(MobTypes.Zombie, 0f, 0f);
        var first = At(MobTypes.Goblin, 1f, 0f);
        var second = At(MobTypes.Goblin, 0f, 1f);
        var third = At(MobTypes.Goblin, -1f, 0f);

        game.Steps(1);
        // Which mob is served first is left open; only the pace of one shield per step is fixed,
        // so two more steps cover all three.
        Assert.Equal(1, new[] { first, second, third }.Count(mob => mob.HasBuff(BuffTypes.Invulnerable)));
        game.Steps(2);
        Assert.All(new[] { first, second, third }, mob => Assert.False(((InvulnerableBuff)mob.GetBuff(BuffTypes.Invulnerable)!).isActivated));

        // The first hit still hurts, 100 to 90, and sets the shield off; the second is blocked.
        first.ReceiveDamage(10f);
        first.ReceiveDamage(10f);
        Assert.Equal(90f, first.Health);
        Assert.True(first.isInvulnerable);
        Assert.Equal((1, 10f), (shieldMob.ShieldOnTargetUses, shieldMob.ShieldOnTargetCooldown));

        // The second mob takes the last use although the cooldown is running. The third has a
        // dormant shield but no use is left for it, so both hits count: 100 - 20 = 80.
        second.ReceiveDamage(10f);
        third.ReceiveDamage(10f);
        third.ReceiveDamage(10f);
        Assert.True(second.isInvulnerable);
        Assert.False(third.isInvulnerable);
        Assert.Equal(80f, third.Health);
        Assert.Equal(0, shieldMob.ShieldOnTargetUses);

        // 1.1 seconds is just past the shield's duration of 1.
        game.Seconds(1.1f);
        Assert.False(first.isInvulnerable);
        Assert.False(first.HasBuff(BuffTypes.Invulnerable));
        first.ReceiveDamage(10f);
        Assert.Equal(80f, first.Health);
    }

    [Fact]
    public void AFrozenShieldMob_LaysNoShields_ButItsCooldownStillRunsOut()
    {
        var shieldMob = At(MobTypes.Zombie, 0f, 0f);
        var shielded = At(MobTypes.Goblin, 1f, 0f);
        game.Steps(1);
        // This hit sets the shield off and so starts the cooldown of 10; after 2 frozen seconds
        // about 8 must remain.
        shielded.ReceiveDamage(1f);
        var bare = At(MobTypes.Goblin, 0f, 1f);

        shieldMob.Freeze();
        game.Seconds(2f);

        Assert.Equal(8f, shieldMob.ShieldOnTargetCooldown, 1);
        // With the cooldown cleared and one of two uses left, only the freeze can still keep the
        // bare goblin without a shield.
        shieldMob.ShieldOnTargetCooldown = 0f;
        game.Steps(3);
        Assert.False(bare.HasBuff(BuffTypes.Invulnerable));
    }

    [Fact]
    public void ADormantShield_LastsUntilTheMobsDriftApart()
    {
        var shieldMob = At(MobTypes.Zombie, 0f, 0f);
        var goblin = At(MobTypes.Goblin, 1f, 0f);
        game.Steps(1);
        Assert.True(goblin.HasBuff(BuffTypes.Invulnerable));

        // 2.5 is outside the radius of 2; the dormant shield vanishes and both uses remain.
        goblin.transform.Position = new Vector3(2.5f, 0f, 0f);
        game.Steps(1);

        Assert.False(goblin.HasBuff(BuffTypes.Invulnerable));
        Assert.Equal(2, shieldMob.ShieldOnTargetUses);
    }

    [Fact]
    public void AShieldRunningOutOnAMobAtItsGoal_LeavesItUntouchable()
    {
        At(MobTypes.Zombie, 0f, 0f);
        var goblin = At(MobTypes.Goblin, 1f, 0f);
        game.Steps(1);
        goblin.ReceiveDamage(1f);
        Assert.True(goblin.isInvulnerable);

        // The goal is reached while the shield is active, so the end of the buff must not clear
        // the flag; 500 damage would otherwise kill a mob with 100 life.
        goblin.ReachGoal();
        game.Seconds(1.1f);

        Assert.False(goblin.HasBuff(BuffTypes.Invulnerable));
        Assert.True(goblin.isInvulnerable);
        goblin.ReceiveDamage(500f);
        Assert.False(goblin.IsDead);
    }

    private Mob At(MobTypes mobType, float x, float z)
    {
        var mob = game.Spawn(mobType);
        mob.transform.Position = new Vector3(x, 0f, z);
        return mob;
    }
}
