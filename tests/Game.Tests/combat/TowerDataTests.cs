/*
 * Checks how tower values travel from towers.xml into the static TowerManager table and through
 * upgrades, reloads, writing and description. A test usually writes a file body with WriteTowers,
 * calls TowerManager.Load and looks at the TowerAttributes object for a type. Writing alone
 * changes nothing in the table; the values arrive with Load. Describe and DescribeAll turn values
 * into text, so that a whole tower or ability is compared in one assertion. Because the table is
 * static and outlives a test, Dispose reads the combat data again at the end.
 */
using System.Xml;
using Engine;

namespace Game.Tests;

/// <summary>
/// Test classes of one xunit collection do not run in parallel with each other, which tests on a
/// shared static table need.
/// </summary>
[Collection("Game")]
public sealed class TowerDataTests : IDisposable
{
    /// <summary>
    /// xunit builds a new instance of the class for each test case, so each case starts with its
    /// own game.
    /// </summary>
    private readonly ProgressionGame game = new();

    /// <summary>
    /// Runs after each test case. ReadShipped comes last, when the game with the test's files has
    /// been disposed, so the static tables are filled again after the test's own towers.
    /// </summary>
    public void Dispose()
    {
        game.Dispose();
        GameState.Reset();
        CombatData.ReadShipped();
    }

    [Fact]
    public void AFileWithoutTowersLeavesEveryTypeAtTheDefaults()
    {
        // An XML comment keeps the file well formed while giving the reader no tower element at
        // all.
        WriteTowers("<!-- nothing yet -->");

        TowerManager.Load();

        // Sorted by enum value before comparing, because the table has an order of its own: a type
        // that was removed and then read again stands last.
        Assert.Equal(Enum.GetValues<TowerTypes>(), TowerManager.GetTowerTypes().Order());
        Assert.Equal(35, TowerManager.GetAllTowerTypes().Length);
        Assert.All(TowerManager.GetAllTowerTypes(), type =>
        {
            var attributes = TowerManager.GetTowerAttributes(type)!;
            Assert.Equal((RegionTypes.Forest, 1, 100), (attributes.unlockRegion, attributes.unlockLevel, attributes.goldCost));
            Assert.Equal((1f, 3f, 9f, DamageTypes.Pierce, 10f, 0f, 1f),
                (attributes.rateOfFire, attributes.attackRange, attributes.SqrAttackRange, attributes.damageType, attributes.damageValue, attributes.reduceArmorOnHit, attributes.protectionCooldown));
            Assert.Empty(attributes.GetAbilityTypes());
        });
        // A tower absent from the file costs no warning; it is a number absent from an attributes
        // element that does.
        Assert.Equal(0, LoggedLines.Count(LoggedLines.Warning));
    }

    [Fact]
    public void ATowerAnywhereInTheFileIsReadAndAMissingNumberReadsZeroWithAWarning()
    {
        // The tower sits inside a group element, so it is found below the root's direct children.
        // Its attributes element leaves out goldCost, which therefore ends at 0 and not at the
        // default 100: a gap in an existing element does not fall back to the default.
        WriteTowers("""
            <group><tower type="Tower_Red_L2">
              <attributes unlockRegion="Swamp" unlockLevel="4" rateOfFire="2.5" attackRange="4" damageType="Magic" damageValue="7" protectionCooldown="3" />
              <notes>ignored</notes>
            </tower></group>
            """);

        TowerManager.Load();

        var attributes = TowerManager.GetTowerAttributes(TowerTypes.Tower_Red_L2)!;
        Assert.Equal((RegionTypes.Swamp, 4, 0), (attributes.unlockRegion, attributes.unlockLevel, attributes.goldCost));
        Assert.Equal((2.5f, 16f, DamageTypes.Magic, 7f, 3f), (attributes.rateOfFire, attributes.SqrAttackRange, attributes.damageType, attributes.damageValue, attributes.protectionCooldown));
        // Both conditions must hold on the same line, so the warning has to name the attribute
        // that is missing.
        Assert.Single(ZemDebug.Lines, line => line.Contains(LoggedLines.Warning, StringComparison.Ordinal) && line.Contains("goldCost", StringComparison.Ordinal));
    }

