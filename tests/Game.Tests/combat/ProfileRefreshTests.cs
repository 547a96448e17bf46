/*
 * Checks that refreshing a Profile rebuilds tower and skill values from the files and then applies
 * each owned upgrade once, instead of stacking it on the last result. The constructor writes small
 * tower, skill and upgrade files through ProgressionGame, the tests buy upgrades and call
 * Profile.Update, and Snapshot turns the static managers' values into one comparable line. Those
 * managers outlive a test, so Dispose loads the packaged data again.
 */
using Engine;

namespace Game.Tests;

/// <summary>
/// Tests of one xUnit collection do not run in parallel, which the shared static managers require.
/// </summary>
[Collection("Game")]
public sealed class ProfileRefreshTests : IDisposable
{
    private const string Towers = """
        <towers>
          <tower type="Tower_Red_L1">
            <attributes unlockRegion="Forest" unlockLevel="1" goldCost="70" rateOfFire="1.5" attackRange="3.5" damageType="Pierce" damageValue="6" protectionCooldown="2" />
            <abilities><ability type="AntiAir" /></abilities>
          </tower>
          <tower type="Tower_Red_MultiShot_1">
            <attributes unlockRegion="Forest" unlockLevel="2" goldCost="220" rateOfFire="1.75" attackRange="4" damageType="Pierce" damageValue="15" protectionCooldown="3" />
            <abilities><ability type="Multishot"><attributes numberOfTargets="2" /></ability></abilities>
          </tower>
        </towers>
        """;

    /// <summary>
    /// Level 1 lists both towers and level 2 only the multishot one, so a change that lands on the
    /// wrong tower shows up in the snapshot.
    /// </summary>
    private const string Upgrades = """
        <towers><tower type="ArrowTower">
          <pack level="1" unlockLevel="1">
            <upgrade level="1" cost="1">
              <towersList><upgradableTower type="Tower_Red_L1" /><upgradableTower type="Tower_Red_MultiShot_1" /></towersList>
              <attributes><attribute action="Increase" value="2" type="Damage" /><attribute action="Increase" value="0.5" type="Range" /></attributes>
            </upgrade>
            <upgrade level="2" cost="2">
              <towersList><upgradableTower type="Tower_Red_MultiShot_1" /></towersList>
              <attributes><attribute action="Increase" value="1" type="NumberOfTargets" /><attribute action="Increase" value="0.5" type="ReduceArmorOnHit" /></attributes>
            </upgrade>
          </pack>
        </tower></towers>
        <skills><skill type="FlameStrike">
          <pack level="1" unlockLevel="1">
            <upgrade level="1" cost="1"><attributes><attribute action="Increase" value="5" type="AdditionalDamagePerSecond" /><attribute action="Reduce" value="5" type="Cooldown" /></attributes></upgrade>
          </pack>
        </skill></skills>
        """;

    /// <summary>
    /// The file gives no burning damage, so the burn in a snapshot comes from the skill upgrade
    /// alone.
    /// </summary>
    private const string Skills = """
        <skills><skill type="FlameStrike"><attributes unlockRegion="Forest" unlockLevel="1" cooldown="30" radius="1.5" damage="60" /></skill></skills>
        """;

    private readonly ProgressionGame game = new();

    public ProfileRefreshTests()
    {
        // The fixture folder has no tower tree: the packaged one decides which tower lines are open.
        TowerTree.Load();
        game.WriteLevels("""<region type="Forest"><package><level scene="F1" /><level scene="F2" /></package></region>""");
        game.WriteUpgrades(Upgrades);
        game.WriteResource("Properties/towers.xml", Towers);
        game.WriteResource("Properties/skills.xml", Skills);
        // Has to follow WriteUpgrades, as it reads the upgrades just written. Tower and skill
        // values are not loaded directly here; the tests count on Profile.Update for that.
        UpgradeManager.Load();
    }

    public void Dispose()
    {
        // The test's files go first; a reload before that could pick them up again and leave them
        // to the next test.
        game.Dispose();
        CombatData.ReadShipped();
    }

