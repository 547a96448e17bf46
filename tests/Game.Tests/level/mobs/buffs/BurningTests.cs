/*
 * Runs burning step by step and watches what its damage does to a goblin's health and to the
 * level's lives. One test records when health drops, the other lets a tick fall due just before
 * the goblin reaches a goal.
 */
using System.Numerics;

namespace Game.Tests;

[Collection("Game")]
public sealed class BurningTests : IDisposable
{
    private readonly MobGame game = new(MobXml.Mobs(MobXml.Mob(MobTypes.Goblin, life: 100f, speed: 1f)));

    public void Dispose() => game.Dispose();

    [Fact]
    public void BurningForThreeSecondsAtOneSecondIntervals_DealsThreeTicksAtAboutOneTwoAndThreeSeconds()
    {
        var goblin = game.Spawn(MobTypes.Goblin);
        var start = Engine.Time.time;
        // Three ticks of 5 take 15 from the 100 health, which leaves 85.
        BurningBuff.LayOn(goblin, 5f, 1f, 3f);

        var ticks = new List<float>();
        var health = goblin.Health;
        // The loop runs about two seconds past the end of the burning, so a fourth tick would show
        // up in the list.
        for (var step = 0; step < 5f / MobGame.Step; step++)
        {
            game.Steps(1);
            if (goblin.Health < health)
                ticks.Add(Engine.Time.time - start);
            health = goblin.Health;
        }

        Assert.Equal(85f, goblin.Health);
        // Each tick's step starts the next interval, so the ticks come a step or two late.
        Assert.Collection(ticks, at => Assert.InRange(at, 1f, 1.1f), at => Assert.InRange(at, 2f, 2.1f), at => Assert.InRange(at, 3f, 3.1f));
        Assert.False(goblin.HasBuff(BuffTypes.Burning));
    }

    [Fact]
    public void AMobBurntToDeathJustBeforeTheGoal_TakesNoLife()
    {
        var level = game.StartLevel(10, 1);
        level.Health = 5;
        var goal = Tracks.At(3f, 0f);
        // On arrival these events would report the goal and remove the mob, so a goblin that got
        // there alive would cost the level a life.
        goal.AddEventSelector(new EventSelector { tdEvent = new MobReachedGoalTDEvent() });
        goal.AddEventSelector(new EventSelector { tdEvent = new RemoveMobTDEvent() });
        var track = Tracks.Join(Tracks.At(0f, 0f), goal);
        var goblin = game.Spawn(MobTypes.Goblin);
        Tracks.Place(goblin, track, 1);
        goblin.transform.Position = Tracks.End(track, 1) - Vector3.UnitX * 0.05f;
        // Health of 1 is less than one tick of 5, and a burn time equal to the interval makes that
        // tick due on the next step. The goblin must die before its last 0.05 units count as an
        // arrival, hence the untouched visit counter.
        goblin.Health = 1f;
        BurningBuff.LayOn(goblin, 5f, 1f, 3f);
        ((BurningBuff)goblin.GetBuff(BuffTypes.Burning)!).burnTime = 1f;

        game.Steps(1);

        Assert.True(goblin.IsDead);
        Assert.Equal(5, level.Health);
        Assert.Equal(0, goal.visitCounter);
    }
}