    /// <summary>
    /// The expected text has the form that Describe gives, squared radius included. An ability with
    /// no attributes element keeps its own defaults without a warning (0.5 and 2, squared 4), but
    /// once the element exists each value it lacks reads as zero and warns. Of two attributes
    /// elements the later one wins. Text that is no number, such as "two", counts like a missing
    /// value. The pulse with just a damage type warns four times: three numbers and the
    /// useTowerAttributes flag.
    /// </summary>
    public static TheoryData<string, string, int> Abilities => new()
    {
        // An ability's file entry, what it reads as, and the warnings it costs.
        { """<ability type="AreaDamage" />""", "AreaDamage 0.5 2 4", 0 },
        { """<ability type="AreaDamage"><attributes valueOfDamage="0.25" /></ability>""", "AreaDamage 0.25 0 0", 1 },
        { """<ability type="AreaDamage"><attributes valueOfDamage="0.25" radiusArea="1.5" /><attributes valueOfDamage="0.75" radiusArea="3" /></ability>""", "AreaDamage 0.75 3 9", 0 },
        { """<ability type="AntiAir" />""", "AntiAir", 0 },
        { """<ability type="Slow"><attributes slowValue="0.3" slowDuration="2" /></ability>""", "Slow 0.3 2", 0 },
        { """<ability type="Multishot"><attributes numberOfTargets="3" /></ability>""", "Multishot 3", 0 },
        { """<ability type="Multishot"><attributes numberOfTargets="two" /></ability>""", "Multishot 0", 1 },
        { """<ability type="DamagePulse"><attributes damageValue="12" radiusOfPulse="2" intervalOfPulse="1.5" damageType="Magic" useTowerAttributes="True" /></ability>""", "DamagePulse 12 2 1.5 Magic True", 0 },
        { """<ability type="DamagePulse"><attributes damageType="Stub" /></ability>""", "DamagePulse 0 0 0 Stub False", 4 },
        { """<ability type="DamageOverTime"><attributes burnDamageValue="4" burnInterval="0.5" burnDuration="3" /></ability>""", "DamageOverTime 4 0.5 3", 0 },
    };

    [Theory]
    [MemberData(nameof(Abilities))]
    public void AnAbilityReadsItsValuesOrZeroForAMissingOne(string entry, string expected, int warnings)
    {
        WriteTowers(Tower("Tower_Green_L1", $"<abilities>{entry}</abilities>"));

        TowerManager.Load();

        var attributes = TowerManager.GetTowerAttributes(TowerTypes.Tower_Green_L1)!;
        Assert.Equal([expected], attributes.GetAbilities().Select(Describe));
        // The tower has no attributes element of its own, and that costs nothing, so the count
        // belongs to the ability alone.
        Assert.Equal(warnings, LoggedLines.Count(LoggedLines.Warning));
    }