    [Theory]
    [InlineData("keep")]
    [InlineData("<towers><tower>")]
    [InlineData("gone")]
    public void RefreshingTwiceGivesTheFileValuesWithEachOwnedUpgradeOnceAlsoWhenTheFileBreaks(string afterFirstRefresh)
    {
        var profile = OwnerOfEveryUpgrade();
        profile.Update(RegionManager.GetLevelInfo("F2"));
        // Taken while the file is still whole, as the yardstick for the later refreshes.
        var first = Snapshot();

        // "gone" deletes the file, "keep" leaves it alone, and other text replaces its content,
        // here XML with unclosed tags.
        if (afterFirstRefresh == "gone")
            File.Delete(Path.Combine(PackagedResources.Root, "Properties", "towers.xml"));
        else if (afterFirstRefresh != "keep")
            game.WriteResource("Properties/towers.xml", afterFirstRefresh);
        profile.Update(RegionManager.GetLevelInfo("F2"));
        // The third refresh goes back to F1, where the multishot tower with unlock level 2 is not
        // yet open; its upgraded values must stay the same.
        profile.Update(RegionManager.GetLevelInfo("F1"));

        Assert.Equal(first, Snapshot());
        // Red_L1 has damage 6 + 2 = 8 and range 3.5 + 0.5 = 4, squared 16. The multishot tower
        // gets both upgrades: 15 + 2 = 17, 4 + 0.5 = 4.5 and 2 + 1 = 3 targets. The cooldown falls
        // from 30 to 25.
        Assert.Equal("Red_L1 8/4/16 armor0 | MultiShot_1 17/4.5/20.25 armor0.5 targets3 | FlameStrike 25 burn5", first);
    }

    [Fact]
    public void ABoughtUpgradeActsAtOnceAndALaterRefreshAppliesItOnce()
    {
        var profile = new Profile();
        profile.Update(RegionManager.GetLevelInfo("F1"));
        Assert.True(profile.CanUpgradeTower(TowerUpgradeTypes.ArrowTower, 1, 1));

        profile.UnlockTowerUpgrade(TowerUpgradeTypes.ArrowTower, 1, 1);
        // 6 + 2 = 8 straight after the purchase, with no Update in between.
        Assert.Equal(8f, TowerManager.GetTowerAttributes(TowerTypes.Tower_Red_L1)!.damageValue);
        // Buying the same upgrade again and then refreshing must leave 8; applying it twice would
        // give 10.
        profile.UnlockTowerUpgrade(TowerUpgradeTypes.ArrowTower, 1, 1);
        profile.Update(RegionManager.GetLevelInfo("F1"));

        Assert.Equal(8f, TowerManager.GetTowerAttributes(TowerTypes.Tower_Red_L1)!.damageValue);
        Assert.True(profile.HasSkill(SkillTypes.FlameStrike));
    }

    [Fact]
    public void ResettingTheUpgradesBringsBackTheFileValuesAlsoWithoutALevelPassed()
    {
        var profile = OwnerOfEveryUpgrade();
        profile.Update(RegionManager.GetLevelInfo("F2"));
        // With no passed level left, the two resets below must still find their way back to the
        // file values.
        profile.ResetPassedLevels(null);

        profile.ResetTowerUpgrades();
        profile.ResetSkillUpgrades();

        // The plain file values: 3.5 squared is 12.25, and the armour and burning values that only
        // upgrades supply are back at 0.
        Assert.Equal("Red_L1 6/3.5/12.25 armor0 | MultiShot_1 15/4/16 armor0 targets2 | FlameStrike 30 burn0", Snapshot());
    }

    /// <summary>
    /// Buys the three upgrades of the test file, level 1 of the tower pack before level 2.
    /// </summary>
    private static Profile OwnerOfEveryUpgrade()
    {
        var profile = new Profile();
        profile.UnlockTowerUpgrade(TowerUpgradeTypes.ArrowTower, 1, 1);
        profile.UnlockTowerUpgrade(TowerUpgradeTypes.ArrowTower, 1, 2);
        profile.UnlockSkillUpgrade(SkillTypes.FlameStrike, 1, 1);
        return profile;
    }

    /// <summary>
    /// Includes the squared range, so a range changed without its square is noticed. Invariant
    /// formatting keeps the decimal point under any culture.
    /// </summary>
    private static string Snapshot()
    {
        var arrow = TowerManager.GetTowerAttributes(TowerTypes.Tower_Red_L1)!;
        var volley = TowerManager.GetTowerAttributes(TowerTypes.Tower_Red_MultiShot_1)!;
        var flame = (FlameStrikeAttributes)SkillManager.GetSkillAttributes(SkillTypes.FlameStrike)!;
        var targets = ((Multishot)volley.GetAbility(TowerAbilityTypes.Multishot)!).numberOfTargets;
        return FormattableString.Invariant(
            $"Red_L1 {arrow.damageValue}/{arrow.attackRange}/{arrow.SqrAttackRange} armor{arrow.reduceArmorOnHit} | MultiShot_1 {volley.damageValue}/{volley.attackRange}/{volley.SqrAttackRange} armor{volley.reduceArmorOnHit} targets{targets} | FlameStrike {flame.cooldown} burn{flame.additionalDamagePerSecond}");
    }
}
