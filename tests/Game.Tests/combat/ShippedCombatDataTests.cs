/*
 * Checks the packaged tower, tree, skill and upgrade files for consistency and game balance, so an
 * edit of the data that breaks a rule fails here. The constructor resets the game state and loads
 * everything afresh, because some tests apply upgrades directly to the records in the static
 * managers. Most tests then walk the loaded tree or upgrade table through the helpers at the end,
 * while one compares the raw XML. Dispose puts the state and data back for the next test.
 */
using System.Xml.Linq;
using Engine;

namespace Game.Tests;

[Collection("Game")]
public sealed class ShippedCombatDataTests : IDisposable
{
    /// <summary>
    /// One of these marks anywhere in a logged line makes it a problem for AssertNoProblemSince.
    /// </summary>
    private static readonly string[] ProblemMarks = ["[FFC405]", "[FF5050]", "[FF2119]", "[FF4800]"];

    /// <summary>
    /// The colour is the middle part of a tower name, as in Tower_Red_L1, and each colour has one
    /// damage type.
    /// </summary>
    private static readonly (string Colour, DamageTypes DamageType)[] Lines = [("Red", DamageTypes.Pierce), ("Green", DamageTypes.Stub), ("Blue", DamageTypes.Magic)];

    private readonly ProgressionGame game = new();

    /// <summary>
    /// xUnit builds a new instance for each test, so upgrades applied by one test are gone when the
    /// next one starts.
    /// </summary>
    public ShippedCombatDataTests()
    {
        GameState.Reset();
        CombatData.ReadShipped();
        UpgradeManager.Load();
    }

    public void Dispose()
    {
        game.Dispose();
        GameState.Reset();
        CombatData.ReadShipped();
    }

    [Fact]
    public void TheShippedFilesLoadAndDescribeEveryTowerInEveryLanguageWithoutAProblemLine()
    {
        // The settings and the interface log their own notes on a bare machine; only what follows counts.
        _ = MainSettings.InfiniteExp;
        foreach (var language in new[] { "English", "German" })
        {
            LanguageManager.ChangeLanguage(language);
            // Counted after the language change, so lines logged by the switch itself are left
            // out.
            var start = ZemDebug.Lines.Count;

            CombatData.ReadShipped();
            UpgradeManager.Load();
            // Refreshes for the last level, so that whatever the profile logs while applying its
            // data falls into the checked stretch.
            Profile.GameMaster.Update(RegionManager.GetLastLevelInfo());
            foreach (var type in TreeTypes())
                Assert.StartsWith("[FFD800]", TowerManager.GetTowerAttributes(type)!.GetDescriptionAs(type), StringComparison.Ordinal);
            // The returned text is dropped on purpose: the call is made for the problem line it
            // may log.
            foreach (var skill in Enum.GetValues<SkillTypes>())
                LanguageManager.GetText("SkillTypes", skill + "_Description");

            AssertNoProblemSince(start);
        }
    }

    [Fact]
    public void TheTreeHoldsEveryTowerOfTheDataOnceAndEveryUpgradedTower()
    {
        // Reads the XML itself, because a dictionary keyed by tower type could not show that a
        // type is listed twice.
        var listed = XDocument.Load(PropertiesFile("towers")).Descendants("tower").Select(tower => (string)tower.Attribute("type")!).ToArray();
        var inTree = XDocument.Load(PropertiesFile("tree")).Descendants("tower").Select(tower => (string)tower.Attribute("type")!).ToArray();

        Assert.Equal(listed.Length, listed.Distinct().Count());
        Assert.Equal(inTree.Length, inTree.Distinct().Count());
        // Sorted on both sides, so only the content must agree, not the order of the two files.
        Assert.Equal(listed.Order(), inTree.Order());
        // Pins the number of towers; adding or removing one in the data means changing this number
        // too.
        Assert.Equal(33, inTree.Length);
        Assert.All(TowerUpgrades().SelectMany(upgrade => upgrade.towers), tower => Assert.Contains(tower.ToString(), inTree));
    }

    [Fact]
    public void EveryTowerUpgradeChangesEveryTowerItListsAndValuesStayPositive()
    {
        foreach (var upgrade in TowerUpgrades())
        {
            foreach (var change in upgrade.attributes)
            {
                // Null means the change needs no ability. Otherwise each listed tower must have
                // the ability, as NumberOfTargets needs Multishot.
                var ability = AbilityChangedBy(change.type);
                Assert.All(upgrade.towers, tower => Assert.True(ability == null || TowerManager.GetTowerAttributes(tower)!.HasAbility(ability.Value),
                    $"{change.type} of upgrade {upgrade.level} acts on nothing of {tower}"));
            }
            foreach (var tower in upgrade.towers)
            {
                var attributes = TowerManager.GetTowerAttributes(tower)!;
                // Taken anew before each upgrade, since a tower listed by several upgrades carries
                // the earlier ones along.
                var before = Values(attributes);
                attributes.Upgrade(upgrade);
                Assert.NotEqual(before, Values(attributes));
            }
        }

        // Runs after the upgrades have piled up on the towers, so reductions that only together
        // reach zero are caught as well.
        Assert.All(TreeTypes(), type =>
        {
            var attributes = TowerManager.GetTowerAttributes(type)!;
            Assert.True(attributes.goldCost > 0 && attributes.rateOfFire > 0 && attributes.attackRange > 0 && attributes.damageValue > 0 && attributes.protectionCooldown > 0);
        });
    }

