/*
 * Checks the rules a single Profile keeps: experience, level progress, blocked actions, met mobs,
 * upgrades, ordering and the user identifier. The constructor writes the level catalogue before a
 * profile is built, because a new profile takes its starting levels from it. Tests mostly act on
 * their own Profile and fetch levels through the Level helper, whose results are the catalogue's
 * own objects; comparing by reference therefore tells a shared level from a copied one. Upgrade
 * tests also write a price table and reload UpgradeManager before they use it.
 */
using System.Globalization;
using Engine;

namespace Game.Tests;

[Collection("Game")]
public sealed class ProfileTests : IDisposable
{
    // Forest: packages of three and four levels; Swamp: two levels.
    private const string Catalogue = """
        <region type="Forest">
          <package><level scene="f1" /><level scene="f2" /><level scene="f3" /></package>
          <package><level scene="f4" /><level scene="f5" /><level scene="f6" /><level scene="f7" /></package>
        </region>
        <region type="Swamp"><package><level scene="s1" /><level scene="s2" /></package></region>
        """;

    private readonly ProgressionGame game = new();

    public ProfileTests() => game.WriteLevels(Catalogue);

    public void Dispose() => game.Dispose();

    [Fact]
    public void ANewProfileStartsBeforeTheFirstLevel()
    {
        var profile = new Profile();

        Assert.Equal((DifficultyTypes.Hard, 0, 0), (profile.Difficulty, profile.ExperiencePoints, profile.TotalGainedExperiencePoints));
        // Package 0 and level 0 mark a place before the first level, so the current level, being
        // the next one, is level 1.
        Assert.Equal((RegionTypes.Forest, 0, 0, ""), (profile.LastPassedLevelInfo!.Region, profile.LastPassedLevelInfo.Package, profile.LastPassedLevelInfo.Level, profile.LastPassedLevelInfo.Scene));
        Assert.NotSame(profile.LastPassedLevelInfo, profile.LastPlayedLevelInfo);
        Assert.Same(Level(RegionTypes.Forest, 1), profile.CurrentLevelInfo);
        Assert.True(profile.HasAccessToLevel(Level(RegionTypes.Forest, 1)));
        Assert.False(profile.HasAccessToLevel(Level(RegionTypes.Forest, 2)));
        Assert.Equal(MobTypes.Monster_Normal_M, profile.LastMetMob);
    }

    /// <summary>
    /// Each gain is the rise over the best result so far, with stars held between 0 and 3. In the
    /// first row 2 stars give 2, 3 stars give 3 - 2 = 1, and 1 star gives 0, which leaves 3 kept.
    /// In the third row 5 counts as 3, and in the last -1 counts as 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 3, 1 }, new[] { 2, 1, 0 }, 3)]
    [InlineData(new[] { 2, 1, 0 }, new[] { 2, 0, 0 }, 2)]
    [InlineData(new[] { 5, 3 }, new[] { 3, 0 }, 3)]
    [InlineData(new[] { -1, 1 }, new[] { 0, 1 }, 1)]
    public void OnlyStarsBeyondTheBestResultGiveExperience(int[] stars, int[] gains, int kept)
    {
        var profile = new Profile();
        var level = Level(RegionTypes.Swamp, 2);

        // Select is lazy, so the stars are received while the assertion walks the sequence, in
        // array order. The totals below depend on that having happened.
        Assert.Equal(gains, stars.Select(star => profile.ReceiveExperience(level, star)));
        Assert.Equal((kept, kept, kept), (profile.GetGainedExperience(level), profile.ExperiencePoints, profile.TotalGainedExperiencePoints));
        // This level has the same number as the Swamp level above, so results must be kept by
        // region as well as by number.
        Assert.Equal(0, profile.GetGainedExperience(Level(RegionTypes.Forest, 2)));
        Assert.Equal(0, profile.ReceiveExperience(null, 3));
    }

    [Fact]
    public void TheLatestLevelWonStaysTheLastPassed()
    {
        var profile = new Profile();

        profile.SetLastPassedLevel(Level(RegionTypes.Forest, 6));
        // Level 4 comes before level 6, so this call must leave the progress alone.
        profile.SetLastPassedLevel(Level(RegionTypes.Forest, 4));

        Assert.Equal(6, profile.LastPassedLevelInfo!.Level);
        // The profile keeps its own copy of a passed level, whereas the current level is the
        // catalogue's object.
        Assert.NotSame(Level(RegionTypes.Forest, 6), profile.LastPassedLevelInfo);
        Assert.Same(Level(RegionTypes.Forest, 7), profile.CurrentLevelInfo);
        // Level 7 is the last in Forest, so the next level is the first of the following region.
        profile.SetLastPassedLevel(Level(RegionTypes.Forest, 7));
        Assert.Same(Level(RegionTypes.Swamp, 1), profile.CurrentLevelInfo);
        // Level 3 was never reported as passed; it is open because it lies before the furthest
        // level passed.
        Assert.True(profile.HasAccessToLevel(Level(RegionTypes.Forest, 3)));
    }

