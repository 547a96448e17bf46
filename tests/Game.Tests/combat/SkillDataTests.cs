/*
 * Tests how skill data is read from XML, opened by level, changed by upgrades, registered and
 * written back. Most tests write a small skills file with WriteSkills, call SkillManager.Load and
 * compare the records as text from Describe; Upgrade builds the changes to apply. The file must be
 * written before the load, because the managers are static and keep their records between calls.
 * Dispose therefore ends by reading the packaged data again.
 */
using System.Xml;

namespace Game.Tests;

[Collection("Game")]
public sealed class SkillDataTests : IDisposable
{
    private readonly ProgressionGame game = new();

    /// <summary>
    /// Three Forest levels come before two Swamp levels. The unlock regions and levels in the tests
    /// are measured against this catalogue.
    /// </summary>
    public SkillDataTests() =>
        game.WriteLevels("""
            <region type="Forest"><package><level scene="F1" /><level scene="F2" /><level scene="F3" /></package></region>
            <region type="Swamp"><package><level scene="S1" /><level scene="S2" /></package></region>
            """);

    public void Dispose()
    {
        // The test's files go before the reload, so that the packaged skills are what is read.
        game.Dispose();
        CombatData.ReadShipped();
    }

    /// <summary>
    /// Skills of an earlier region stay open later: S2 still has both Forest skills. F1 has none,
    /// because the earliest skill needs Forest level 2.
    /// </summary>
    public static TheoryData<string, SkillTypes[]> OpenSkills => new()
    {
        // The frost nova opens before the mine, the swap on a level the catalogue lacks; the list keeps the skill order.
        { "F1", [] },
        { "F2", [SkillTypes.FlameStrike] },
        { "F3", [SkillTypes.FlameStrike, SkillTypes.FrostNova] },
        { "S2", [SkillTypes.FlameStrike, SkillTypes.Mine, SkillTypes.FrostNova] },
    };

    [Theory]
    [MemberData(nameof(OpenSkills))]
    public void TheOpenSkillsOfALevelComeInSkillOrder(string scene, SkillTypes[] expected)
    {
        // The entries stand out of skill order on purpose, so a result in file order would fail.
        WriteSkills("""
            <skill type="FrostNova"><attributes unlockRegion="Forest" unlockLevel="3" /></skill>
            <skill type="Mine"><attributes unlockRegion="Swamp" unlockLevel="1" /></skill>
            <skill type="FlameStrike"><attributes unlockRegion="Forest" unlockLevel="2" /></skill>
            <skill type="SwapPosition"><attributes unlockRegion="Swamp" unlockLevel="9" /></skill>
            """);
        SkillManager.Load();

        Assert.Equal(expected, SkillManager.GetAvailableSkills(RegionManager.GetLevelInfo(scene)));
        // No level means no open skills, and no exception.
        Assert.Empty(SkillManager.GetAvailableSkills(null));
    }

    [Fact]
    public void EachSkillReadsItsValuesAndALaterEntryOfASkillWins()
    {
        // The extra group element shows that skills are found below the root's direct children
        // too. The second frost nova must win, with radius 3 and duration 4.
        WriteSkills("""
            <group>
              <skill type="FlameStrike"><attributes unlockRegion="Forest" unlockLevel="2" cooldown="30" radius="1.5" damage="60" /></skill>
              <skill type="Mine"><attributes unlockRegion="Swamp" unlockLevel="1" cooldown="25" radius="2" damage="100" detonateRadius="0.5" /></skill>
              <skill type="SwapPosition"><attributes unlockRegion="Swamp" unlockLevel="2" cooldown="40" towerLevel="3" /></skill>
              <skill type="FrostNova"><attributes unlockRegion="Forest" unlockLevel="3" cooldown="35" radius="1" duration="2" /></skill>
              <skill type="FrostNova"><attributes unlockRegion="Forest" unlockLevel="3" cooldown="35" radius="3" duration="4" /></skill>
            </group>
            """);

        SkillManager.Load();

        // Radii are followed by their squares, so 1.5 reads 1.5/2.25. Burning values are absent
        // from the file and stay 0.
        Assert.Equal(
            ["FlameStrike Forest 2 30 r1.5/2.25 d60 burn0/0", "Mine Swamp 1 25 r2/4 d100 det0.5/0.25", "SwapPosition Swamp 2 40 level3", "FrostNova Forest 3 35 r3/9 4s"],
            SkillManager.GetSkillTypes().Select(skill => Describe(SkillManager.GetSkillAttributes(skill)!)));
        // The repeated frost nova counts as valid data and logs no warning.
        Assert.Equal(0, LoggedLines.Count(LoggedLines.Warning));
    }

