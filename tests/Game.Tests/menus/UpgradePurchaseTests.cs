/*
 * Buys and resets upgrades through UpgradeScreenGame and compares the pack buttons, the detail
 * pane, the profile and the analytics reports. A test builds the game with a number of points,
 * opens a screen, fetches a pack's button and calls Buy, which selects the pack and presses
 * upgrade. Both screens spend from the one balance in game.Profile, so a purchase on either lowers
 * what is left for the other.
 */
namespace Game.Tests;

/// <summary>Buying and refunding on the upgrade screens against the packaged upgrade table (arrow line: pack 1 costs 1, 2, 3 and opens pack 2 at two levels).</summary>
[Collection("Game")]
public sealed class UpgradePurchaseTests
{
    private static UIUpgradeInfo Pane => UpgradeScreenGame.Towers.upgradeInfo!;

    /// <summary>
    /// With prices 1, 2 and 3, five points pay for two levels (1 + 2) and leave 2, one short of the
    /// third; six points pay for all three and leave 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 1, 0)]
    [InlineData(2, 1, 1)]
    [InlineData(3, 2, 0)]
    [InlineData(5, 2, 2)]
    [InlineData(6, 3, 0)]
    public void BuyingAsOftenAsOffered_OwnsLevelsInOrder_WhileTheBalanceCoversTheNextPrice(int experience, int owned, int left)
    {
        using var game = new UpgradeScreenGame(experience);
        var screen = UpgradeScreenGame.Towers;
        game.Open(screen);
        var pack = UpgradeScreenGame.TowerPack(TowerUpgradeTypes.ArrowTower, 1);

        // Four attempts for three levels: an attempt on a full pack or with too small a balance
        // must change neither levels nor points.
        for (var i = 0; i < 4; i++)
            game.Buy(screen, pack);

        Assert.Equal((owned, left), (pack.UpgradeLevel, game.Profile.ExperiencePoints));
        for (var level = 1; level <= 3; level++)
            Assert.Equal(level <= owned, game.Profile.HasTowerUpgrade(TowerUpgradeTypes.ArrowTower, 1, level));
        Assert.Equal($"{owned}/3", pack.labelUpgrades!.Text);
        // Bought means the whole pack, so at 2/3 the check mark is still off.
        Assert.Equal(owned == 3, pack.IsBought);
        Assert.Equal(owned == 3, UIExtensionsActive(pack.spriteCheck));
    }

    [Fact]
    public void TheSecondPack_StaysLockedUntilTheFirstHasTwoLevels_AndThePaneFollowsEachPurchase()
    {
        using var game = new UpgradeScreenGame(10);
        var screen = UpgradeScreenGame.Towers;
        game.Open(screen);
        var first = UpgradeScreenGame.TowerPack(TowerUpgradeTypes.ArrowTower, 1);
        var second = UpgradeScreenGame.TowerPack(TowerUpgradeTypes.ArrowTower, 2);

        // Selecting a locked pack has no effect, and the pane keeps no selection.
        second.Select();
        Assert.True(second.IsLocked);
        Assert.False(second.IsActive);
        Assert.Null(Pane.LastSelected);
        Assert.False(second.GetComponent<Engine.Button>()!.IsEnabled);

        game.Buy(screen, first);
        Assert.True(second.IsLocked);
        Assert.Equal("2", Pane.labelPrice!.Text);
        // The pane lists the owned levels and the next one: one owned level gives two rows with
        // only the first marked, two owned give three rows.
        Assert.Equal([true, false], Pane.upgradeLabelList.Select(row => UIExtensionsActive(row.spriteMark)));

        game.Buy(screen, first);
        Assert.False(second.IsLocked);
        Assert.True(UIExtensionsActive(second.spritePlus));
        Assert.Equal("3", Pane.labelPrice.Text);
        Assert.Equal(["1/3", "2/3", "3/3"], Pane.upgradeLabelList.Select(row => row.labelLevel!.Text));
        Assert.Equal(LanguageManager.GetText("TowerUpgrades", "ArrowTower.1.3.Title"), Pane.upgradeLabelList[2].labelTitle!.Text);
        // Two purchases cost 1 + 2, so 10 points become 7, and the counter on the screen agrees
        // with the profile.
        Assert.Equal(7, game.Profile.ExperiencePoints);
        Assert.Equal(7, screen.experienceCounter!.ShownPoints);
    }