    [Fact]
    public void ResettingPassedLevelsOpensOnlyTheFirstLevelAndKeepsTheBalance()
    {
        var profile = new Profile();
        profile.ReceiveExperience(Level(RegionTypes.Forest, 3), 3);
        profile.SetLastPassedLevel(Level(RegionTypes.Forest, 3));

        // Clears the result of the level given and the last passed level. The 3 points already
        // earned stay in both the balance and the total.
        profile.ResetPassedLevels(Level(RegionTypes.Forest, 3));

        Assert.Equal((0, 3, 3), (profile.GetGainedExperience(Level(RegionTypes.Forest, 3)), profile.ExperiencePoints, profile.TotalGainedExperiencePoints));
        // With no last passed level, the current level falls back to the first one in the
        // catalogue.
        Assert.Null(profile.LastPassedLevelInfo);
        Assert.Same(Level(RegionTypes.Forest, 1), profile.CurrentLevelInfo);
    }

    [Fact]
    public void InfiniteExperienceHoldsTheBalanceAtTheMaximumOnEveryWrite()
    {
        var profile = new Profile();
        MainSettings.InfiniteExp = true;

        // The assigned 5 is ignored while the setting is on; the setter stores the maximum
        // instead.
        profile.ExperiencePoints = 5;
        Assert.Equal(Profile.MAX_EXP, profile.ExperiencePoints);
        profile.ReceiveExperience(Level(RegionTypes.Forest, 1), 3);
        // Received stars are added on top, so the balance may stand 3 above the maximum until the
        // next assignment brings it back.
        Assert.Equal(Profile.MAX_EXP + 3, profile.ExperiencePoints);
        profile.ExperiencePoints = 10;
        Assert.Equal(Profile.MAX_EXP, profile.ExperiencePoints);
    }

    [Fact]
    public void InsideALevelTheLoadedLevelBecomesTheLastPlayed()
    {
        var profile = new Profile();
        GameManager.LastLoadedLevelInfo = Level(RegionTypes.Forest, 5);

        // The game is not yet in the Playing state, so the loaded level must not be taken over and
        // the number stays 0.
        profile.Update();
        Assert.Equal(0, profile.LastPlayedLevelInfo!.Level);

        GameManager.CurrentGameState = GameManager.GameState.Playing;
        profile.Update();
        Assert.Equal((RegionTypes.Forest, 5, "f5"), (profile.LastPlayedLevelInfo.Region, profile.LastPlayedLevelInfo.Level, profile.LastPlayedLevelInfo.Scene));
        Assert.NotSame(GameManager.LastLoadedLevelInfo, profile.LastPlayedLevelInfo);
    }

    [Fact]
    public void ActionsAreBlockedOncePerEventKind()
    {
        var profile = new Profile();

        profile.BlockGameAction(GameEventTypes.Wave, "intro");
        // Blocking twice leaves one entry, which is why the single matching unblock further down
        // is enough to clear it.
        profile.BlockGameAction(GameEventTypes.Wave, "intro");
        // Same name under another kind, so it must not lift the Wave block.
        profile.UnblockGameAction(GameEventTypes.Skill, "intro");

        Assert.True(profile.HasBlockedGameAction(GameEventTypes.Wave, "intro"));
        Assert.False(profile.HasBlockedGameAction(GameEventTypes.Skill, "intro"));
        profile.UnblockGameAction(GameEventTypes.Wave, "intro");
        Assert.False(profile.HasBlockedGameAction(GameEventTypes.Wave, "intro"));
    }

    [Fact]
    public void MobsAreRecordedOnceInTheOrderFirstMet()
    {
        var profile = new Profile();

        profile.UnlockMob(MobTypes.Goblin);
        profile.UnlockMob(MobTypes.Monster_Armor_S);
        // Meeting a known mob again neither adds an entry nor moves it to the end, so the last met
        // mob stays Monster_Armor_S.
        profile.UnlockMob(MobTypes.Goblin);

        Assert.Equal([MobTypes.Goblin, MobTypes.Monster_Armor_S], profile.GetMobTypes());
        Assert.Equal((2, MobTypes.Monster_Armor_S), (profile.UnlockedMobCount, profile.LastMetMob));
    }