    [Fact]
    public void AFaultySkillIsLoggedAndTheOthersAreReadAllTheSame()
    {
        // Three different faults: Meteor is not a skill, the mine lacks its region, and the frost
        // nova lacks only its unlock level.
        WriteSkills("""
            <skill type="Meteor"><attributes unlockRegion="Forest" /></skill>
            <skill type="Mine"><attributes unlockLevel="4" cooldown="25" /></skill>
            <skill type="FrostNova"><attributes unlockRegion="Forest" cooldown="35" radius="3" duration="4" /></skill>
            """);

        SkillManager.Load();

        // A missing unlock level is no reason to drop the entry: it reads as 0 and the other
        // values are kept.
        Assert.Equal("FrostNova Forest 0 35 r3/9 4s", Describe(SkillManager.GetSkillAttributes(SkillTypes.FrostNova)!));
        // Without a region the whole entry is passed over, so the mine shows its defaults and not
        // the level 4 and cooldown 25 of the file.
        Assert.Equal("Mine Forest 1 0 r0/0 d0 det0/0", Describe(SkillManager.GetSkillAttributes(SkillTypes.Mine)!));
        // One logged exception each for Meteor and the mine; the frost nova causes just the
        // warning checked last.
        Assert.Equal(2, game.Exceptions.Count(line => line.Contains("of \"skills\" is not read in full", StringComparison.Ordinal)));
        Assert.Empty(game.Errors);
        Assert.Single(ZemDebug.Lines, line => line.Contains(LoggedLines.Warning, StringComparison.Ordinal) && line.Contains("unlockLevel", StringComparison.Ordinal));
    }

    /// <summary>
    /// Cooldown belongs to all four kinds, 10 + 1.5 = 11.5. The tower level is a whole number, so 2
    /// + 1.5 ends at 3. A changed radius must carry its square along: 2.5 gives 6.25.
    /// </summary>
    public static TheoryData<SkillUpgradeAttributeTypes, string[]> ChangedBy => new()
    {
        // Each change is Increase 1.5 on the values read below; what every kind makes of it, in skill order.
        { SkillUpgradeAttributeTypes.Cooldown, ["FlameStrike Forest 1 11.5 r1/1 d20 burn0/0", "Mine Forest 1 11.5 r1/1 d20 det1/1", "SwapPosition Forest 1 11.5 level2", "FrostNova Forest 1 11.5 r1/1 2s"] },
        { SkillUpgradeAttributeTypes.Radius, ["FlameStrike Forest 1 10 r2.5/6.25 d20 burn0/0", "Mine Forest 1 10 r2.5/6.25 d20 det1/1", "SwapPosition Forest 1 10 level2", "FrostNova Forest 1 10 r2.5/6.25 2s"] },
        { SkillUpgradeAttributeTypes.Damage, ["FlameStrike Forest 1 10 r1/1 d21.5 burn0/0", "Mine Forest 1 10 r1/1 d21.5 det1/1", "SwapPosition Forest 1 10 level2", "FrostNova Forest 1 10 r1/1 2s"] },
        { SkillUpgradeAttributeTypes.AdditionalDamagePerSecond, ["FlameStrike Forest 1 10 r1/1 d20 burn1.5/0", "Mine Forest 1 10 r1/1 d20 det1/1", "SwapPosition Forest 1 10 level2", "FrostNova Forest 1 10 r1/1 2s"] },
        { SkillUpgradeAttributeTypes.AdditionalDamageDuration, ["FlameStrike Forest 1 10 r1/1 d20 burn0/1.5", "Mine Forest 1 10 r1/1 d20 det1/1", "SwapPosition Forest 1 10 level2", "FrostNova Forest 1 10 r1/1 2s"] },
        { SkillUpgradeAttributeTypes.TowerLevel, ["FlameStrike Forest 1 10 r1/1 d20 burn0/0", "Mine Forest 1 10 r1/1 d20 det1/1", "SwapPosition Forest 1 10 level3", "FrostNova Forest 1 10 r1/1 2s"] },
        { SkillUpgradeAttributeTypes.Duration, ["FlameStrike Forest 1 10 r1/1 d20 burn0/0", "Mine Forest 1 10 r1/1 d20 det1/1", "SwapPosition Forest 1 10 level2", "FrostNova Forest 1 10 r1/1 3.5s"] },
        { SkillUpgradeAttributeTypes.DetonateRadius, ["FlameStrike Forest 1 10 r1/1 d20 burn0/0", "Mine Forest 1 10 r1/1 d20 det2.5/6.25", "SwapPosition Forest 1 10 level2", "FrostNova Forest 1 10 r1/1 2s"] },
    };