    [Fact]
    public void EverySkillUpgradeChangesItsSkillAndLeavesEveryValuePositive()
    {
        foreach (var skill in Enum.GetValues<SkillTypes>())
        {
            var attributes = SkillManager.GetSkillAttributes(skill)!;
            foreach (var level in UpgradeManager.Upgrades.GetSkillUpgradePackLevels(skill))
            {
                foreach (var upgrade in UpgradeManager.Upgrades.GetSkillUpgradesPack(skill, level)!.upgrades.Values)
                {
                    // The upgrades of a skill add up on one record, so each is compared with the
                    // state just before it.
                    var before = SkillValues(attributes);
                    attributes.Upgrade(upgrade);
                    Assert.NotEqual(before, SkillValues(attributes));
                }
            }
            // Checked once the whole set is applied. Values that start at zero in the file must
            // have been raised by an upgrade to pass.
            Assert.All(SkillValues(attributes), value => Assert.True(value > 0, $"{skill}: {string.Join(", ", SkillValues(attributes))}"));
        }
    }

    [Fact]
    public void EachLineOpensInTheFirstRegionAndNoTowerOpensBeforeTheTowerItUpgrades()
    {
        var tree = TowerTree.DefaultTowerTree;
        var first = RegionManager.GetFirstLevelInfo()!;

        // The order of the roots counts here: red, green, blue.
        Assert.Equal([TowerTypes.Tower_Red_L1, TowerTypes.Tower_Green_L1, TowerTypes.Tower_Blue_L1], tree.rootList.Select(root => root.type));
        // Only the red tower must be open on the very first level; the other roots need just the
        // same region.
        Assert.True(TowerManager.GetTowerAttributes(TowerTypes.Tower_Red_L1)!.IsAvailableOn(first));
        Assert.All(tree.rootList, root => Assert.Equal(first.Region, TowerManager.GetTowerAttributes(root.type)!.unlockRegion));
        foreach (var root in tree.rootList)
            AssertBranchesOpenLater(root);
        // By the last level the third tower of each colour must be open, or a player could never
        // build it.
        Assert.All(new[] { "Red", "Green", "Blue" }, colour =>
            Assert.True(TowerManager.GetTowerAttributes(Enum.Parse<TowerTypes>($"Tower_{colour}_L3"))!.IsAvailableOn(RegionManager.GetLastLevelInfo())));
        // The first level is played without skills.
        Assert.Empty(SkillManager.GetAvailableSkills(first));
    }

    [Theory]
    [InlineData("L1")]
    [InlineData("L2")]
    [InlineData("L3")]
    public void EachLineKeepsItsRoleAtEveryCommonLevel(string level)
    {
        // The level joins the colour in the tower name, so "L2" compares Tower_Red_L2,
        // Tower_Green_L2 and Tower_Blue_L2.
        var (arrow, cannon, mage) = (Tower("Red", level), Tower("Green", level), Tower("Blue", level));

        // Arrows: cheapest, quickest and farthest, light hits; cannons: the heaviest hits over an area; mages in between at the highest price.
        Assert.True(arrow.goldCost < cannon.goldCost && cannon.goldCost < mage.goldCost);
        Assert.True(arrow.rateOfFire > mage.rateOfFire && mage.rateOfFire > cannon.rateOfFire);
        Assert.True(arrow.attackRange > mage.attackRange && mage.attackRange > cannon.attackRange);
        Assert.True(cannon.damageValue > mage.damageValue && mage.damageValue > arrow.damageValue);
        Assert.True(arrow.HasAbility(TowerAbilityTypes.AntiAir) && mage.HasAbility(TowerAbilityTypes.AntiAir) && !cannon.HasAbility(TowerAbilityTypes.AntiAir));
        Assert.True(cannon.HasAbility(TowerAbilityTypes.AreaDamage));
        // The underscores on both sides match the colour as a whole name part. This covers the
        // special towers of a line too, not just the level under test.
        Assert.All(Lines, line => Assert.All(TreeTypes().Where(type => type.ToString().Contains("_" + line.Colour + "_", StringComparison.Ordinal)),
            type => Assert.Equal(line.DamageType, TowerManager.GetTowerAttributes(type)!.damageType)));
    }

    private static void AssertNoProblemSince(int start)
    {
        // Skips what was logged before start, so earlier lines cannot fail the test.
        var problems = ZemDebug.Lines.Skip(start).Where(line => ProblemMarks.Any(mark => line.Contains(mark, StringComparison.Ordinal))).ToArray();
        Assert.True(problems.Length == 0, string.Join("\n", problems));
    }

