/*
 * Checks how MobManager turns the mob property text into attributes and abilities, and how it
 * lists the mob types of each region. Tests of the property text pass mob fragments to Read, which
 * builds a MobGame over them, and then ask the static MobManager what it kept. The damaged inputs
 * pin down how far a fault reaches: the rest of the file, the rest of one mob, or a single ability
 * or entry. Because that registry is static, the class belongs to the "Game" collection, whose
 * tests xUnit does not run in parallel with each other.
 */
namespace Game.Tests;

[Collection("Game")]
public sealed class MobRegistryTests : IDisposable
{
    /// <summary>
    /// Stays null in tests that never call Read, which is why Dispose has to accept a missing game.
    /// </summary>
    private MobGame? game;

    public void Dispose() => game?.Dispose();

    /// <summary>
    /// Call it once per test: the field holds one game, and Dispose reaches only the one stored
    /// last.
    /// </summary>
    private MobGame Read(params string[] mobs) => game = new MobGame(MobXml.Mobs(mobs));

    [Fact]
    public void AnEmptyFile_GivesEveryTypeTheDefaults()
    {
        Read();
        Assert.Equal(92, MobManager.GetMobTypes().Length);
        foreach (var mobType in MobManager.GetAllMobTypes())
        {
            var attributes = MobManager.GetMobAttributes(mobType)!;
            // These are the registry's own defaults, not those of MobXml.Mob, which writes loot 10
            // and armour value 0 when a test leaves them out.
            Assert.Equal((100f, 1f, ArmorTypes.Unarmored, 1f, 100, false, 0),
                (attributes.lifePoints, attributes.movingSpeed, attributes.armorType, attributes.armorValue, attributes.loot, attributes.isLowPriority, attributes.GetAbilities().Length));
        }
    }

    [Fact]
    public void TheFirstDescriptionOfATypeWins_AndNothingAfterTheSecondIsRead()
    {
        // The second Zombie ends the reading, so 70 never replaces 50, and the Bat behind it keeps
        // the default 100 instead of 30.
        Read(MobXml.Mob(MobTypes.Zombie, life: 50f),
            MobXml.Mob(MobTypes.Zombie, life: 70f),
            MobXml.Mob(MobTypes.Bat, life: 30f));

        Assert.Equal(50f, MobManager.GetMobAttributes(MobTypes.Zombie)!.lifePoints);
        Assert.Equal(100f, MobManager.GetMobAttributes(MobTypes.Bat)!.lifePoints);
        Assert.Equal(92, MobManager.GetMobTypes().Length);
        Assert.Equal(1, game!.Game.LinesContaining("described twice"));
    }

    [Fact]
    public void AMobWithoutAReadableType_StopsTheReading()
    {
        // The unreadable type stands between two good mobs to show both sides of the stop: the
        // Zombie before it keeps its 50, the Bat after it stays at the default 100.
        Read(MobXml.Mob(MobTypes.Zombie, life: 50f), "<mob type=\"Dragon\" />", MobXml.Mob(MobTypes.Bat, life: 30f));

        Assert.Equal(50f, MobManager.GetMobAttributes(MobTypes.Zombie)!.lifePoints);
        Assert.Equal(100f, MobManager.GetMobAttributes(MobTypes.Bat)!.lifePoints);
    }

    [Fact]
    public void AMissingRequiredValue_KeepsWhatWasReadBeforeIt()
    {
        // Only armorValue is missing. Life 40, loot 7 and the armour type come before it in
        // reading order and are kept; speed 3 and the low priority are present in the text but
        // stay at their defaults of 1 and false. The fault ends this mob alone, so the Zombie
        // behind it still gets its 60.
        Read("<mob type=\"Bat\"><attributes lifePoints=\"40\" loot=\"7\" armorType=\"Armored\" movingSpeed=\"3\" isLowPriority=\"true\" /></mob>",
            MobXml.Mob(MobTypes.Zombie, life: 60f));

        var bat = MobManager.GetMobAttributes(MobTypes.Bat)!;
        Assert.Equal((40f, 7, ArmorTypes.Armored, 1f, 1f, false), (bat.lifePoints, bat.loot, bat.armorType, bat.armorValue, bat.movingSpeed, bat.isLowPriority));
        Assert.Equal(60f, MobManager.GetMobAttributes(MobTypes.Zombie)!.lifePoints);
    }

    [Fact]
    public void AnAbilityGivenTwice_KeepsTheFirst_AndEndsTheReadingOfThatMob()
    {
        // The attributes stand behind the abilities here, the reverse of what MobXml.Mob writes.
        // Life points still at 100 instead of 40 therefore show that the second Flying ended the
        // whole mob, not just its ability list.
        Read("<mob type=\"Bat\"><abilities>" + MobXml.Ability(MobAbilityTypes.Flying) + MobXml.Ability(MobAbilityTypes.Flying)
            + MobXml.Ability(MobAbilityTypes.Swimming) + "</abilities>"
            + "<attributes lifePoints=\"40\" loot=\"7\" armorType=\"Armored\" armorValue=\"2\" movingSpeed=\"3\" /></mob>");

        var bat = MobManager.GetMobAttributes(MobTypes.Bat)!;
        Assert.Equal([MobAbilityTypes.Flying], bat.GetAbilityTypes());
        Assert.Equal(100f, bat.lifePoints);
    }

