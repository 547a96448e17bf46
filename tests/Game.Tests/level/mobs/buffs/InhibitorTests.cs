/*
 * Stands motionless bats with the Inhibitor ability near towers and reads the towers' shooting
 * rate after a few steps. Each bat takes 0.25 within a radius of 2, so a slowed tower shows 0.75.
 * The buff must go when its bat dies and when the tower itself is returned.
 */
using System.Numerics;

namespace Game.Tests;

[Collection("Game")]
public sealed class InhibitorTests : IDisposable
{
    private readonly MobGame game = new(MobXml.Mobs(
        MobXml.Mob(MobTypes.Bat, speed: 0f, abilities: MobXml.Ability(MobAbilityTypes.Inhibitor, "value=\"0.25\" radius=\"2\""))));

    public InhibitorTests() => game.StartLevel(10, 1);

    public void Dispose() => game.Dispose();

    [Fact]
    public void AnInhibitor_SlowsEveryTowerWithinItsRadius_AndASecondOneAddsNothing()
    {
        // The left and right towers stand exactly 2 units from the first bat, so the edge of the
        // radius counts as inside, while 2.1 is outside. The left one is also in reach of the
        // second bat and would drop to 0.5 if the slows added up.
        var left = TestTowers.At(-2f, 0f);
        var right = TestTowers.At(0f, 2f);
        var far = TestTowers.At(2.1f, 0f);
        Inhibitor(0f, 0f);
        Inhibitor(-1f, 0f);

        game.Steps(3);

        Assert.Equal(0.75f, left.ShootingRate);
        Assert.Equal(0.75f, right.ShootingRate);
        Assert.Equal(1f, far.ShootingRate);
    }

    [Fact]
    public void ADeadInhibitor_StopsSlowingTowers_ThoughItsBodyStaysWhereItDied()
    {
        var tower = TestTowers.At(1f, 0f);
        var inhibitor = Inhibitor(0f, 0f);
        game.Steps(1);
        Assert.Equal(0.75f, tower.ShootingRate);

        // The body stays one unit from the tower, well within the radius, so the slow must end
        // because of the death and not the distance.
        inhibitor.Die(true, 0f);
        game.Steps(1);

        Assert.True(inhibitor.sceneObject.ActiveSelf);
        Assert.Equal(Vector3.Zero, inhibitor.transform.Position);
        Assert.False(tower.HasBuff(TowerBuffTypes.RateOfFire));
        Assert.Equal(1f, tower.ShootingRate);
    }

    [Fact]
    public void AReturnedTower_HasItsBuffsUndone_AndLeavesTheTowerList()
    {
        var level = Engine.SceneObject.FindObjectOfType<LevelController>()!;
        var tower = TestTowers.At(1f, 0f);
        Inhibitor(0f, 0f);
        game.Steps(1);

        // No step follows, so the despawn itself has to undo the buff although the bat is still in
        // reach.
        tower.OnDespawn();

        Assert.Equal(1f, tower.ShootingRate);
        Assert.False(tower.HasBuff(TowerBuffTypes.RateOfFire));
        Assert.DoesNotContain(tower, level.towerList);
    }

    private Mob Inhibitor(float x, float z)
    {
        var mob = game.Spawn(MobTypes.Bat);
        mob.transform.Position = new Vector3(x, 0f, z);
        return mob;
    }
}
