/*
 * Compares the shipped property files with what the game's managers make of them. For the writable
 * files, Write loads the manager and serialises its records, and AttributeSets flattens both trees
 * into comparable lines. The damage, levels and constants files are checked value by value against
 * the file read independently through LINQ to XML. The managers hold static data, so Dispose ends
 * the game and then loads the shipped combat data and mobs again for the tests that follow.
 */
using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using Engine;

namespace Game.Tests;

/// <summary>
/// Every shipped property file read through its manager: the files the game can write come back with
/// the same attributes, in the same order, on every element; the others read back as the records they describe.
/// </summary>
[Collection("Game")]
public sealed class ShippedPropertyRoundTripTests : IDisposable
{
    private readonly ProgressionGame game = new();

    public void Dispose()
    {
        game.Dispose();
        CombatData.ReadShipped();
        MobManager.Load();
    }

    /// <summary>
    /// Each name needs its own case in Write; without one, Write returns a bare root and the
    /// comparison fails.
    /// </summary>
    private static readonly string[] WrittenFileNames = ["towers", "skills", "mobs", "tree", "upgrades"];

    public static TheoryData<string> WrittenFiles => new(WrittenFileNames);

    [Theory]
    [MemberData(nameof(WrittenFiles))]
    public void AWrittenFileKeepsEveryAttributeOfTheShippedOne(string file)
    {
        var shipped = XDocument.Load(PropertiesFile(file)).Root!;

        var written = Write(file, shipped);

        // Arrays are compared position by position, so a moved element or attribute fails as well
        // as a lost one.
        Assert.Equal(AttributeSets(shipped), AttributeSets(written));
    }

    [Fact]
    public void EveryShippedPropertyFileIsCovered()
    {
        var files = Directory.GetFiles(Path.Combine(PackagedResources.Root, "Properties"), "*.xml").Select(Path.GetFileNameWithoutExtension);

        // Both sides are sorted because the directory listing promises no order. A newly shipped
        // file fails here until it is added to one of the two lists.
        Assert.Equal(WrittenFileNames.Concat(["damage", "levels", "constants"]).Order(), files.Order());
    }

    [Fact]
    public void TheDamageTableReadsBackEveryPairOfTheFileInOrder()
    {
        DamageManager.Load();

        foreach (var row in XDocument.Load(PropertiesFile("damage")).Root!.Elements("damage"))
        {
            var damageType = Enum.Parse<DamageTypes>((string)row.Attribute("type")!);
            var pairs = row.Elements("armor").Select(armor => (Enum.Parse<ArmorTypes>((string)armor.Attribute("type")!), (float)armor.Attribute("multiplier")!)).ToArray();
            // Compares the armour types as a sequence, so a missing, extra or reordered pair fails
            // before the multipliers are looked at.
            Assert.Equal(pairs.Select(pair => pair.Item1), DamageManager.GetArmorTypes(damageType));
            Assert.All(pairs, pair => Assert.Equal(pair.Item2, DamageManager.GetDamageMultiplier(damageType, pair.Item1)));
        }
    }

    [Fact]
    public void TheCatalogueReadsBackEveryLevelOfTheFile()
    {
        RegionManager.Load();
        var root = XDocument.Load(PropertiesFile("levels")).Root!;
        var levels = root.Descendants("level").ToArray();

        // The loop below only looks up levels that the file has; the count catches any the manager
        // holds beyond them.
        Assert.Equal(levels.Length, RegionManager.TotalLevelCount);
        Assert.Equal((int)root.Element("common_prices")!.Attribute("reward")!, RegionManager.CommonReward);
        foreach (var level in levels)
        {
            var info = RegionManager.GetLevelInfo((string)level.Attribute("scene")!)!;
            // The region's type stands two elements above the level, hence the double Parent.
            Assert.Equal(((string)level.Parent!.Parent!.Attribute("type")!, (float)level.Attribute("mapPosX")!, (float)level.Attribute("mapPosY")!),
                (info.Region.ToString(), info.MapPosition.X, info.MapPosition.Y));
            Assert.Equal(((bool)level.Attribute("hasRateAppPopup")!, (bool)level.Attribute("isBonus")!), (info.HasRateAppPopup, info.IsBonus));
        }
    }

