/*
 * Exercises the upgrade table from XML to queries and back: reading, filing by line and level,
 * renumbering, writing, and the balance of the packaged table. Tests that supply a file write it
 * through the ProgressionGame first and then call UpgradeManager.Load, since the table is built at
 * that call and then read from the static UpgradeManager.Upgrades. The calculation and renumbering
 * tests build their objects by hand and need no file. Describe turns a whole table into strings so
 * that two tables can be compared.
 */
using System.Xml;

namespace Game.Tests;

/// <summary>
/// The upgrade table, the log and the save-file keys are static, so these tests must not run beside
/// others that use them; xUnit runs the classes of one collection one after another.
/// </summary>
[Collection("Game")]
public sealed class UpgradeTableTests : IDisposable
{
    /// <summary>
    /// Pack 2 stands before pack 1 on purpose, so that file order and level order can be told
    /// apart. Tests splice text in by replacing "&lt;towers&gt;" and
    /// "&lt;/tower&gt;&lt;/towers&gt;", so each must occur exactly once and the closing pair must
    /// stay unbroken.
    /// </summary>
    private const string ArrowPacks = """
        <towers><tower type="ArrowTower">
          <pack level="2" unlockLevel="1"><upgrade level="1" cost="5" /></pack>
          <pack level="1" unlockLevel="3">
            <upgrade level="1" cost="2">
              <towersList><upgradableTower type="Tower_Red_L1" /><upgradableTower type="Tower_Red_L2" /></towersList>
              <attributes><attribute action="Increase" value="1.5" type="Range" /></attributes>
              <attributes><attribute action="Reduce" value="2" type="RateOfFire" /></attributes>
            </upgrade>
            <upgrade level="2" cost="3" />
          </pack>
        </tower></towers>
        """;

    private readonly ProgressionGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void PacksAreFiledUnderTheirOwnLevelAndALaterOneReplacesInPlace()
    {
        // The spliced pack repeats level 2 after pack 1, with unlock level 9 instead of 1.
        game.WriteUpgrades(ArrowPacks.Replace("</tower></towers>", """<pack level="2" unlockLevel="9" /></tower></towers>""", StringComparison.Ordinal));
        UpgradeManager.Load();
        var table = UpgradeManager.Upgrades;

        // Levels come back in the order they were first met, unsorted. Had the repeated pack been
        // removed and added again, the result would be [1, 2].
        Assert.Equal([2, 1], table.GetTowerUpgradePackLevels(TowerUpgradeTypes.ArrowTower));
        Assert.Equal(9, table.GetTowerUpgradesPack(TowerUpgradeTypes.ArrowTower, 2)?.unlockLevel);
        var pack = table.GetTowerUpgradesPack(TowerUpgradeTypes.ArrowTower, 1)!;
        Assert.Equal(3, pack.unlockLevel);
        Assert.Equal([1, 2], pack.GetTowerUpgradeLevels());

        var upgrade = pack.GetTowerUpgrade(1)!;
        Assert.Equal([TowerTypes.Tower_Red_L1, TowerTypes.Tower_Red_L2], upgrade.towers);
        // The file gives the two changes in separate "attributes" elements; both end up in one
        // list, in document order.
        Assert.Equal(
            [(UpgradeActionTypes.Increase, 1.5f, TowerUpgradeAttributeTypes.Range), (UpgradeActionTypes.Reduce, 2f, TowerUpgradeAttributeTypes.RateOfFire)],
            upgrade.attributes.Select(attribute => (attribute.action, attribute.value, attribute.type)));
    }