    [Theory]
    [MemberData(nameof(ChangedBy))]
    public void EachKindAppliesOnlyTheUpgradeTypesItHas(SkillUpgradeAttributeTypes type, string[] expected)
    {
        WriteSkills("""
            <skill type="FlameStrike"><attributes unlockRegion="Forest" unlockLevel="1" cooldown="10" radius="1" damage="20" /></skill>
            <skill type="Mine"><attributes unlockRegion="Forest" unlockLevel="1" cooldown="10" radius="1" damage="20" detonateRadius="1" /></skill>
            <skill type="SwapPosition"><attributes unlockRegion="Forest" unlockLevel="1" cooldown="10" towerLevel="2" /></skill>
            <skill type="FrostNova"><attributes unlockRegion="Forest" unlockLevel="1" cooldown="10" radius="1" duration="2" /></skill>
            """);
        SkillManager.Load();

        // Each skill gets the same change, also those without such a value, which must ignore it
        // and not throw.
        foreach (var skill in SkillManager.GetSkillTypes())
            SkillManager.GetSkillAttributes(skill)!.Upgrade(Upgrade((UpgradeActionTypes.Increase, 1.5f, type)));

        Assert.Equal(expected, SkillManager.GetSkillTypes().Select(skill => Describe(SkillManager.GetSkillAttributes(skill)!)));
    }

    [Fact]
    public void SetThenIncreaseGivesAnotherResultThanIncreaseThenSetAndReduceMayGoBelowZero()
    {
        // A new record starts with radius and cooldown 0, so no file is needed.
        var frost = new FrostNovaAttributes();

        // Changes run in list order: 0 + 1 = 1, then Set makes it 5 and the increase is lost.
        frost.Upgrade(Upgrade((UpgradeActionTypes.Increase, 1f, SkillUpgradeAttributeTypes.Radius), (UpgradeActionTypes.Set, 5f, SkillUpgradeAttributeTypes.Radius)));
        // Copies the numbers, because the same record is changed again below.
        var increaseFirst = (frost.radius, frost.SqrRadius);
        // The 5 left from before does not matter, as Set overwrites it; the increase then gives 6,
        // squared 36.
        frost.Upgrade(Upgrade((UpgradeActionTypes.Set, 5f, SkillUpgradeAttributeTypes.Radius), (UpgradeActionTypes.Increase, 1f, SkillUpgradeAttributeTypes.Radius)));
        var setFirst = (frost.radius, frost.SqrRadius);
        // The cooldown goes from 0 to -3: a reduction is not held at zero.
        frost.Upgrade(Upgrade((UpgradeActionTypes.Reduce, 3f, SkillUpgradeAttributeTypes.Cooldown)));
        // A null upgrade is accepted and changes nothing.
        frost.Upgrade(null);

        Assert.Equal((5f, 25f), increaseFirst);
        Assert.Equal((6f, 36f), setFirst);
        Assert.Equal(-3f, frost.cooldown);
    }

    [Fact]
    public void AReloadClearsTheBurningGroundAndNeverKeepsAnUpgradeAlsoOfAFaultySkill()
    {
        // The frost nova has no region and so counts as faulty, though its other values are there.
        WriteSkills("""
            <skill type="FlameStrike"><attributes unlockRegion="Forest" unlockLevel="1" cooldown="30" radius="1.5" damage="60" /></skill>
            <skill type="FrostNova"><attributes unlockLevel="1" cooldown="35" radius="2" duration="3" /></skill>
            """);
        SkillManager.Load();
        // Both references are taken before the reloads and used after them, which works only while
        // a load refills the existing records.
        var flame = (FlameStrikeAttributes)SkillManager.GetSkillAttributes(SkillTypes.FlameStrike)!;
        var frost = (FrostNovaAttributes)SkillManager.GetSkillAttributes(SkillTypes.FrostNova)!;
        // One upgrade serves both skills: the flame strike ignores the duration, the frost nova
        // the burning damage.
        var upgrade = Upgrade(
            (UpgradeActionTypes.Increase, 5f, SkillUpgradeAttributeTypes.AdditionalDamagePerSecond),
            (UpgradeActionTypes.Reduce, 5f, SkillUpgradeAttributeTypes.Cooldown),
            (UpgradeActionTypes.Increase, 1f, SkillUpgradeAttributeTypes.Duration));

        // Load and then upgrade, three times over. Without a reset in Load the burning damage
        // would reach 15 and the cooldown fall to 15.
        for (var refresh = 0; refresh < 3; refresh++)
        {
            SkillManager.Load();
            flame.Upgrade(upgrade);
            frost.Upgrade(upgrade);
        }

        Assert.Same(flame, SkillManager.GetSkillAttributes(SkillTypes.FlameStrike));
        // The file does not mention burning damage, so Load itself has to set it back to 0 before
        // the upgrade adds 5; the cooldown is 30 - 5 = 25.
        Assert.Equal((5f, 25f), (flame.additionalDamagePerSecond, flame.cooldown));
        // The faulty frost nova reads nothing: its defaults, with the upgrade once.
        Assert.Equal((-5f, 1f, 0f), (frost.cooldown, frost.duration, frost.radius));
    }