    [Fact]
    public void ResettingUpgradesRefundsTodaysTablePrices()
    {
        game.WriteUpgrades(UpgradesOfCost(2, 3, 4));
        UpgradeManager.Load();
        var profile = new Profile { ExperiencePoints = 10 };
        profile.UnlockTowerUpgrade(TowerUpgradeTypes.ArrowTower, 1, 1);
        profile.UnlockTowerUpgrade(TowerUpgradeTypes.ArrowTower, 1, 2);
        // A repeated unlock must not be stored twice; otherwise the refund below would count the
        // price of 3 once more and reach 18.
        profile.UnlockTowerUpgrade(TowerUpgradeTypes.ArrowTower, 1, 2);
        profile.UnlockSkillUpgrade(SkillTypes.Mine, 1, 1);
        Assert.True(profile.HasTowerUpgrades && profile.HasSkillUpgrades && profile.HasTowerUpgrade(TowerUpgradeTypes.ArrowTower, 1, 2));
        // Unlocking records the upgrade but takes nothing from the balance.
        Assert.Equal(10, profile.ExperiencePoints);

        profile.ResetTowerUpgrades();
        // The refund is 2 + 3 on top of 10, which gives 15. It is not a gain, so the total of
        // gained points stays 0.
        Assert.Equal((15, 0), (profile.ExperiencePoints, profile.TotalGainedExperiencePoints));
        Assert.False(profile.HasTowerUpgrades || profile.HasTowerUpgrade(TowerUpgradeTypes.ArrowTower, 1, 1));

        // The skill price rises from 4 to 7 after the unlock. The refund uses the table now
        // loaded, so the balance becomes 15 + 7 = 22 and not 19.
        game.WriteUpgrades(UpgradesOfCost(2, 3, 7));
        UpgradeManager.Load();
        profile.ResetSkillUpgrades();
        Assert.Equal(22, profile.ExperiencePoints);
        Assert.False(profile.HasSkillUpgrades);
    }

    [Fact]
    public void UpgradeLinesStayClosedWhileTheirTowerOrSkillIsNotAvailable()
    {
        var profile = new Profile();

        // Level 1 of pack 1 needs no earlier purchase, so only a closed line can refuse it here.
        // The cast adds the number 9 to the named values, since an enum variable can hold numbers
        // it has no name for.
        Assert.All(Enum.GetValues<TowerUpgradeTypes>().Append((TowerUpgradeTypes)9), line => Assert.False(profile.CanUpgradeTower(line, 1, 1)));
        Assert.All(Enum.GetValues<SkillTypes>(), skill => Assert.False(profile.CanUpgradeSkill(skill, 1, 1)));
    }

    /// <summary>
    /// Rows give the owned upgrades, the pack and level wanted, and whether the purchase is
    /// allowed. With 1.1 and 1.2 owned, pack 2 stays closed because 2 is below the unlock level of
    /// 3; adding 1.3 opens it. Inside a pack, level 3 is refused while level 2 is missing.
    /// </summary>
    public static TheoryData<string, int, int, bool> PurchaseSequence => new()
    {
        // Owned upgrades as "pack.level" items; pack 1 of the table opens pack 2 with 3 owned upgrades.
        { "", 1, 1, true },
        { "", 1, 2, false },
        { "", 2, 1, false },
        { "1.1", 1, 2, true },
        { "1.1", 1, 3, false },
        { "1.1 1.2", 2, 1, false },
        { "1.1 1.2 1.3", 2, 1, true },
        { "1.1 1.2 1.3 2.1", 2, 2, true },
        { "1.1 1.2 1.3 2.1 2.2", 3, 1, false },
    };

    [Theory]
    [MemberData(nameof(PurchaseSequence))]
    public void AnUpgradeOpensAfterThePreviousOneAndAPackAfterItsUnlockLevel(string owned, int packLevel, int upgradeLevel, bool canBuy)
    {
        // Owned levels are grouped by tower type and then by pack number.
        var bought = new Dictionary<TowerUpgradeTypes, Dictionary<int, List<int>>>();
        foreach (var item in owned.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = item.Split('.');
            OwnedUpgrades.Add(bought, TowerUpgradeTypes.CannonTower, int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture));
        }
        // Pack 2 is not in the table, so it opens nothing.
        var previousPack = packLevel == 2 ? new TowerUpgradesPack { level = 1, unlockLevel = 3 } : null;

