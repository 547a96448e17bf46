/*
 * Checks which mobs an aura reaches, which of several auras owns the buff, and how the buff ends.
 * Each test places mobs with At, runs the level in steps so that the auras act, and reads the buff
 * and the resulting value.
 */
using System.Numerics;

namespace Game.Tests;

[Collection("Game")]
public sealed class AuraTests : IDisposable
{
    /// <summary>
    /// Speed 0 keeps the mobs where the tests put them, so distances change only when a test moves
    /// a mob.
    /// </summary>
    private readonly MobGame game = new(MobXml.Mobs(
        MobXml.Mob(MobTypes.Goblin, armorValue: 1f, speed: 0f),
        MobXml.Mob(MobTypes.FireDemon, speed: 0f, abilities: MobXml.Ability(MobAbilityTypes.ArmorAura, "value=\"2\" radius=\"2\"")),
        MobXml.Mob(MobTypes.IceWolf, speed: 0f, abilities: MobXml.Ability(MobAbilityTypes.ArmorAura, "value=\"3\" radius=\"1\"")),
        MobXml.Mob(MobTypes.Bat, speed: 0f, abilities: MobXml.Ability(MobAbilityTypes.SpeedAura, "value=\"0.25\" radius=\"2\""))));

    public AuraTests() => game.StartLevel(10, 1);

    public void Dispose() => game.Dispose();

    [Fact]
    public void AnArmourAura_ReachesTheOtherMobsWithinItsRadiusOnTheGround_NotItself()
    {
        var aura = At(MobTypes.FireDemon, 0f, 0f);
        var atTheEdge = At(MobTypes.Goblin, 2f, 0f);
        // The mob is exactly 2 away on the ground and 5 up. It still gets 1 + 2 = 3 armour, so
        // height does not count and the edge belongs to the radius.
        atTheEdge.transform.Position += Vector3.UnitY * 5f;
        var beyond = At(MobTypes.Goblin, 0f, 2.01f);

        game.Steps(1);

        Assert.Equal(3f, atTheEdge.Armor);
        Assert.Same(aura, Assert.IsType<ArmorAuraBuff>(atTheEdge.GetBuff(BuffTypes.ArmorAura)).buffSource);
        Assert.Equal(1f, beyond.Armor);
        Assert.False(aura.HasBuff(BuffTypes.ArmorAura));
    }

    [Fact]
    public void AStrongerAura_TakesTheBuffOver_KeepingTheRadiusOfTheAuraThatLaidIt()
    {
        var weak = At(MobTypes.FireDemon, 0f, 0f);
        var goblin = At(MobTypes.Goblin, 1f, 0f);
        game.Steps(1);
        // The wolf is 0.5 from the goblin, inside its own radius of 1, and 1.5 from the demon,
        // inside the demon's 2. The goblin thus changes owner while the wolf receives the weaker
        // aura.
        var strong = At(MobTypes.IceWolf, 1.5f, 0f);

        game.Steps(1);

        var buff = Assert.IsType<ArmorAuraBuff>(goblin.GetBuff(BuffTypes.ArmorAura));
        Assert.Same(strong, buff.buffSource);
        // The value is the wolf's 3, but the radius remains the demon's 2.
        Assert.Equal((3f, 2f), (buff.value, buff.radius));
        Assert.Equal(4f, goblin.Armor);
        Assert.Same(weak, ((AuraBuff)strong.GetBuff(BuffTypes.ArmorAura)!).buffSource);
    }

    [Fact]
    public void OfTwoEqualAuras_TheFirstKeepsTheBuff_AndWhenItDiesTheOtherLaysANewOne()
    {
        var first = At(MobTypes.FireDemon, 0f, 0f);
        var goblin = At(MobTypes.Goblin, 1f, 0f);
        game.Steps(1);
        var second = At(MobTypes.FireDemon, 2f, 0f);
        game.Steps(3);
        Assert.Same(first, ((AuraBuff)goblin.GetBuff(BuffTypes.ArmorAura)!).buffSource);

        // The goblin is 1 away from the second demon as well, so the buff can be laid anew once
        // its owner is dead.
        first.Die(true, 0f);
        game.Steps(2);

        Assert.Same(second, ((AuraBuff)goblin.GetBuff(BuffTypes.ArmorAura)!).buffSource);
        Assert.Equal(3f, goblin.Armor);
    }

    [Fact]
    public void ASpeedAura_EndsWhenTheMobLeavesItsRadius_AndTheRateIsWhereItWas()
    {
        At(MobTypes.Bat, 0f, 0f);
        var goblin = At(MobTypes.Goblin, 1f, 0f);
        goblin.SpeedRate = 0.6f;

        game.Steps(1);
        Assert.Equal(0.85f, goblin.SpeedRate, 6);

        goblin.transform.Position = new Vector3(3f, 0f, 0f);
        game.Steps(1);
        Assert.False(goblin.HasBuff(BuffTypes.SpeedAura));
        // Compared without a tolerance, unlike the 0.6 + 0.25 above: the end of the aura must
        // bring back the old rate itself.
        Assert.Equal(0.6f, goblin.SpeedRate);
    }

    private Mob At(MobTypes mobType, float x, float z)
    {
        var mob = game.Spawn(mobType);
        mob.transform.Position = new Vector3(x, 0f, z);
        return mob;
    }
}
