/*
 * Checks how RegionManager turns the levels file into regions, packages and numbered levels, and
 * the order of play that results. A test writes a small catalogue through ProgressionGame and then
 * asks the static RegionManager, so the file has to be written before the questions. The campaign
 * test at the end writes nothing and thereby reads the packaged file. Others work on LevelInfo
 * itself: its prices, its copies, its way to XML and back, and its share button.
 */
using System.Numerics;
using System.Xml;

namespace Game.Tests;

[Collection("Game")]
public sealed class LevelCatalogueTests : IDisposable
{
    private readonly ProgressionGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void RegionsPlayInFileOrderAndLevelsNumberThroughPackages()
    {
        // Swamp stands before Forest, so the expected order can come only from the file.
        game.WriteLevels("""
            <region type="Swamp"><package>
              <level scene="s1" /><level scene="s2" />
            </package></region>
            <region type="Forest">
              <package><level scene="f1" /><level scene="f2" /><level scene="f3" /></package>
              <package><level scene="f4" /><level scene="f5" /></package>
            </region>
            """);

        Assert.Equal([RegionTypes.Swamp, RegionTypes.Forest], RegionManager.GetRegions());
        Assert.Equal("s1", RegionManager.GetFirstLevelInfo()?.Scene);
        Assert.Equal([1, 2], RegionManager.GetPackages(RegionTypes.Forest));
        // Numbering runs on through the packages of a region: the second Forest package begins at
        // 4, not at 1.
        Assert.Equal([1, 2, 3, 4, 5], RegionManager.GetLevels(RegionTypes.Forest, 1).Concat(RegionManager.GetLevels(RegionTypes.Forest, 2)).Select(level => level.Level));
        // Two levels in the second package, 3 + 2 in Forest, and 5 + 2 with Swamp.
        Assert.Equal((2, 5, 7), (RegionManager.GetLevelCount(RegionTypes.Forest, 2), RegionManager.GetLevelCount(RegionTypes.Forest), RegionManager.TotalLevelCount));

        var fourth = RegionManager.GetLevelInfo(RegionTypes.Forest, 4)!;
        Assert.Same(RegionManager.GetLevels(RegionTypes.Forest, 2)[0], fourth);
        // The area joins package and level number, "2_4", with the level counted through the
        // region. The real number counts through the campaign: two Swamp levels before it plus 4
        // gives 6.
        Assert.Equal((2, "f4", "2_4", 6), (fourth.Package, RegionManager.GetSceneName(RegionTypes.Forest, 4), fourth.Area, fourth.RealLevelNumber));

        var lastOfSwamp = RegionManager.GetLevelInfo(RegionTypes.Swamp, 2);
        // The comparison goes by order of play and not by level number alone, so Forest 1 is
        // greater than Swamp 2.
        Assert.True(RegionManager.GetLevelInfo(RegionTypes.Forest, 1)!.IsGreaterThan(lastOfSwamp));
        Assert.Equal(["s1", "s2", "f1", "f2", "f3", "f4", "f5"], RegionManager.GetAllSceneNames());
    }

    [Fact]
    public void RegionsTheFileDoesNotNameAreEmptyAndOutsideTheOrder()
    {
        game.WriteLevels("""<region type="Forest"><package><level scene="f1" /></package></region>""");

        Assert.Equal(RegionManager.NOT_IN_ORDER, RegionManager.GetOrderIndexOf(RegionTypes.IcyMountains));
        // A region without a successor answers itself, whether it is outside the order or the last
        // in it. A caller finds the end by comparing, not by a null.
        Assert.Equal(RegionTypes.IcyMountains, RegionManager.GetNextRegionType(RegionTypes.IcyMountains));
        Assert.Equal(RegionTypes.Forest, RegionManager.GetNextRegionType(RegionTypes.Forest));
        Assert.Empty(RegionManager.GetPackages(RegionTypes.IcyMountains));
        Assert.Null(RegionManager.GetLevelInfo(RegionTypes.IcyMountains, 1));
        // Levels count from 1; asking for 0 answers an empty name and does not throw.
        Assert.Equal(string.Empty, RegionManager.GetSceneName(RegionTypes.Forest, 0));

        // The starting value is a region the file does not name, so any write to the ref argument
        // shows. An unknown scene answers -1 and leaves it alone; a known one sets it to the
        // scene's region.
        var region = RegionTypes.VolcanicArea;
        Assert.Equal(-1, RegionManager.GetLevelNumber("nowhere", ref region));
        Assert.Equal(RegionTypes.VolcanicArea, region);
        Assert.Equal(1, RegionManager.GetLevelNumber("f1", ref region));
        Assert.Equal(RegionTypes.Forest, region);
        // Unlike GetLevelNumber, this lookup has no answer for an unknown scene and throws.
        Assert.Throws<InvalidOperationException>(() => RegionManager.GetRegionType("nowhere"));
    }