    [Fact]
    public void AnAbilityNumberOutsideTheKinds_IsSkipped()
    {
        // Unlike a repeated ability, a number without a kind costs only its own entry, so the
        // Swimming behind it is still read.
        Read(MobXml.Mob(MobTypes.Bat, abilities: "<ability type=\"13\" />" + MobXml.Ability(MobAbilityTypes.Swimming)));

        Assert.Equal([MobAbilityTypes.Swimming], MobManager.GetMobAttributes(MobTypes.Bat)!.GetAbilityTypes());
    }

    [Fact]
    public void ARequiredEnumerationInsideAnAbility_EndsOnlyThatAbilitysReading()
    {
        // The Freezer lacks numberOfTargets and names an unreadable effect; it stays on the mob
        // with 0 targets and its interval of 4. The Summon behind it must arrive complete. Note
        // that the XML name numberOfSpawn fills the field numberOfSpawns.
        Read(MobXml.Mob(MobTypes.Bat, abilities:
            MobXml.Ability(MobAbilityTypes.Freezer, "interval=\"4\" effectType=\"Sparkles\"")
            + MobXml.Ability(MobAbilityTypes.Summon, "mobType=\"Goblin\" numberOfSpawn=\"2\" conditionType=\"Cooldown\" numberOfUses=\"3\"")));

        var bat = MobManager.GetMobAttributes(MobTypes.Bat)!;
        var freezer = (Freezer)bat.GetAbility(MobAbilityTypes.Freezer)!;
        Assert.Equal((0, 4f), (freezer.numberOfTargets, freezer.interval));
        var summon = (Summon)bat.GetAbility(MobAbilityTypes.Summon)!;
        Assert.Equal((MobTypes.Goblin, 2, Summon.ConditionTypes.Cooldown, 3), (summon.mobType, summon.numberOfSpawns, summon.conditionType, summon.numberOfUses));
    }

    [Fact]
    public void TheForestListsItsThirtyFourTypes_AsACopy()
    {
        Read();
        var forest = MobManager.GetMobTypes(RegionTypes.Forest);
        Assert.Equal(34, forest.Length);
        Assert.Equal(MobTypes.Monster_Blocker_M, forest[0]);
        Assert.Equal(MobTypes.Monster_SpeedBooster_Cylinder_S_2, forest[^1]);
        Assert.DoesNotContain(MobTypes.Monster_Strong_NoArmor_XL, forest);
        // Overwriting a slot of the returned array must not reach the registry, so the next call
        // has to give the old first type again.
        forest[0] = MobTypes.Goblin;
        Assert.Equal(MobTypes.Monster_Blocker_M, MobManager.GetMobTypes(RegionTypes.Forest)[0]);
        Assert.Equal([MobTypes.Goblin, MobTypes.Zombie], MobManager.GetMobTypes(RegionTypes.Swamp)[..2]);
        Assert.Equal(16, MobManager.GetMobTypes(RegionTypes.Swamp).Length);
    }

    [Fact]
    public void EveryTypeIsInExactlyOneRegionsList_ButTheForestBossWhichTheForestNeverListed()
    {
        var listed = Enum.GetValues<RegionTypes>().SelectMany(MobManager.GetMobTypes).ToList();

        // Distinct keeps the first occurrence of each type in order, so the two sequences are
        // equal only if no type is listed twice, within a region or across regions.
        Assert.Equal(listed.Distinct(), listed);
        // Both sides are sorted because the region lists follow their own order. The flower boss
        // is taken out of the expected types, as no region lists it.
        Assert.Equal(MobManager.GetAllMobTypes().Except([MobTypes.Monster_Boss_Flower]).Order(), listed.Order());
        // 34 + 16 + 18 + 23 = 91, one less than the 92 types of the registry; the difference is
        // the flower boss.
        Assert.Equal((34, 16, 18, 23), (MobManager.GetMobTypes(RegionTypes.Forest).Length, MobManager.GetMobTypes(RegionTypes.Swamp).Length,
            MobManager.GetMobTypes(RegionTypes.IcyMountains).Length, MobManager.GetMobTypes(RegionTypes.VolcanicArea).Length));
        Assert.Contains(MobTypes.Monster_Strong_NoArmor_XL, MobManager.GetMobTypes(RegionTypes.VolcanicArea));
        Assert.Contains(MobTypes.IceWolf, MobManager.GetMobTypes(RegionTypes.IcyMountains));
    }