    [Fact]
    public void OnlyARecordOfItsOwnKindIsRegisteredUnderASkill()
    {
        WriteSkills("");
        var mine = new MineAttributes { damage = 7f };

        // A mine record under the frost nova, and the null after it, are turned away silently; the
        // registered record stays.
        SkillManager.AddSkillAttributes(SkillTypes.FrostNova, mine);
        SkillManager.AddSkillAttributes(SkillTypes.Mine, null);
        Assert.IsType<FrostNovaAttributes>(SkillManager.GetSkillAttributes(SkillTypes.FrostNova));
        SkillManager.AddSkillAttributes(SkillTypes.Mine, mine);

        // The manager holds the very object it was given, so later changes through either
        // reference are seen by both.
        Assert.Same(mine, SkillManager.GetSkillAttributes(SkillTypes.Mine));
        Assert.True(SkillManager.HasSkillAttributes(SkillTypes.Mine));
        // The list of skills still has each skill once, in enum order, after the refused and the
        // accepted calls.
        Assert.Equal(Enum.GetValues<SkillTypes>(), SkillManager.GetSkillTypes());
    }

    [Fact]
    public void AWrittenSkillReadsBackTheSame()
    {
        var mine = new MineAttributes { unlockRegion = RegionTypes.Swamp, unlockLevel = 4, cooldown = 25f, radius = 1.5f, damage = 120f, detonateRadius = 0.5f };
        var document = new XmlDocument();
        var node = document.AddChildNode("skill")!;

        // Writes into the skill node, and the new record reads from that same node, so both
        // directions are tested together.
        mine.WriteToXml(node);
        var read = new MineAttributes();
        read.ReadFromXML(node);

        // The text includes the squared radii, so reading must bring those up to date as well.
        Assert.Equal(Describe(mine), Describe(read));
        // Compares the exact text: the order of the attributes and the decimal point are part of
        // the format.
        Assert.Equal("<skill><attributes unlockRegion=\"Swamp\" unlockLevel=\"4\" cooldown=\"25\" radius=\"1.5\" damage=\"120\" detonateRadius=\"0.5\" /></skill>", node.OuterXml);
    }

    /// <summary>
    /// Only writes the file; the records change with the next SkillManager.Load.
    /// </summary>
    private void WriteSkills(string body) => game.WriteResource("Properties/skills.xml", "<skills>" + body + "</skills>");

    /// <summary>
    /// Keeps the changes in the order given, which decides the result when Set and Increase meet on
    /// one value.
    /// </summary>
    private static SkillUpgrade Upgrade(params (UpgradeActionTypes Action, float Value, SkillUpgradeAttributeTypes Type)[] changes)
    {
        var upgrade = new SkillUpgrade();
        foreach (var (action, value, type) in changes)
            upgrade.attributes.Add(new SkillUpgradeAttribute { action = action, value = value, type = type });
        return upgrade;
    }

    /// <summary>
    /// Joins the values shared by the skills with those of the kind, squares beside their radii. A
    /// kind without an arm shows the shared part only, so its own values would go unchecked.
    /// </summary>
    private static string Describe(SkillAttributes attributes)
    {
        var common = FormattableString.Invariant($"{attributes.SkillType} {attributes.unlockRegion} {attributes.unlockLevel} {attributes.cooldown}");
        return common + attributes switch
        {
            FlameStrikeAttributes flame => FormattableString.Invariant($" r{flame.radius}/{flame.SqrRadius} d{flame.damage} burn{flame.additionalDamagePerSecond}/{flame.additionalDamageDuration}"),
            MineAttributes mine => FormattableString.Invariant($" r{mine.radius}/{mine.SqrRadius} d{mine.damage} det{mine.detonateRadius}/{mine.SqrDetonateRadius}"),
            SwapPositionAttributes swap => FormattableString.Invariant($" level{swap.towerLevel}"),
            FrostNovaAttributes frost => FormattableString.Invariant($" r{frost.radius}/{frost.SqrRadius} {frost.duration}s"),
            _ => "",
        };
    }
}