    /// <summary>
    /// Each row holds the regions, the level to start from and the level expected next. In the
    /// second row the next level lies in another package yet is still number 2 of the same region.
    /// </summary>
    public static TheoryData<string, RegionTypes, int, RegionTypes, int> NextLevels => new()
    {
        // Inside a region, across regions, over a region without levels, and the placeholder level 0.
        { """<region type="Forest"><package><level /><level /></package></region>""", RegionTypes.Forest, 1, RegionTypes.Forest, 2 },
        { """<region type="Forest"><package><level /></package><package><level /></package></region>""", RegionTypes.Forest, 1, RegionTypes.Forest, 2 },
        { """<region type="Forest"><package><level /></package></region><region type="Swamp"><package><level /></package></region>""", RegionTypes.Forest, 1, RegionTypes.Swamp, 1 },
        { """<region type="Forest"><package><level /></package></region><region type="Swamp" /><region type="IcyMountains"><package><level /></package></region>""", RegionTypes.Forest, 1, RegionTypes.IcyMountains, 1 },
        { """<region type="Swamp"><package><level /></package></region>""", RegionTypes.Swamp, 0, RegionTypes.Swamp, 1 },
    };

    [Theory]
    [MemberData(nameof(NextLevels))]
    public void NextLevelFollowsTheOrderOfPlay(string regions, RegionTypes fromRegion, int fromLevel, RegionTypes toRegion, int toLevel)
    {
        game.WriteLevels(regions);
        // Level 0 is not in the catalogue, so the lookup answers null and a record without package
        // or scene is made by hand in its place.
        var from = RegionManager.GetLevelInfo(fromRegion, fromLevel) ?? new LevelInfo(fromRegion, 0, fromLevel, null, Vector2.Zero);

        var next = RegionManager.GetNextLevelInfo(from);

        // The answer has to be the catalogue's own record and not an equal copy.
        Assert.Same(RegionManager.GetLevelInfo(toRegion, toLevel), next);
    }

    /// <summary>
    /// In the second case empty regions follow Forest, and the last level must still be Forest 2
    /// and not be sought in the last region.
    /// </summary>
    [Theory]
    [InlineData("""<region type="Forest"><package><level /><level /></package></region>""")]
    [InlineData("""<region type="Forest"><package><level /><level /></package></region><region type="Swamp" /><region type="IcyMountains" />""")]
    public void NextLevelAfterTheLastIsTheSameRecord(string regions)
    {
        game.WriteLevels(regions);
        var last = RegionManager.GetLastLevelInfo();

        Assert.Same(RegionManager.GetLevelInfo(RegionTypes.Forest, 2), last);
        // At the end of the campaign the same reference comes back, which is how a caller can tell
        // that nothing follows.
        Assert.Same(last, RegionManager.GetNextLevelInfo(last));
        // Null stands for no level played yet and leads to the first one.
        Assert.Same(RegionManager.GetFirstLevelInfo(), RegionManager.GetNextLevelInfo(null));
    }

    [Fact]
    public void OnlyBonusLevelsCarryTheirOwnPrices()
    {
        game.WriteLevels("""
            <region type="Forest"><package>
              <level scene="plain" startCost="40" restartCost="50" gems="60" />
              <level scene="bonus" isBonus="True" startCost="7" restartCost="8" gems="9" />
              <level scene="bonus without gems" isBonus="true" startCost="7" restartCost="8" />
            </package></region>
            """);
        var levels = RegionManager.GetLevels(RegionTypes.Forest, 1);

        // The plain level ignores its own 40, 50 and 60 and answers the common 4, 5 and 6. A bonus
        // level uses its own numbers, and without a gems attribute it rewards 0 and not the common
        // 6. Both spellings, "True" and "true", are accepted.
        Assert.Equal(
            [(4, 5, 6), (7, 8, 9), (7, 8, 0)],
            levels.Select(level => (level.StartCost, level.RestartCost, level.RewardGems)));
        // Copied twice, because the bonus flag has to travel with the prices: a copy without it
        // would count as a plain level.
        var copyOfCopy = new LevelInfo(new LevelInfo(levels[1]));
        Assert.Equal((7, 8, 9, true), (copyOfCopy.StartCost, copyOfCopy.RestartCost, copyOfCopy.RewardGems, copyOfCopy.IsBonus));
    }