        Assert.Equal(canBuy, OwnedUpgrades.CanBuy(bought, TowerUpgradeTypes.CannonTower, packLevel, upgradeLevel, isLineOpen: true, previousPack));
        // A closed line refuses every row, including those whose order of purchase is right.
        Assert.False(OwnedUpgrades.CanBuy(bought, TowerUpgradeTypes.CannonTower, packLevel, upgradeLevel, isLineOpen: false, previousPack));
    }

    [Fact]
    public void ProfilesOrderByTheirProgressThenByTheirTotal()
    {
        var ahead = new Profile();
        // Swamp comes after Forest, so this profile ranks higher despite its lower level number
        // and its total of 0 against 3.
        ahead.SetLastPassedLevel(Level(RegionTypes.Swamp, 1));
        var behind = new Profile();
        behind.SetLastPassedLevel(Level(RegionTypes.Forest, 7));
        behind.ReceiveExperience(Level(RegionTypes.Forest, 7), 3);
        var cleared = new Profile();
        // Leaves the profile without a last passed level, which must sort before one that has
        // passed something.
        cleared.ResetPassedLevels(null);

        Assert.Equal((1, -1, -1, 1), (ahead.CompareTo(behind), behind.CompareTo(ahead), cleared.CompareTo(behind), ahead.CompareTo(null)));
        var sameLevel = new Profile();
        sameLevel.SetLastPassedLevel(Level(RegionTypes.Forest, 7));
        // Both stand at Forest 7, so the totals decide: 0 against 3.
        Assert.Equal(-1, sameLevel.CompareTo(behind));
    }

    [Fact]
    public void AProfileOfACatalogueWithoutRegionsHasNoLevelsAndNothingFails()
    {
        // Replaces the catalogue from the constructor, which works because no profile has been
        // built yet.
        game.WriteResource("Properties/levels.xml", "<levels />");

        var profile = new Profile();

        Assert.Null(profile.LastPassedLevelInfo);
        Assert.Null(profile.LastPlayedLevelInfo);
        Assert.Null(profile.CurrentLevelInfo);
        Assert.False(profile.HasAccessToLevel(new LevelInfo()));
        profile.Update();
        Assert.Same(ProfileManager.GetProfileByIndex(0), ProfileManager.CurrentProfile);
        Assert.NotNull(ProfileManager.CurrentProfile);
        // The catalogue is needed by several calls above, yet the problem must be logged just
        // once.
        Assert.Single(game.Errors);
    }

    [Fact]
    public void TheUserIdentifierIsMadeOnceAndKept()
    {
        var first = Profile.UserUID;

        Assert.Matches("^[0-9a-f]{32}$", first);
        Assert.Equal(first, Profile.UserUID);
        // The identifier has to survive this reset; the file check below shows where it is kept.
        GameState.Reset();
        Assert.Equal(first, Profile.UserUID);
        Assert.Contains(first, File.ReadAllText(Path.Combine(game.DataPath, PreferenceStore.FILE_NAME)), StringComparison.Ordinal);
        // A leftover temporary file would mean that a write of the store was not finished or
        // tidied up.
        Assert.Empty(Directory.GetFiles(game.DataPath, "*.tmp"));
    }

    [Fact]
    public void TheUserIdentifierLivesInThePreferenceStoreInForce()
    {
        var store = new MemoryPreferenceStore();
        // The store must be swapped before the identifier is first read, because that read creates
        // and saves it.
        Services.Preferences = store;

        var identifier = Profile.UserUID;

        Assert.Equal(identifier, Assert.Single(store.Values).Value);
        Assert.False(File.Exists(Path.Combine(game.DataPath, PreferenceStore.FILE_NAME)));
    }

    /// <summary>
    /// Level numbers run on across the packages of a region, so Forest 5 is "f5" in the second
    /// package.
    /// </summary>
    private static LevelInfo Level(RegionTypes region, int number) => RegionManager.GetLevelInfo(region, number)!;

    /// <summary>
    /// Builds a table with one ArrowTower pack of two levels and one Mine pack of a single level,
    /// so each price can be told apart in the refunds.
    /// </summary>
    private static string UpgradesOfCost(int first, int second, int skill) => $"""
        <towers><tower type="ArrowTower"><pack level="1" unlockLevel="2">
          <upgrade level="1" cost="{first}" /><upgrade level="2" cost="{second}" />
        </pack></tower></towers>
        <skills><skill type="Mine"><pack level="1" unlockLevel="1"><upgrade level="1" cost="{skill}" /></pack></skill></skills>
        """;
}
