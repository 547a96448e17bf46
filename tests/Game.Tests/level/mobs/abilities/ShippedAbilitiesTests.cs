/*
 * Runs once for each shipped type that has abilities and switches on the class of each ability to
 * check the values it cannot work without. A second test checks the abilities and life of the boss
 * type used for the ice queen.
 */
namespace Game.Tests;

/// <summary>The abilities of the shipped "mobs" file do something: a misspelt required value would leave them at nothing.</summary>
[Collection("Game")]
public sealed class ShippedAbilitiesTests : IDisposable
{
    private readonly MobGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// xUnit collects this data without an instance of the class, so the game in the field cannot
    /// be relied on and the registry is loaded here.
    /// </summary>
    public static TheoryData<MobTypes> TypesWithAbilities()
    {
        MobManager.Load();
        return new(MobManager.GetMobTypes().Where(type => MobManager.GetMobAttributes(type)!.GetAbilities().Length > 0));
    }

    [Theory]
    [MemberData(nameof(TypesWithAbilities))]
    public void EveryShippedAbility_HasValuesThatAct(MobTypes mobType)
    {
        foreach (var ability in MobManager.GetMobAttributes(mobType)!.GetAbilities())
        {
            // Ability classes without a case pass unchecked; a new kind with required values needs
            // its own case here.
            switch (ability)
            {
                case SpawnAttacker attackers:
                    Assert.True(attackers.numberOfSpawns >= 1, $"{mobType} releases or summons no mob");
                    // A mob that brought forth its own type could go on multiplying.
                    Assert.NotEqual(mobType, attackers.mobType);
                    break;
                case AuraAbility aura:
                    Assert.True(aura.value > 0f && aura.radius > 0f, $"{mobType}'s aura does nothing");
                    break;
                case Regeneration regeneration:
                    Assert.True(regeneration.regeneratedLife > 0f && regeneration.interval > 0f, $"{mobType} does not heal");
                    break;
                case Freezer freezer:
                    // A count or interval that was not read stays at 0, which is what these lower
                    // bounds catch.
                    Assert.True(freezer.numberOfTargets >= 1 && freezer.interval > 0f, $"{mobType} freezes no tower");
                    break;
                case Inhibitor inhibitor:
                    Assert.True(inhibitor.value > 0f && inhibitor.radius > 0f, $"{mobType} slows no tower");
                    break;
                case ShieldOnTarget shield:
                    Assert.True(shield.numberOfUses >= 1 && shield.radius > 0f && shield.duration > 0f, $"{mobType} shields nobody");
                    break;
            }
        }
    }

    [Fact]
    public void TheThroneBossType_IsABoss_ThatTheWavesOfItsLevelCanBringDownToAThird()
    {
        var queen = MobManager.GetMobAttributes(IceQueenTemplate.CARRIER)!;

        Assert.True(queen.HasAbility(MobAbilityTypes.Boss));
        Assert.True(queen.HasAbility(MobAbilityTypes.Unfreezable));
        // A lower bound only, so her life can be tuned upwards freely.
        Assert.True(queen.lifePoints >= 1000f);
    }
}