    [Fact]
    public void AnyChildNodeOfAPackageIsALevel()
    {
        game.WriteLevels("""
            <region type="Forest"><package>
              <level scene="first" mapPosX="1.5" mapPosY="-2" />
              <!-- a note -->
              <level scene="third" />
            </package></region>
            """);
        var levels = RegionManager.GetLevels(RegionTypes.Forest, 1);

        // The XML comment takes number 2 with an empty scene and pushes the next level to 3, so a
        // note between levels shifts the numbers after it.
        Assert.Equal([(1, "first"), (2, ""), (3, "third")], levels.Select(level => (level.Level, level.Scene)));
        // A node without attributes reads as price 1 throughout and map position 500, 500.
        Assert.Equal((1, 1, 1, new Vector2(500f, 500f)), (levels[1].StartCost, levels[1].RestartCost, levels[1].RewardGems, levels[1].MapPosition));
        Assert.Equal(new Vector2(1.5f, -2f), levels[0].MapPosition);
    }

    /// <summary>
    /// The three faults are an unknown region name, a region named twice, and a region without a
    /// type.
    /// </summary>
    [Theory]
    [InlineData("""<region type="Forest"><package><level /><level /></package></region><region type="Marsh"><package><level /></package></region><region type="Swamp"><package><level /></package></region>""")]
    [InlineData("""<region type="Forest"><package><level /><level /></package></region><region type="Forest"><package><level /></package></region>""")]
    [InlineData("""<region type="Forest"><package><level /><level /></package></region><region><package><level /></package></region>""")]
    public void AFaultyRegionStopsTheReadingAndTheCountMatchesWhatWasRead(string regions)
    {
        game.WriteLevels(regions);

        // Reading stops at the fault and does not skip over it: the sound Swamp after the unknown
        // Marsh is not read either.
        Assert.Equal([RegionTypes.Forest], RegionManager.GetRegions());
        // Levels of the faulty region must not be counted, so the total stays at Forest's two.
        Assert.Equal(2, RegionManager.TotalLevelCount);
        Assert.Equal(2, RegionManager.GetLevelInfo(RegionTypes.Forest, 2)?.RealLevelNumber);
        // The fault is reported and not thrown at the caller, which can go on with the regions
        // read so far.
        Assert.NotEmpty(game.Exceptions);
    }

    /// <summary>
    /// A missing file, one that is cut off, and a well-formed one that has no region.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("<levels><region type=\"Forest\">")]
    [InlineData("<levels><common_prices /></levels>")]
    public void ACatalogueWithoutRegionsAnswersNothingAndSaysSoOnce(string? file)
    {
        if (file == null)
            game.RemovePackagedFiles();
        else
            game.WriteResource("Properties/levels.xml", file);

        Assert.Null(RegionManager.GetFirstRegionType());
        Assert.Null(RegionManager.GetLastRegionType());
        Assert.Null(RegionManager.GetFirstLevelInfo());
        Assert.Null(RegionManager.GetLastLevelInfo());
        Assert.Null(RegionManager.GetNextLevelInfo(null));
        Assert.Equal(0, RegionManager.TotalLevelCount);
        // Six questions were asked, yet the error may appear only once; reading and complaining
        // anew on each would flood the log.
        Assert.Single(game.Errors, line => line.Contains("names no region", StringComparison.Ordinal));
    }

    [Fact]
    public void AWrittenLevelReadsBackTheSame()
    {
        game.WriteLevels("");
        // Each price has a different value so that swapped attributes would show. The level is a
        // bonus one because only those read their prices back from their own attributes.
        var bonus = new LevelInfo(RegionTypes.Swamp, 2, 3, "scene", new Vector2(10.25f, 20f), 7, 8, 9, true, true, true);
        var document = new XmlDocument();
        var root = document.AddChildNode("package")!;

        bonus.SerializeTo(root);
        // Region, package and level number are not among the written attributes; they follow from
        // the node's place in the file and are passed in by hand.
        var read = new LevelInfo(RegionTypes.Swamp, 2, 3, root.FirstChild);

        // The list fixes both the names and the order in which the attributes are written.
        Assert.Equal(
            ["scene", "mapPosX", "mapPosY", "startCost", "restartCost", "gems", "hasFacebookButton", "hasRateAppPopup", "isBonus"],
            root.FirstChild!.Attributes!.Cast<XmlAttribute>().Select(attribute => attribute.Name));
        // Written with a decimal point, the form the reader takes in the catalogues above.
        Assert.Equal("10.25", root.FirstChild.Attributes!["mapPosX"]!.Value);
        Assert.Equal(
            ("scene", new Vector2(10.25f, 20f), 7, 8, 9, true, true, true),
            (read.Scene, read.MapPosition, read.StartCost, read.RestartCost, read.RewardGems, read.HasFacebookButton, read.HasRateAppPopup, read.IsBonus));
    }

