/*
 * Checks BossDamage.PerSecond against the shipped attributes of the throne boss: light arrows do
 * nothing, the first cannon does some damage, the first mage more.
 */
namespace Game.Tests;

[Collection("Game")]
public sealed class BossDamageTests
{
    private static MobAttributes? ThroneBoss()
    {
        // The shipped data must be read before the lookup, which otherwise would depend on what
        // earlier tests left.
        CombatData.ReadShipped();
        return MobManager.GetMobAttributes(MobTypes.Monster_Boss_Flower);
    }

    [Theory]
    [InlineData(TowerTypes.Tower_Red_L1)]
    [InlineData(TowerTypes.Tower_Red_L2)]
    public void LightArrowsGlanceOffTheThroneBossArmour(TowerTypes arrows) =>
        Assert.Equal(0f, BossDamage.PerSecond(arrows, ThroneBoss()));

    [Fact]
    public void AgainstTheThroneBossTheFirstMageOutHurtsTheFirstCannonWhichStillHurts()
    {
        var boss = ThroneBoss();
        var cannon = BossDamage.PerSecond(TowerTypes.Tower_Green_L1, boss);

        // Checked first, so that the mage is not merely compared with zero.
        Assert.True(cannon > 0f, $"the cannon does {cannon} a second");
        Assert.True(BossDamage.PerSecond(TowerTypes.Tower_Blue_L1, boss) > cannon);
    }

    [Fact]
    public void NoAttributesMeanNoDamage() =>
        Assert.Equal(0f, BossDamage.PerSecond(TowerTypes.Tower_Blue_L1, null));
}
