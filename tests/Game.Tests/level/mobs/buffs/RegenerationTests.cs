/*
 * Follows the timer of a goblin's regeneration, which heals 5 each second up to its full 100
 * health, through waiting, healing and reuse from the pool.
 */
namespace Game.Tests;

[Collection("Game")]
public sealed class RegenerationTests : IDisposable
{
    private readonly MobGame game = new(MobXml.Mobs(
        MobXml.Mob(MobTypes.Goblin, life: 100f, abilities: MobXml.Ability(MobAbilityTypes.Regeneration, "regeneratedLife=\"5\" interval=\"1\""))));

    public void Dispose() => game.Dispose();

    [Fact]
    public void AnUnhurtMob_HoldsItsHeal_AndHealsOnTheFirstStepAfterItIsHurt()
    {
        var goblin = game.Spawn(MobTypes.Goblin);
        var regeneration = Assert.IsType<RegenerationBuff>(goblin.GetBuff(BuffTypes.Regeneration));
        // Three intervals pass with nothing to heal, and the heal that fell due is kept ready.
        game.Seconds(3f);
        Assert.Equal(100f, goblin.Health);

        // The waiting heal comes on the next step: 100 - 12 + 5 = 93. Only then does the timer
        // start again, so it holds a single step.
        goblin.ReceiveDamage(12f);
        game.Steps(1);
        Assert.Equal(93f, goblin.Health);
        Assert.Equal(MobGame.Step, regeneration.timeSinceLastRegeneration, 4);

        // After 0.9 seconds the next heal is not yet due; 0.2 more brings 98. The heal after that
        // would reach 103 and stops at 100.
        game.Seconds(0.9f);
        Assert.Equal(93f, goblin.Health);
        game.Seconds(0.2f);
        Assert.Equal(98f, goblin.Health);
        game.Seconds(1.1f);
        Assert.Equal(100f, goblin.Health);
    }

    [Fact]
    public void ARegeneratingMob_TakenAgainFromItsPool_HealsWithItsOwnBuffAfresh()
    {
        var goblin = game.Spawn(MobTypes.Goblin);
        var regeneration = goblin.GetBuff(BuffTypes.Regeneration);
        goblin.RemoveFromScene();

        var again = game.Spawn(MobTypes.Goblin);

        Assert.Same(goblin, again);
        var renewed = Assert.IsType<RegenerationBuff>(again.GetBuff(BuffTypes.Regeneration));
        // The mob keeps its buff object across lives, so the timer has to be set back to 0.
        Assert.Same(regeneration, renewed);
        Assert.Equal(0f, renewed.timeSinceLastRegeneration);
    }
}