    [Fact]
    public void EveryLineHasAnEntryAndLinesTheFileLeavesOutAreEmpty()
    {
        game.WriteUpgrades(ArrowPacks);
        UpgradeManager.Load();
        var table = UpgradeManager.Upgrades;

        // Only ArrowTower is in the file, yet every enum value has an entry, in the order of
        // Enum.GetValues.
        Assert.Equal(Enum.GetValues<TowerUpgradeTypes>(), table.GetTowerUpgradeTypes());
        Assert.Equal(Enum.GetValues<SkillTypes>(), table.GetSkillUpgradeTypes());
        Assert.Empty(table.GetSkillUpgradePackLevels(SkillTypes.Mine));
        Assert.Equal(0, table.GetTowerUpgradesPacksCount(TowerUpgradeTypes.MageTower));
        // A missing pack reads as null, whereas a line without packs gives an empty level list and
        // a count of zero.
        Assert.Null(table.GetSkillUpgradesPack(SkillTypes.Mine, 1));
    }

    [Fact]
    public void WithoutAFileTheTableIsEmpty()
    {
        // The folder has to be emptied before Load, which is when the file is looked for.
        game.RemovePackagedFiles();

        UpgradeManager.Load();

        // Unlike a file that leaves lines out, a missing file yields no line entries at all.
        // Asking for the levels of an absent line still gives an empty list instead of throwing.
        Assert.Empty(UpgradeManager.Upgrades.GetTowerUpgradeTypes());
        Assert.Empty(UpgradeManager.Upgrades.GetTowerUpgradePackLevels(TowerUpgradeTypes.ArrowTower));
        Assert.Single(game.Exceptions);
    }

    /// <summary>
    /// With a base of 10 and a value of 3, Increase gives 10 + 3 = 13, Set gives 3 and Reduce gives
    /// 10 - 3 = 7. The number 7 cast to an action changes nothing, so 10 comes back.
    /// </summary>
    [Theory]
    [InlineData(UpgradeActionTypes.Increase, 13f)]
    [InlineData(UpgradeActionTypes.Set, 3f)]
    [InlineData(UpgradeActionTypes.Reduce, 7f)]
    [InlineData((UpgradeActionTypes)7, 10f)]
    public void AChangeCalculatesByItsAction(UpgradeActionTypes action, float expected)
    {
        var change = new SkillUpgradeAttribute { action = action, value = 3f };

        Assert.Equal(expected, change.Calculate(10f));
    }

    [Fact]
    public void RemovingAndSwappingRenumberPacksAndUpgrades()
    {
        var table = new UpgradesContainer();
        // Unlock levels 10, 20 and 30 here, and costs 1, 2 and 3 below, record each item's first
        // level, so it can be recognised after renumbering.
        for (var level = 1; level <= 3; level++)
            table.AddSkillUpgradesPack(SkillTypes.FrostNova, new SkillUpgradesPack { level = level, unlockLevel = 10 * level });
        var pack = new TowerUpgradesPack();
        for (var level = 1; level <= 3; level++)
            pack.AddTowerUpgrade(new TowerUpgrade { level = level, cost = level });

        // Removing pack 1 moves 2 to 1 and 3 to 2, and they keep unlock levels 20 and 30. Removing
        // the absent level 5 returns false and leaves the rest as it was.
        Assert.True(table.RemoveSkillUpgradesPack(SkillTypes.FrostNova, 1));
        Assert.False(table.RemoveSkillUpgradesPack(SkillTypes.FrostNova, 5));
        Assert.Equal([(1, 20), (2, 30)], table.GetSkillUpgradePackLevels(SkillTypes.FrostNova).Select(level => (level, table.GetSkillUpgradesPack(SkillTypes.FrostNova, level)!.unlockLevel)));

        // The first swap makes the costs 3, 2, 1 for levels 1 to 3; the second names a level that
        // does not exist and must change nothing.
        pack.SwapUpgrades(1, 3);
        pack.SwapUpgrades(1, 5);
        Assert.Equal([1, 2, 3], pack.GetTowerUpgradeLevels());
        // The upgrade's own level field has to follow its new place: the one that cost 3 now says
        // level 1.
        Assert.Equal((3, 1), (pack.GetTowerUpgrade(1)!.cost, pack.GetTowerUpgrade(1)!.level));
        // Taking out the middle upgrade, cost 2, moves the one with cost 1 from level 3 to level
        // 2.
        Assert.True(pack.RemoveTowerUpgrade(2));
        Assert.Equal([(1, 3), (2, 1)], pack.GetTowerUpgradeLevels().Select(level => (level, pack.GetTowerUpgrade(level)!.cost)));
    }