    [Fact]
    public void TheConstantsReadBackAsTheFileGivesThem()
    {
        ConstantManager.Load();
        var constants = XDocument.Load(PropertiesFile("constants")).Root!.Element("constants")!;
        // Goes through float for every constant; a missing element or attribute throws instead of
        // giving zero.
        float Value(string name) => (float)constants.Element(name)!.Attribute("value")!;

        Assert.Equal((Value("standardRatio"), Value("accelerationRatio"), Value("nextWaveDelay")),
            (ConstantManager.standardRatio, ConstantManager.accelerationRatio, ConstantManager.NEXT_WAVE_DELAY));
        Assert.Equal((int)Value("friendRequestInterval"), ConstantManager.friendRequestInterval);
        // Compares the currency pairs as a sequence, so their order in the file counts too.
        Assert.Equal(constants.Elements("currencySymbol").Select(symbol => ((string)symbol.Attribute("iso")!, (string)symbol.Attribute("symbol")!)),
            ConstantManager.currencySymbolDictionary.Select(pair => (pair.Key, pair.Value)));
    }

    // The file as the game writes it back from what its manager read.
    private static XElement Write(string file, XElement shipped)
    {
        var document = new XmlDocument();
        var root = document.AddChildNode(shipped.Name.LocalName)!;
        // Each case loads first, so that what is written comes from the shipped file and not from
        // an earlier test's data.
        switch (file)
        {
            case "towers":
                TowerManager.Load();
                // The types are taken in the shipped file's order, so the order in which the
                // manager stores its records does not affect the comparison.
                foreach (var type in RecordTypes<TowerTypes>(shipped, "tower"))
                    TowerManager.GetTowerAttributes(type)!.WriteToXml(Entry(root, "tower", type));
                break;
            case "skills":
                SkillManager.Load();
                foreach (var type in RecordTypes<SkillTypes>(shipped, "skill"))
                    SkillManager.GetSkillAttributes(type)!.WriteToXml(Entry(root, "skill", type));
                break;
            case "mobs":
                MobManager.Load();
                foreach (var type in RecordTypes<MobTypes>(shipped, "mob"))
                    MobManager.GetMobAttributes(type)!.WriteToXml(Entry(root, "mob", type));
                break;
            case "tree":
                TowerTree.Load();
                // The tree and the upgrades serialise themselves under the root, so no entries are
                // made for them here.
                TowerTree.DefaultTowerTree.Serialize(root);
                break;
            case "upgrades":
                UpgradeManager.Load();
                UpgradeManager.Upgrades.Serialize(root);
                break;
        }
        // Parsing the text again turns the XmlDocument result into the same LINQ to XML form as
        // the shipped side.
        return XElement.Parse(root.OuterXml);
    }

    /// <summary>
    /// Enum.Parse throws on an unknown name, so a shipped record without a matching member fails
    /// the test instead of being skipped.
    /// </summary>
    private static IEnumerable<TEnum> RecordTypes<TEnum>(XElement shipped, string name)
        where TEnum : struct, Enum =>
        shipped.Descendants(name).Select(entry => Enum.Parse<TEnum>((string)entry.Attribute("type")!));

    private static XmlElement Entry(XmlNode root, string name, Enum type)
    {
        var entry = root.AddChildNode(name)!;
        // Added before the record writes itself, so the type comes first on the entry.
        entry.AddAttribute("type", type.ToString());
        return entry;
    }

    // Each element with attributes, by its path, with its attributes in order; the game spells "True"
    // and numbers its own way, so values are compared as what they read as. Empty holders the game
    // writes for a record without values carry nothing and are left out.
    private static string[] AttributeSets(XElement root) =>
        root.DescendantsAndSelf()
            .Where(element => element.HasAttributes)
            .Select(element => ElementPath(element) + ": " + string.Join(" ", element.Attributes().Select(attribute => attribute.Name + "=" + Normalised(attribute.Value))))
            .ToArray();

    /// <summary>
    /// Ancestors come from the inside out, so they are reversed to read from the root, as in
    /// "towers/tower/attributes".
    /// </summary>
    private static string ElementPath(XElement element) =>
        string.Join("/", element.AncestorsAndSelf().Reverse().Select(step => step.Name.LocalName));

    /// <summary>
    /// "true" and "True" both become "True", and "2.50" and "2.5" get the same float spelling. Text
    /// that is neither a flag nor a number must match exactly.
    /// </summary>
    private static string Normalised(string value) =>
        bool.TryParse(value, out var flag) ? flag.ToString()
        : float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? FloatText.Format(number)
        : value;

    private static string PropertiesFile(string name) => Path.Combine(PackagedResources.Root, "Properties", name + ".xml");
}