    /// <summary>
    /// Each row has a fault that no zero can stand in for: an unknown tower type, region or
    /// ability, a missing damage type on a tower or a pulse, or the same ability twice. Such a
    /// fault ends the reading of that tower with a logged exception, where a missing number costs a
    /// warning.
    /// </summary>
    [Theory]
    [InlineData("""<tower type="Tower_Purple"><attributes unlockRegion="Forest" damageType="Pierce" /></tower>""")]
    [InlineData("""<tower type="Tower_Red_L3"><attributes unlockRegion="Desert" goldCost="5" damageType="Pierce" /></tower>""")]
    [InlineData("""<tower type="Tower_Red_L3"><attributes unlockRegion="Forest" goldCost="5" /></tower>""")]
    [InlineData("""<tower type="Tower_Red_L3"><abilities><ability type="Teleport" /></abilities></tower>""")]
    [InlineData("""<tower type="Tower_Red_L3"><abilities><ability type="AntiAir" /><ability type="AntiAir" /></abilities></tower>""")]
    [InlineData("""<tower type="Tower_Red_L3"><abilities><ability type="DamagePulse"><attributes damageValue="3" /></ability></abilities></tower>""")]
    public void AFaultyTowerIsLoggedAndTheOthersAreReadAllTheSame(string faulty)
    {
        // The faulty tower comes first, so the value 70 proves that reading went on after it. The
        // message counts towers from 1, hence "Tower 1" below.
        WriteTowers(faulty + Tower("Tower_Red_L1", Attributes(goldCost: 70)));

        TowerManager.Load();

        Assert.Equal(70, TowerManager.GetTowerAttributes(TowerTypes.Tower_Red_L1)!.goldCost);
        Assert.Single(game.Exceptions, line => line.StartsWith("Tower 1 of \"towers\" is not read in full", StringComparison.Ordinal));
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Enum.Parse in .NET accepts integer text even when no member has that value, so numbers need
    /// a check of their own. Unlike the unknown name "Teleport" above, they cost a warning and the
    /// one ability, not the rest of the tower.
    /// </summary>
    [Theory]
    [InlineData("6")]
    [InlineData("-1")]
    [InlineData("99")]
    public void AnAbilityOfAKindOutsideTheSix_IsSkippedWithAWarning_AndTheRestOfTheTowerIsRead(string kind)
    {
        // The unknown kind stands between two good abilities, and the tower's attributes follow
        // the whole list, so stopping early at either place would show. Its slowValue of 9 must
        // not reach the Slow ability before it.
        WriteTowers(Tower("Tower_Green_L1", $"""
            <abilities>
              <ability type="Slow"><attributes slowValue="0.3" slowDuration="2" /></ability>
              <ability type="{kind}"><attributes slowValue="9" /></ability>
              <ability type="AntiAir" />
            </abilities>
            """ + Attributes(goldCost: 140)) + Tower("Tower_Red_L1", Attributes(goldCost: 70)));

        TowerManager.Load();

        var attributes = TowerManager.GetTowerAttributes(TowerTypes.Tower_Green_L1)!;
        Assert.Equal(["Slow 0.3 2", "AntiAir"], attributes.GetAbilities().Select(Describe));
        Assert.Equal((140, DamageTypes.Stub, 10f), (attributes.goldCost, attributes.damageType, attributes.damageValue));
        Assert.Equal(70, TowerManager.GetTowerAttributes(TowerTypes.Tower_Red_L1)!.goldCost);
        // The space after the number keeps a longer number with the same start from matching.
        Assert.Single(ZemDebug.Lines, line => line.Contains(LoggedLines.Warning, StringComparison.Ordinal) && line.Contains($"type {kind} ", StringComparison.Ordinal));
        Assert.Empty(game.Exceptions);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Worked from the starting values: range 3 + 1.5 = 4.5 with square 20.25, and area radius 1 +
    /// 1.5 = 2.5 with square 6.25, so the squares must follow their value. The number of targets is
    /// whole, so 2 + 1.5 = 3.5 is cut to 3. The last row casts a number beyond the fifteen types
    /// listed before it and expects no change.
    /// </summary>
    public static TheoryData<TowerUpgradeAttributeTypes, string, bool> ChangedValues => new()
    {
        // Each change is Increase 1.5, on a tower with every ability and on one without any; the
        // starting values are those of the tower entries below. An ability value changes only where
        // the tower has the ability.
        { TowerUpgradeAttributeTypes.Range, "range 4.5 20.25", true },
        { TowerUpgradeAttributeTypes.Damage, "damage 11.5", true },
        { TowerUpgradeAttributeTypes.RateOfFire, "rate 2.5", true },
        { TowerUpgradeAttributeTypes.ReduceArmorOnHit, "armor 1.5", true },
        { TowerUpgradeAttributeTypes.AreaDamagePercent, "AreaDamage 2 1 1", false },
        { TowerUpgradeAttributeTypes.AreaDamageRadius, "AreaDamage 0.5 2.5 6.25", false },
        { TowerUpgradeAttributeTypes.SlowValue, "Slow 1.75 2", false },
        { TowerUpgradeAttributeTypes.SlowDuration, "Slow 0.25 3.5", false },
        { TowerUpgradeAttributeTypes.NumberOfTargets, "Multishot 3", false },
        { TowerUpgradeAttributeTypes.DamagePulseDamage, "DamagePulse 13.5 2 1 Stub False", false },
        { TowerUpgradeAttributeTypes.DamagePulseRadius, "DamagePulse 12 3.5 1 Stub False", false },
        { TowerUpgradeAttributeTypes.DamagePulseInterval, "DamagePulse 12 2 2.5 Stub False", false },
        { TowerUpgradeAttributeTypes.BurningDamage, "DamageOverTime 5.5 0.5 3", false },
        { TowerUpgradeAttributeTypes.BurningInterval, "DamageOverTime 4 2 3", false },
        { TowerUpgradeAttributeTypes.BurningDuration, "DamageOverTime 4 0.5 4.5", false },
        { (TowerUpgradeAttributeTypes)15, "", false },
    };

    [Theory]
    [MemberData(nameof(ChangedValues))]
    public void AnUpgradeChangesTheOneValueItsTypeNames(TowerUpgradeAttributeTypes type, string changed, bool alsoWithoutAbilities)
    {
        // Blue L1 has all six abilities and Blue L2 none, with otherwise equal values, so the same
        // upgrade can be tried on both.
        WriteTowers(Tower("Tower_Blue_L1", Attributes(goldCost: 100) + AllAbilities) + Tower("Tower_Blue_L2", Attributes(goldCost: 100)));
        TowerManager.Load();
        var full = TowerManager.GetTowerAttributes(TowerTypes.Tower_Blue_L1)!;
        var bare = TowerManager.GetTowerAttributes(TowerTypes.Tower_Blue_L2)!;
        // Upgrade changes the object in place, so the state before it has to be kept as text.
        var fullBefore = DescribeAll(full);
        var bareBefore = DescribeAll(bare);

        var upgrade = Upgrade((UpgradeActionTypes.Increase, 1.5f, type));
        full.Upgrade(upgrade);
        bare.Upgrade(upgrade);

        // Except leaves the lines that were not there before. Exactly one may remain: a second
        // changed value would add a " | " and fail the comparison, and no change at all gives the
        // empty string.
        Assert.Equal(changed, string.Join(" | ", DescribeAll(full).Except(fullBefore)));
        Assert.Equal(alsoWithoutAbilities ? changed : "", string.Join(" | ", DescribeAll(bare).Except(bareBefore)));
    }

    [Fact]
    public void SetThenIncreaseGivesAnotherResultThanIncreaseThenSet()
    {
        var attributes = new TowerAttributes();

        // Changes apply in list order. From the default range 3: set to 5, then plus 1, gives 6
        // and the square 36.
        attributes.Upgrade(Upgrade((UpgradeActionTypes.Set, 5f, TowerUpgradeAttributeTypes.Range), (UpgradeActionTypes.Increase, 1f, TowerUpgradeAttributeTypes.Range)));
        var setFirst = (attributes.attackRange, attributes.SqrAttackRange);
        // Goes on from the 6 left by the first upgrade: plus 1 gives 7, then the set brings it to
        // 5 and the square to 25.
        attributes.Upgrade(Upgrade((UpgradeActionTypes.Increase, 1f, TowerUpgradeAttributeTypes.Range), (UpgradeActionTypes.Set, 5f, TowerUpgradeAttributeTypes.Range)));
        var increaseFirst = (attributes.attackRange, attributes.SqrAttackRange);

        Assert.Equal((6f, 36f), setFirst);
        Assert.Equal((5f, 25f), increaseFirst);
        // The default damage 10 less 8 leaves 2.
        attributes.Upgrade(Upgrade((UpgradeActionTypes.Reduce, 8f, TowerUpgradeAttributeTypes.Damage)));
        Assert.Equal(2f, attributes.damageValue);
        // A null upgrade is accepted and leaves the range where it was.
        attributes.Upgrade(null);
        Assert.Equal(5f, attributes.attackRange);
    }

    [Fact]
    public void AReloadKeepsEveryObjectAndBringsBackTheFileValuesHoweverOftenItIsUpgraded()
    {
        WriteTowers(Tower("Tower_Green_L1", Attributes(goldCost: 120) + """<abilities><ability type="AreaDamage"><attributes valueOfDamage="0.5" radiusArea="1" /></ability></abilities>"""));
        TowerManager.Load();
        var shared = TowerManager.GetTowerAttributes(TowerTypes.Tower_Green_L1)!;
        var upgrade = Upgrade((UpgradeActionTypes.Increase, 2f, TowerUpgradeAttributeTypes.ReduceArmorOnHit), (UpgradeActionTypes.Increase, 1f, TowerUpgradeAttributeTypes.AreaDamageRadius));
        var changes = 0;
        // The listener is added after the first load, so it counts just what the two refreshes
        // below cause.
        shared.onChanged.AddListener(_ => changes++);

        for (var refresh = 0; refresh < 2; refresh++)
        {
            // Load keeps the TowerAttributes object but puts new ability objects into it. Code may
            // hold on to the former across a reload, but an ability held from before is no longer
            // the tower's.
            var abilityBefore = shared.GetAbility(TowerAbilityTypes.AreaDamage);
            TowerManager.Load();
            shared.Upgrade(upgrade);
            Assert.NotSame(abilityBefore, shared.GetAbility(TowerAbilityTypes.AreaDamage));
        }

        Assert.Same(shared, TowerManager.GetTowerAttributes(TowerTypes.Tower_Green_L1));
        // Without the reset by Load two rounds would add up to an armor reduction of 4 and a
        // radius of 3. With it, each round starts from 0 and 1, giving 2 and a radius of 2,
        // squared 4.
        Assert.Equal((2f, 4f), (shared.reduceArmorOnHit, ((AreaDamage)shared.GetAbility(TowerAbilityTypes.AreaDamage)!).SqrRadiusArea));
        // Two notices for each refresh, that is for one reload and one upgrade together.
        Assert.Equal(4, changes);
    }

    /// <summary>
    /// The first entry lacks its damage type and the second names Slow twice, so both stop partway
    /// through. What was not reached must still be reset, or the upgrade would pile up with each
    /// reload.
    /// </summary>
    [Theory]
    [InlineData("""<attributes unlockRegion="Forest" unlockLevel="1" goldCost="120" rateOfFire="1" attackRange="3" damageValue="40" />""")]
    [InlineData("""<abilities><ability type="Slow" /><ability type="Slow" /></abilities>""")]
    public void AnEntryReadOnlyPartlyNeverKeepsAnUpgradeAcrossReloads(string content)
    {
        WriteTowers(Tower("Tower_Green_L1", content));
        // Taken before the first load of this file: the table already holds an object for the
        // type, and Load fills that same object.
        var shared = TowerManager.GetTowerAttributes(TowerTypes.Tower_Green_L1)!;
        var upgrade = Upgrade((UpgradeActionTypes.Increase, 2f, TowerUpgradeAttributeTypes.Damage), (UpgradeActionTypes.Increase, 1f, TowerUpgradeAttributeTypes.Range));

        for (var refresh = 0; refresh < 3; refresh++)
        {
            TowerManager.Load();
            shared.Upgrade(upgrade);
        }

        // The fault comes before the damage, which is back at the default 10 on every reload.
        Assert.Equal((12f, 4f), (shared.damageValue, shared.attackRange));
    }

    /// <summary>
    /// The first row is XML whose elements are never closed; null stands for deleting the file.
    /// </summary>
    [Theory]
    [InlineData("<towers><tower type=\"Tower_Green_L1\">")]
    [InlineData(null)]
    public void AFileThatBreaksOrGoesMissingLeavesTheValuesLastReadWithoutTheUpgrades(string? broken)
    {
        WriteTowers(Tower("Tower_Green_L1", Attributes(goldCost: 120)));
        TowerManager.Load();
        var shared = TowerManager.GetTowerAttributes(TowerTypes.Tower_Green_L1)!;
        shared.Upgrade(Upgrade((UpgradeActionTypes.Increase, 2f, TowerUpgradeAttributeTypes.Damage)));

        if (broken == null)
            File.Delete(Path.Combine(PackagedResources.Root, "Properties", "towers.xml"));
        else
            game.WriteResource("Properties/towers.xml", broken);
        TowerManager.Load();

        // The failed load still undoes the upgrade: damage is 10 again, not 12, while the cost
        // stays at the 120 read before.
        Assert.Equal((120, 10f), (shared.goldCost, shared.damageValue));
        Assert.Single(game.Exceptions);
    }

    [Fact]
    public void OwnedAndAddedEntriesFollowTheRegistryRules()
    {
        // Written but not loaded, so the steps up to the next WriteTowers work on the table as it
        // stands.
        WriteTowers("");
        var added = new TowerAttributes { goldCost = 1 };

        TowerManager.AddTowerAttributes(TowerTypes.none, added);
        // Adding null is ignored and does not clear the entry, as the next line shows.
        TowerManager.AddTowerAttributes(TowerTypes.none, null);
        Assert.Same(added, TowerManager.GetTowerAttributes(TowerTypes.none));
        Assert.True(TowerManager.RemoveTowerAttributes(TowerTypes.none));
        // Removing reports whether there was an entry, so the second call gives false. Looking up
        // a removed type gives null and does not throw.
        Assert.False(TowerManager.RemoveTowerAttributes(TowerTypes.none));
        Assert.False(TowerManager.HasTowerAttributes(TowerTypes.none));
        Assert.Null(TowerManager.GetTowerAttributes(TowerTypes.none));

        WriteTowers(Tower("none", Attributes(goldCost: 9)));
        // Load creates an entry for a type that the table no longer has, and it goes to the end of
        // the order.
        TowerManager.Load();
        Assert.Equal(9, TowerManager.GetTowerAttributes(TowerTypes.none)!.goldCost);
        Assert.Equal(TowerTypes.none, TowerManager.GetTowerTypes()[^1]);
    }

    [Fact]
    public void AWrittenTowerReadsBackTheSame()
    {
        WriteTowers(Tower("Tower_Blue_L1", Attributes(goldCost: 130) + AllAbilities));
        TowerManager.Load();
        var original = TowerManager.GetTowerAttributes(TowerTypes.Tower_Blue_L1)!;
        var document = new XmlDocument();
        var node = document.AddChildNode("tower")!;

        original.WriteToXml(node);
        // A new object starts with the default values and no abilities, so the cost 130 and the
        // six abilities can come just from the written node.
        var read = new TowerAttributes();
        read.ReadFromXML(node);

        Assert.Equal(DescribeAll(original), DescribeAll(read));
        // An ability without values is written without an attributes child.
        Assert.Contains("<ability type=\"AntiAir\" />", node.OuterXml, StringComparison.Ordinal);
    }

    [Fact]
    public void ATowerIsAvailableFromItsUnlockLevelOnwardWhenTheCatalogueHasThatLevel()
    {
        // Levels count from 1 within a region, and Swamp comes after Forest in the catalogue. For
        // an unlock at Forest 2, F1 is too early, F2 is the level itself and S1 is later.
        game.WriteLevels("""<region type="Forest"><package><level scene="F1" /><level scene="F2" /></package></region><region type="Swamp"><package><level scene="S1" /></package></region>""");
        var attributes = new TowerAttributes { unlockRegion = RegionTypes.Forest, unlockLevel = 2 };

        Assert.Equal([false, true, true], new[] { "F1", "F2", "S1" }.Select(scene => attributes.IsAvailableOn(RegionManager.GetLevelInfo(scene))));
        Assert.False(attributes.IsAvailableOn(null));
        // Forest has two levels, so level 3 does not exist there. The tower then stays unavailable
        // even on S1, though that region comes later.
        attributes.unlockLevel = 3;
        Assert.False(attributes.IsAvailableOn(RegionManager.GetLevelInfo("S1")));
    }

    [Fact]
    public void TheDescriptionNamesTheTowerAndListsItsValuesAndAbilities()
    {
        // The names and labels come from the chosen language, so it is fixed before the text is
        // built.
        LanguageManager.ChangeLanguage("English");
        var attributes = new TowerAttributes { goldCost = 70, damageValue = 5.5f, rateOfFire = 1.5f, damageType = DamageTypes.Magic };
        attributes.AddAbility(TowerAbilityTypes.AntiAir, new AntiAir());
        attributes.AddAbility(TowerAbilityTypes.Slow, new SlowAbility());

        // The caller gives the type, which supplies the name "Arrow Tower". The range was not set
        // above and shows the default 3; abilities follow in the order they were added.
        var text = attributes.GetDescriptionAs(TowerTypes.Tower_Red_L1);

        Assert.Equal(
            "[FFD800]Arrow Tower[-]\nCost: [FFD800]70[-]\nDamage: [FFD800]5.5[-]\nRate of fire: [FFD800]1.5[-]\nRange: [FFD800]3[-]\n"
            + "Damage type: [FFD800]Magic[-]\nAbilities:\n[FFD800]Anti-air[-]\n[FFD800]Slow[-]\n",
            text);
    }

    /// <summary>
    /// One ability of each of the six kinds. These numbers are the starting values behind
    /// ChangedValues, so a change here means working out the expected texts there again.
    /// </summary>
    private const string AllAbilities = """
        <abilities>
          <ability type="AreaDamage"><attributes valueOfDamage="0.5" radiusArea="1" /></ability>
          <ability type="AntiAir" />
          <ability type="Slow"><attributes slowValue="0.25" slowDuration="2" /></ability>
          <ability type="Multishot"><attributes numberOfTargets="2" /></ability>
          <ability type="DamagePulse"><attributes damageValue="12" radiusOfPulse="2" intervalOfPulse="1" damageType="Stub" useTowerAttributes="false" /></ability>
          <ability type="DamageOverTime"><attributes burnDamageValue="4" burnInterval="0.5" burnDuration="3" /></ability>
        </abilities>
        """;

    /// <summary>
    /// Writes the file and no more; the test must call TowerManager.Load to bring it into the
    /// table.
    /// </summary>
    private void WriteTowers(string body) => game.WriteResource("Properties/towers.xml", "<towers>" + body + "</towers>");

    private static string Tower(string type, string content) => $"""<tower type="{type}">{content}</tower>""";

    /// <summary>
    /// The damage type is Stub where the default is Pierce, so a tower that was read can be told
    /// from an untouched one.
    /// </summary>
    private static string Attributes(int goldCost) =>
        $"""<attributes unlockRegion="Forest" unlockLevel="1" goldCost="{goldCost}" rateOfFire="1" attackRange="3" damageType="Stub" damageValue="10" protectionCooldown="1" />""";

    /// <summary>
    /// Keeps the changes in the order given, which decides the result when Set and Increase meet on
    /// the same value.
    /// </summary>
    private static TowerUpgrade Upgrade(params (UpgradeActionTypes Action, float Value, TowerUpgradeAttributeTypes Type)[] changes)
    {
        var upgrade = new TowerUpgrade();
        foreach (var (action, value, type) in changes)
            upgrade.attributes.Add(new TowerUpgradeAttribute { action = action, value = value, type = type });
        return upgrade;
    }

    /// <summary>
    /// One line for each value an upgrade can change, with the range next to its square, so that
    /// comparing two results shows which value moved. The first line gathers values that no row of
    /// ChangedValues expects to move.
    /// </summary>
    private static string[] DescribeAll(TowerAttributes attributes) =>
        new[]
        {
            $"{attributes.unlockRegion} {attributes.unlockLevel} {attributes.goldCost} {attributes.damageType} {attributes.protectionCooldown}",
            Invariant($"range {attributes.attackRange} {attributes.SqrAttackRange}"),
            Invariant($"damage {attributes.damageValue}"),
            Invariant($"rate {attributes.rateOfFire}"),
            Invariant($"armor {attributes.reduceArmorOnHit}"),
        }.Concat(attributes.GetAbilities().Select(Describe)).ToArray();

    /// <summary>
    /// Kinds with values list them in a fixed order; AntiAir has none and falls to the last arm,
    /// which gives its type name.
    /// </summary>
    private static string Describe(TowerAbility ability) => ability switch
    {
        AreaDamage area => Invariant($"AreaDamage {area.valueOfDamage} {area.radiusArea} {area.SqrRadiusArea}"),
        SlowAbility slow => Invariant($"Slow {slow.slowValue} {slow.slowDuration}"),
        Multishot multishot => Invariant($"Multishot {multishot.numberOfTargets}"),
        DamagePulse pulse => Invariant($"DamagePulse {pulse.damageValue} {pulse.radiusOfPulse} {pulse.intervalOfPulse} {pulse.damageType} {pulse.useTowerAttributes}"),
        DamageOverTime burning => Invariant($"DamageOverTime {burning.burnDamageValue} {burning.burnInterval} {burning.burnDuration}"),
        _ => ability.Type.ToString(),
    };

    /// <summary>
    /// Formats with the invariant culture, so 0.5 is not written as "0,5" on a machine with another
    /// number format.
    /// </summary>
    private static string Invariant(FormattableString text) => FormattableString.Invariant(text);
}