    [Fact]
    public void AWrittenTableReadsBackTheSame()
    {
        game.WriteUpgrades(ArrowPacks + """
            <skills><skill type="Mine"><pack level="1" unlockLevel="2">
              <upgrade level="1" cost="4"><attributes><attribute action="Set" value="0.25" type="DetonateRadius" /></attributes></upgrade>
            </pack></skill></skills>
            """);
        UpgradeManager.Load();
        var document = new XmlDocument();
        var root = document.AddChildNode("upgrades")!;

        // The new container reads the very element that was written, so the round trip needs no
        // file.
        UpgradeManager.Upgrades.Serialize(root);
        var read = new UpgradesContainer();
        read.Deserialize(root);

        // The strings are compared in order, so a change in the order of packs or upgrades fails
        // as well.
        Assert.Equal(Describe(UpgradeManager.Upgrades), Describe(read));
        // Pins the written form itself, attribute order and decimal point included, which a round
        // trip alone would not notice.
        Assert.Contains("<attribute action=\"Set\" value=\"0.25\" type=\"DetonateRadius\" />", root.OuterXml, StringComparison.Ordinal);
    }

    /// <summary>
    /// The cases are a line name that is not accepted, an upgrade level given twice, and an action
    /// and a tower type that are not accepted. "Pack 1" is the pack's position within its line
    /// element, not its level, which is 3 in these cases.
    /// </summary>
    [Theory]
    [InlineData("""<tower type="Catapult"><pack level="1" /></tower>""", "An upgrade line")]
    [InlineData("""<tower type="ArrowTower"><pack level="3"><upgrade level="1" /><upgrade level="1" /></pack></tower>""", "Pack 1 of the upgrade line ArrowTower")]
    [InlineData("""<tower type="ArrowTower"><pack level="3"><upgrade level="1"><attributes><attribute action="Double" type="Range" /></attributes></upgrade></pack></tower>""", "Pack 1 of the upgrade line ArrowTower")]
    [InlineData("""<tower type="ArrowTower"><pack level="3"><upgrade level="1"><towersList><upgradableTower type="Tower_Purple" /></towersList></upgrade></pack></tower>""", "Pack 1 of the upgrade line ArrowTower")]
    public void AFaultyLineOrPackIsLeftOutAndTheRestIsRead(string faulty, string reported)
    {
        // The faulty line goes in front of the good one, so reading has to carry on past the
        // fault. In the last three cases ArrowTower therefore appears twice.
        game.WriteUpgrades(ArrowPacks.Replace("<towers>", "<towers>" + faulty, StringComparison.Ordinal));

        UpgradeManager.Load();

        // Level 3 is absent: one bad upgrade drops its whole pack, not just itself.
        Assert.Equal([2, 1], UpgradeManager.Upgrades.GetTowerUpgradePackLevels(TowerUpgradeTypes.ArrowTower));
        Assert.Single(game.Errors, line => line.StartsWith(reported, StringComparison.Ordinal));
    }