    [Fact]
    public void TheShareButtonIsNotOfferedInChinese()
    {
        game.WriteResource("Localization/languages.xml", "<languages><English>english</English><Chinese>chinese</Chinese></languages>");
        game.WriteResource("Localization/english.xml", "<texts />");
        game.WriteResource("Localization/chinese.xml", "<texts />");
        // Reset after the language files are written, so that languages loaded earlier are dropped
        // and these are read.
        GameState.Reset();
        var level = new LevelInfo(RegionTypes.Forest, 1, 1, "scene", Vector2.Zero, aHasFacebookButton: true);

        try
        {
            Assert.True(level.HasFacebookButton);
            // The level keeps its flag; the property weighs it against the current language each
            // time it is read, so switching back to English brings the button back.
            LanguageManager.ChangeLanguage("Chinese");
            Assert.False(level.HasFacebookButton);
            LanguageManager.ChangeLanguage("English");
            Assert.True(level.HasFacebookButton);
        }
        finally
        {
            // Runs even when an assertion fails, so Chinese and the two-language list do not carry
            // over into the next test.
            GameState.Reset();
        }
    }

    [Fact]
    public void TheCampaignPlaysTheForestFirst_ThenTheSwampWithItsBossAsLevelEight_TheIcyMountains_AndEndsWithTheVolcanicAreasBoss()
    {
        Assert.Equal([RegionTypes.Forest, RegionTypes.Swamp, RegionTypes.IcyMountains, RegionTypes.VolcanicArea], RegionManager.GetRegions());
        Assert.Equal(
            ["Forest_01", "Forest_02", "Forest_03", "Forest_04", "Forest_05"],
            RegionManager.GetLevels(RegionTypes.Forest, 1).Select(level => level.Scene));
        Assert.Equal([1, 2, 3, 4, 5], RegionManager.GetLevels(RegionTypes.Forest, 1).Select(level => level.Level));
        // The boss sits alone in a second package and carries on the numbering, which makes it
        // level 6.
        Assert.Equal(["Forest_Boss"], RegionManager.GetLevels(RegionTypes.Forest, 2).Select(level => level.Scene));
        Assert.Equal(6, RegionManager.GetLevels(RegionTypes.Forest, 2).Single().Level);
        Assert.Equal(
            ["IcyMountains_01", "IcyMountains_02", "IcyMountains_03", "IcyMountains_04", "IcyMountains_05"],
            RegionManager.GetLevels(RegionTypes.IcyMountains, 1).Select(level => level.Scene));
        Assert.Equal(["IcyMountains_Boss"], RegionManager.GetLevels(RegionTypes.IcyMountains, 2).Select(level => level.Scene));
        Assert.Equal(6, RegionManager.GetLevels(RegionTypes.IcyMountains, 2).Single().Level);
        // Six levels each in Forest, IcyMountains and VolcanicArea and eight in Swamp make 26.
        Assert.Equal(26, RegionManager.TotalLevelCount);
        // Five levels with five distinct positions, so no two of them lie on the same spot of the
        // map page.
        Assert.Equal(5, RegionManager.GetLevels(RegionTypes.Forest, 1).Select(level => level.MapPosition).Distinct().Count());
        Assert.Equal(
            ["VolcanicArea_01", "VolcanicArea_02", "VolcanicArea_03", "VolcanicArea_04", "VolcanicArea_05"],
            RegionManager.GetLevels(RegionTypes.VolcanicArea, 1).Select(level => level.Scene));
        Assert.Equal(5, RegionManager.GetLevels(RegionTypes.VolcanicArea, 1).Select(level => level.MapPosition).Distinct().Count());
        Assert.Equal("VolcanicArea_Boss", RegionManager.GetLastLevelInfo()?.Scene);
        Assert.Equal(6, RegionManager.GetLastLevelInfo()!.Level);
        // The total is checked against the sum over the regions, so the two ways of counting
        // cannot drift apart.
        Assert.Equal(RegionManager.GetRegions().Sum(region => RegionManager.GetLevelCount(region)), RegionManager.TotalLevelCount);
        // The Swamp follows: seven levels, then its boss as level 8, which opens the last tower of its row.
        Assert.Equal(["Swamp_01", "Swamp_02", "Swamp_03", "Swamp_04", "Swamp_05", "Swamp_06", "Swamp_07"],
            RegionManager.GetLevels(RegionTypes.Swamp, 1).Select(level => level.Scene));
        Assert.Equal(8, RegionManager.GetLevels(RegionTypes.Swamp, 2).Single().Level);
        // The packaged campaign ends like the small catalogues: the last boss is followed by
        // itself.
        Assert.Same(RegionManager.GetLastLevelInfo(), RegionManager.GetNextLevelInfo(RegionManager.GetLastLevelInfo()));
        // No logged line may contain this text once the campaign has been read.
        Assert.Equal(0, game.LinesContaining("[FFC405]"));
    }
}