    [Fact]
    public void APurchase_ChangesTheTowerValuesAtOnce_AndIsReported()
    {
        using var game = new UpgradeScreenGame(3);
        var screen = UpgradeScreenGame.Towers;
        game.Open(screen);
        var rangeBefore = TowerManager.GetTowerAttributes(TowerTypes.Tower_Red_L1)!.attackRange;
        var pack = UpgradeScreenGame.TowerPack(TowerUpgradeTypes.ArrowTower, 1);

        game.Buy(screen, pack);
        game.Buy(screen, pack);

        // Both levels together add 0.3 to the range. The comparison is to four decimals because
        // the values are floats.
        Assert.Equal(rangeBefore + 0.3f, TowerManager.GetTowerAttributes(TowerTypes.Tower_Red_L1)!.attackRange, 4);
        // Each report names pack and level in two digits and ends with the price paid, 1 and then
        // 2.
        Assert.Equal(["design UseSkillPoints:Tower:ArrowTower:01:01 1", "design UseSkillPoints:Tower:ArrowTower:01:02 2"], game.Analytics.Reports);
    }

    [Fact]
    public void Reset_RefundsWhatTheScreensKindCost_AndLeavesTheOtherKindAlone()
    {
        using var game = new UpgradeScreenGame(6);
        var towers = UpgradeScreenGame.Towers;
        game.Open(towers);
        var arrows = UpgradeScreenGame.TowerPack(TowerUpgradeTypes.ArrowTower, 1);
        game.Buy(towers, arrows);
        game.Buy(towers, arrows);
        var skills = UpgradeScreenGame.Skills;
        game.Open(skills);
        game.Buy(skills, UpgradeScreenGame.SkillPack(SkillTypes.FlameStrike, 1));
        // Of 6 points the two arrow levels took 3 and the skill 1, which leaves 2.
        Assert.Equal(2, game.Profile.ExperiencePoints);
        Assert.True(towers.buttonReset!.IsEnabled);

        towers.OnReset();

        // The refund is the 3 points spent on towers, so 2 becomes 5; the point in the skill stays
        // spent.
        Assert.Equal(5, game.Profile.ExperiencePoints);
        Assert.False(game.Profile.HasTowerUpgrades);
        Assert.True(game.Profile.HasSkillUpgrade(SkillTypes.FlameStrike, 1, 1));
        // The button is fetched again, so the check does not depend on the earlier one outliving
        // the reset.
        Assert.Equal("0/3", UpgradeScreenGame.TowerPack(TowerUpgradeTypes.ArrowTower, 1).labelUpgrades!.Text);
        Assert.False(towers.buttonReset.IsEnabled);
        Assert.False(UIExtensionsActive(towers.buttonResetVisualParent));
    }

    [Fact]
    public void WithInfiniteExperience_TheBalanceStaysAtTheMaximumAfterAPurchase()
    {
        using var game = new UpgradeScreenGame(0);
        MainSettings.InfiniteExp = true;
        // An explicit zero, so the maximum found at the end cannot come from the points the game
        // was built with.
        game.Profile.ExperiencePoints = 0;
        var screen = UpgradeScreenGame.Towers;
        game.Open(screen);

        game.Buy(screen, UpgradeScreenGame.TowerPack(TowerUpgradeTypes.MageTower, 1));

        Assert.Equal(Profile.MAX_EXP, game.Profile.ExperiencePoints);
        Assert.True(game.Profile.HasTowerUpgrade(TowerUpgradeTypes.MageTower, 1, 1));
    }

    /// <summary>
    /// Two overloads, as the tests ask about plain scene objects such as the reset button's parent
    /// and about components such as sprites.
    /// </summary>
    private static bool UIExtensionsActive(Engine.SceneObject? sceneObject) => UIExtensions.GetActive(sceneObject);

    private static bool UIExtensionsActive(Engine.Component? component) => UIExtensions.GetActive(component);
}