    /// <summary>
    /// Each row gives the file text (null for no file), the number of Swamp types that survive, and
    /// a part of the log line expected once. Bad regions and bad mob entries are skipped singly,
    /// and the number 3 is not taken as a type either. In the last row Goblin stays in Swamp, which
    /// named it first, and Forest ends up empty.
    /// </summary>
    public static TheoryData<string?, int, string> DamagedRegionLists => new()
    {
        { null, 0, "do not exist" },
        { "<regions><region type=\"Forest\">", 0, "cannot be read" },
        { "", 0, "cannot be read" },
        { "<regions><region type=\"Desert\"><mob type=\"Goblin\" /></region><region type=\"Swamp\"><mob type=\"Goblin\" /></region></regions>", 1, "\"Desert\" is no region" },
        { "<regions><region type=\"Swamp\"><mob type=\"Dragon\" /><mob type=\"3\" /><mob type=\"Goblin\" /></region></regions>", 1, "\"Dragon\" in Swamp is no mob type" },
        { "<regions><region type=\"Swamp\"><mob type=\"Goblin\" /></region><region type=\"Forest\"><mob type=\"Goblin\" /></region></regions>", 1, "Goblin is listed again in Forest" },
    };

    [Theory]
    [MemberData(nameof(DamagedRegionLists))]
    public void ADamagedRegionListsFile_CostsALineAndKeepsOnlyWhatItCouldRead(string? file, int swampTypes, string line)
    {
        using var sandbox = new HeadlessGame();
        sandbox.ResourcesFolder();
        // A null text writes nothing, which is a different case from the empty file of the third
        // row.
        if (file != null)
            sandbox.WriteResource("Mobs/regions.xml", file);

        Assert.Equal(swampTypes, MobManager.GetMobTypes(RegionTypes.Swamp).Length);
        Assert.Empty(MobManager.GetMobTypes(RegionTypes.Forest));
        Assert.Equal(1, sandbox.LinesContaining(line));
        if (swampTypes > 0)
            Assert.Equal(MobTypes.Goblin, MobManager.GetMobTypes(RegionTypes.Swamp)[0]);
    }

    [Fact]
    public void WrittenAttributesAndAbilities_ReadBackTheSame()
    {
        // The values differ from the registry's defaults, so an attribute lost on the way out or
        // back would not be hidden by a default.
        Read(MobXml.Mob(MobTypes.Bat, life: 42.5f, loot: 9, armor: ArmorTypes.EnchantedArmor, armorValue: 2.25f, speed: 1.75f, abilities:
            MobXml.Ability(MobAbilityTypes.Immunity, "magicImmune=\"true\"")
            + MobXml.Ability(MobAbilityTypes.Summon, "mobType=\"Zombie\" numberOfSpawn=\"2\" conditionType=\"Cooldown\" summonEndlessly=\"true\" numberOfUses=\"4\" cooldownOfUse=\"2.5\"")
            + MobXml.Ability(MobAbilityTypes.Freezer, "numberOfTargets=\"2\" interval=\"6\" effectType=\"Freezing\"")
            + MobXml.Ability(MobAbilityTypes.ArmorAura, "value=\"3\" radius=\"2.5\"")));
        var original = MobManager.GetMobAttributes(MobTypes.Bat)!;

        var document = new System.Xml.XmlDocument();
        var mobNode = document.AppendChild(document.CreateElement("mob"))!;
        original.WriteToXml(mobNode);
        var copy = new MobAttributes();
        copy.ReadFromXML(mobNode);

        // Writing the copy again and comparing the texts covers every value that is written,
        // without listing the fields.
        Assert.Equal(mobNode.OuterXml, Written(copy));
        // The round trip would also agree if writer and reader both dropped a value, so the text
        // itself is pinned here, including the capitalised "False".
        Assert.Contains("lifePoints=\"42.5\" loot=\"9\" armorType=\"EnchantedArmor\" armorValue=\"2.25\" movingSpeed=\"1.75\" isLowPriority=\"False\"", mobNode.OuterXml);
        Assert.Contains("<ability type=\"Immunity\"><attributes pierceImmune=\"False\" stubImmune=\"False\" magicImmune=\"True\" /></ability>", mobNode.OuterXml);
        // Only magicImmune was set, so the list built from the three flags holds Magic alone.
        Assert.Equal([DamageTypes.Magic], ((Immunity)copy.GetAbility(MobAbilityTypes.Immunity)!).GetDamageTypes());
    }

    /// <summary>
    /// Uses a fresh document and the same bare "mob" element as the test, so the two texts can
    /// differ only in what the attributes write.
    /// </summary>
    private static string Written(MobAttributes attributes)
    {
        var document = new System.Xml.XmlDocument();
        var mobNode = document.AppendChild(document.CreateElement("mob"))!;
        attributes.WriteToXml(mobNode);
        return mobNode.OuterXml;
    }
}