    [Fact]
    public void TheShippedTableOffersMostButNotAllUpgradesForACampaignOfStars()
    {
        const int CampaignLevels = 20;
        // No file is written beforehand, so this reads the packaged table.
        UpgradeManager.Load();
        var table = UpgradeManager.Upgrades;
        // Each upgrade is paired with its line because the colour check below needs both.
        var towerUpgrades = table.GetTowerUpgradeTypes()
            .SelectMany(line => table.GetTowerUpgradePackLevels(line)
                .SelectMany(level => table.GetTowerUpgradesPack(line, level)!.upgrades.Values)
                .Select(upgrade => (line, upgrade)))
            .ToArray();

        Assert.Empty(game.Errors);
        Assert.Empty(game.Exceptions);
        Assert.All(Enum.GetValues<TowerUpgradeTypes>(), line => Assert.True(table.GetTowerUpgradesPacksCount(line) >= 2));
        Assert.All(Enum.GetValues<SkillTypes>(), skill => Assert.True(table.GetSkillUpgradesPacksCount(skill) >= 1));
        Assert.All(towerUpgrades, entry =>
        {
            Assert.True(entry.upgrade.cost > 0 && entry.upgrade.attributes.Count > 0);
            Assert.NotEmpty(entry.upgrade.towers);
            Assert.All(entry.upgrade.towers, tower => Assert.Contains(LineColour(entry.line), tower.ToString(), StringComparison.Ordinal));
        });
        // An upgrade without attributes is counted at price 0, so the single check for prices
        // above zero also proves that every skill upgrade changes something.
        var skillPrices = Enum.GetValues<SkillTypes>()
            .SelectMany(skill => table.GetSkillUpgradePackLevels(skill).SelectMany(level => table.GetSkillUpgradesPack(skill, level)!.upgrades.Values))
            .Select(upgrade => upgrade.attributes.Count > 0 ? upgrade.cost : 0)
            .ToArray();
        Assert.All(skillPrices, price => Assert.True(price > 0));

        var totalPrice = towerUpgrades.Sum(entry => entry.upgrade.cost) + skillPrices.Sum();
        var campaignExperience = CampaignLevels * Profile.MAX_EXP_PER_LEVEL;
        // The bounds are inclusive: if all upgrades together cost 100, the experience of the
        // campaign must lie between 75 and 99. Changing a price, the level count or
        // MAX_EXP_PER_LEVEL can break this.
        Assert.InRange(campaignExperience, totalPrice * 3 / 4, totalPrice - 1);
    }

    /// <summary>
    /// The underscores match the colour part of names such as Tower_Red_L1. Any line other than the
    /// first two is expected to be blue, so a new line of another colour needs its own case.
    /// </summary>
    private static string LineColour(TowerUpgradeTypes line) => line switch
    {
        TowerUpgradeTypes.ArrowTower => "_Red_",
        TowerUpgradeTypes.CannonTower => "_Green_",
        _ => "_Blue_",
    };

    /// <summary>
    /// Gives one string per pack, with its levels, costs, towers and changes; a line without packs
    /// adds none. A new field has to be added here, or the round-trip test will not compare it.
    /// </summary>
    private static string[] Describe(UpgradesContainer table) =>
        table.GetTowerUpgradeTypes().SelectMany(line => table.GetTowerUpgradePackLevels(line).Select(level =>
        {
            var pack = table.GetTowerUpgradesPack(line, level)!;
            return $"{line} {level}/{pack.unlockLevel}: " + string.Join("; ", pack.upgrades.Values.Select(upgrade =>
                $"{upgrade.level} {upgrade.cost} [{string.Join(",", upgrade.towers)}] [{string.Join(",", upgrade.attributes.Select(a => $"{a.action} {a.value} {a.type}"))}]"));
        })).Concat(table.GetSkillUpgradeTypes().SelectMany(skill => table.GetSkillUpgradePackLevels(skill).Select(level =>
        {
            var pack = table.GetSkillUpgradesPack(skill, level)!;
            return $"{skill} {level}/{pack.unlockLevel}: " + string.Join("; ", pack.upgrades.Values.Select(upgrade =>
                $"{upgrade.level} {upgrade.cost} [{string.Join(",", upgrade.attributes.Select(a => $"{a.action} {a.value} {a.type}"))}]"));
        }))).ToArray();
}