    /// <summary>
    /// Walks down the tree and compares each branch with its direct parent. It may open on the same
    /// level but must cost strictly more gold.
    /// </summary>
    private static void AssertBranchesOpenLater(TowerNode node)
    {
        var unlock = UnlockOrder(node.type);
        var cost = TowerManager.GetTowerAttributes(node.type)!.goldCost;
        foreach (var branch in node.branchList)
        {
            Assert.True(UnlockOrder(branch.type).CompareTo(unlock) >= 0, $"{branch.type} opens before {node.type}");
            Assert.True(TowerManager.GetTowerAttributes(branch.type)!.goldCost > cost, $"{branch.type} costs no more than {node.type}");
            AssertBranchesOpenLater(branch);
        }
    }

    /// <summary>
    /// Tuples compare the region first and the level second, so (1, 1) comes after (0, 5): a low
    /// level in a later region still opens later.
    /// </summary>
    private static (int Region, int Level) UnlockOrder(TowerTypes type)
    {
        var attributes = TowerManager.GetTowerAttributes(type)!;
        return (RegionManager.GetOrderIndexOf(attributes.unlockRegion), attributes.unlockLevel);
    }

    /// <summary>
    /// Enum.Parse throws for a name that is not a tower type, so a mistyped colour or level fails
    /// at once.
    /// </summary>
    private static TowerAttributes Tower(string colour, string level) => TowerManager.GetTowerAttributes(Enum.Parse<TowerTypes>($"Tower_{colour}_{level}"))!;

    private static TowerTypes[] TreeTypes() => [.. TowerTree.DefaultTowerTree.towerNodeDictionary.Keys];

    /// <summary>
    /// Flattens the table from upgrade type to pack level to single upgrade. The upgrades are the
    /// loaded objects, each with its own tower list.
    /// </summary>
    private static TowerUpgrade[] TowerUpgrades()
    {
        var table = UpgradeManager.Upgrades;
        return table.GetTowerUpgradeTypes()
            .SelectMany(line => table.GetTowerUpgradePackLevels(line).SelectMany(level => table.GetTowerUpgradesPack(line, level)!.upgrades.Values))
            .ToArray();
    }

    /// <summary>
    /// Types that fall through to null are not checked for an ability, so a new upgrade type that
    /// acts on one needs its own arm.
    /// </summary>
    private static TowerAbilityTypes? AbilityChangedBy(TowerUpgradeAttributeTypes type) => type switch
    {
        TowerUpgradeAttributeTypes.AreaDamagePercent or TowerUpgradeAttributeTypes.AreaDamageRadius => TowerAbilityTypes.AreaDamage,
        TowerUpgradeAttributeTypes.SlowValue or TowerUpgradeAttributeTypes.SlowDuration => TowerAbilityTypes.Slow,
        TowerUpgradeAttributeTypes.NumberOfTargets => TowerAbilityTypes.Multishot,
        TowerUpgradeAttributeTypes.DamagePulseDamage or TowerUpgradeAttributeTypes.DamagePulseRadius or TowerUpgradeAttributeTypes.DamagePulseInterval => TowerAbilityTypes.DamagePulse,
        TowerUpgradeAttributeTypes.BurningDamage or TowerUpgradeAttributeTypes.BurningInterval or TowerUpgradeAttributeTypes.BurningDuration => TowerAbilityTypes.DamageOverTime,
        _ => null,
    };

    /// <summary>
    /// Only area damage and multishot show their numbers; other abilities appear by name. An
    /// upgrade that changes nothing but another ability's numbers leaves this text as it was, so
    /// its values have to be added here.
    /// </summary>
    private static string Values(TowerAttributes attributes) =>
        FormattableString.Invariant($"{attributes.damageValue} {attributes.attackRange} {attributes.rateOfFire} {attributes.reduceArmorOnHit} ")
        + string.Join(" ", attributes.GetAbilities().Select(ability => ability switch
        {
            AreaDamage area => FormattableString.Invariant($"{area.valueOfDamage}/{area.radiusArea}"),
            Multishot multishot => FormattableString.Invariant($"{multishot.numberOfTargets}"),
            _ => ability.Type.ToString(),
        }));

    /// <summary>
    /// A skill kind without an arm gives an empty array: it passes the positive check, but its
    /// upgrades would fail the comparison of before and after.
    /// </summary>
    private static float[] SkillValues(SkillAttributes attributes) => attributes switch
    {
        FlameStrikeAttributes flame => [flame.cooldown, flame.radius, flame.damage, flame.additionalDamagePerSecond, flame.additionalDamageDuration],
        MineAttributes mine => [mine.cooldown, mine.radius, mine.damage, mine.detonateRadius],
        SwapPositionAttributes swap => [swap.cooldown, swap.towerLevel],
        FrostNovaAttributes frost => [frost.cooldown, frost.radius, frost.duration],
        _ => [],
    };

    private static string PropertiesFile(string name) => Path.Combine(PackagedResources.Root, "Properties", name + ".xml");
}
