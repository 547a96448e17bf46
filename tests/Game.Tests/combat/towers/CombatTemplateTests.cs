/*
 * Checks that CombatTemplates.Register turns the template file into pool templates for towers and
 * projectiles, and how it copes with bad input. Each test writes its file into the game's
 * resources first, calls Register, then spawns from PoolManager and reads the log. A type whose
 * entry was refused is recognised by a null from Spawn.
 */
using System.Numerics;
using Engine;

namespace Game.Tests;

[Collection("Game")]
public sealed class CombatTemplateTests : IDisposable
{
    private readonly MobGame game = new(MobXml.Mobs(MobXml.Mob(MobTypes.Goblin)));

    public void Dispose() => game.Dispose();

    [Fact]
    public void EachShippedEntry_MakesATowerOfItsBehaviour_OrAProjectileOfItsKind()
    {
        var shipped = Path.Combine(AppContext.BaseDirectory, "Resources", CombatTemplates.TEMPLATES_PATH + ".json");
        game.Game.WriteResource(CombatTemplates.TEMPLATES_PATH + ".json", File.ReadAllText(shipped));
        // The log may already hold lines, so its length is taken before Register and compared
        // afterwards: a good file adds none.
        var lines = ZemDebug.Lines.Count;

        CombatTemplates.Register();

        Assert.Equal(lines, ZemDebug.Lines.Count);
        // none names no tower and has no template, so it is left out.
        foreach (var towerType in Enum.GetValues<TowerTypes>().Where(towerType => towerType != TowerTypes.none))
        {
            var tower = PoolManager.Spawn(towerType);
            Assert.NotNull(tower);
            Assert.Equal(towerType, tower.towerType);
            Assert.Equal(BaseTower.TOWER_TAG, tower.sceneObject.Tag);
            Assert.NotNull(tower.firePoint);
            Assert.NotNull(tower.GetComponent<BoxCollider>());
        }
        Assert.IsType<Artillery>(PoolManager.Spawn(TowerTypes.Tower_Green_L1));
        Assert.IsType<MageTower>(PoolManager.Spawn(TowerTypes.Tower_Blue_L1));
        // A missing template gives null here, which fails the comparison with the kind instead of
        // throwing.
        foreach (var kind in Enum.GetValues<ProjectileTypes>())
            Assert.Equal(kind, PoolManager.Spawn(kind)?.type);
    }

    [Fact]
    public void ABadEntry_CostsOneLogLine_AndLeavesOnlyItsTypeWithoutATemplate()
    {
        // Two entries are bad: Tower_Red_L2 names an unknown behaviour and Bomb has speed 0.
        // Tower_Red_L1 and Arrow must come through beside them.
        game.Game.WriteResource(CombatTemplates.TEMPLATES_PATH + ".json", """
            {
              "towers": {
                "Tower_Red_L1": { "behaviour": "Artillery", "projectile": "Bomb", "attackSound": "Boom", "collider": { "center": [0, 1, 0], "size": [1, 2, 1] } },
                "Tower_Red_L2": { "behaviour": "Catapult", "projectile": "Bomb", "collider": { "center": [0, 1, 0], "size": [1, 2, 1] } }
              },
              "projectiles": {
                "Bomb": { "behaviour": "Projectile", "speed": 0 },
                "Arrow": { "behaviour": "Projectile", "speed": 12 }
              }
            }
            """);
        var lines = ZemDebug.Lines.Count;

        CombatTemplates.Register();

        // Only lines written since the count are searched, and Assert.Single demands exactly one
        // for each bad entry.
        var logged = ZemDebug.Lines.Skip(lines).ToList();
        Assert.Single(logged, line => line.Contains("\"Tower_Red_L2\" is bad", StringComparison.Ordinal));
        Assert.Single(logged, line => line.Contains("\"Bomb\" is bad", StringComparison.Ordinal));
        var artillery = Assert.IsType<Artillery>(PoolManager.Spawn(TowerTypes.Tower_Red_L1));
        // The tower keeps Bomb as its projectile type although Bomb itself was refused; the two
        // entries are judged separately.
        Assert.Equal(ProjectileTypes.Bomb, artillery.projectileType);
        Assert.Equal("Boom", artillery.attackSound);
        Assert.Equal(new Vector3(1f, 2f, 1f), artillery.GetComponent<BoxCollider>()!.size);
        Assert.Null(PoolManager.Spawn(TowerTypes.Tower_Red_L2));
        Assert.Null(PoolManager.Spawn(ProjectileTypes.Bomb));
        Assert.Equal(12f, PoolManager.Spawn(ProjectileTypes.Arrow)!.speed);
    }

    /// <summary>
    /// The first text is broken JSON, the second is valid JSON but an array where an object is
    /// needed. Neither may make Register throw.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2, 3]")]
    public void AnUnreadableFile_IsLogged_AndRegistersNothing(string text)
    {
        game.Game.WriteResource(CombatTemplates.TEMPLATES_PATH + ".json", text);

        CombatTemplates.Register();

        Assert.Null(PoolManager.Spawn(TowerTypes.Tower_Red_L1));
        Assert.True(game.Game.LinesContaining(CombatTemplates.TEMPLATES_PATH) > 0);
    }
}
