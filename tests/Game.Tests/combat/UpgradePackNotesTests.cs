/*
 * Loads an upgrades file with XML comments at several depths and checks that UpgradeManager turns
 * just the elements into packs, upgrades, towers and changes.
 */
namespace Game.Tests;

[Collection("Game")]
public sealed class UpgradePackNotesTests : IDisposable
{
    private readonly ProgressionGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void NotesInsideAndBetweenPacksAreNoUpgradesOrPacks()
    {
        // The notes stand beside a pack, beside upgrades, in the tower list and in the attributes,
        // so each of these loops over child nodes has to pass over a comment.
        game.WriteUpgrades("""
            <towers><tower type="CannonTower">
              <!-- the first pack -->
              <pack level="1" unlockLevel="2">
                <!-- cheap things first -->
                <upgrade level="1" cost="1">
                  <towersList><!-- cannons --><upgradableTower type="Tower_Green_L1" /></towersList>
                  <attributes><!-- harder --><attribute action="Increase" value="3" type="Damage" /></attributes>
                </upgrade>
                <!-- a second note in the same pack -->
                <upgrade level="2" cost="2" />
              </pack>
            </tower></towers>
            <skills><skill type="Mine"><pack level="1" unlockLevel="1"><!-- later --></pack></skill></skills>
            """);

        UpgradeManager.Load();
        var table = UpgradeManager.Upgrades;

        Assert.Equal([1], table.GetTowerUpgradePackLevels(TowerUpgradeTypes.CannonTower));
        var pack = table.GetTowerUpgradesPack(TowerUpgradeTypes.CannonTower, 1)!;
        // The second upgrade has no children at all and still counts as a level.
        Assert.Equal([1, 2], pack.GetTowerUpgradeLevels());
        var upgrade = pack.GetTowerUpgrade(1)!;
        Assert.Equal([TowerTypes.Tower_Green_L1], upgrade.towers);
        Assert.Equal([(UpgradeActionTypes.Increase, 3f, TowerUpgradeAttributeTypes.Damage)], upgrade.attributes.Select(change => (change.action, change.value, change.type)));
        // A pack that holds nothing but a note still exists, with no levels; it is not null.
        Assert.Empty(table.GetSkillUpgradesPack(SkillTypes.Mine, 1)!.GetSkillUpgradeLevels());
        Assert.Empty(game.Errors);
        Assert.Empty(game.Exceptions);
    }
}
