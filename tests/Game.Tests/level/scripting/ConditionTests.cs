/*
 * Checks the conditions that decide whether a waypoint's event or track applies to a mob: wave and
 * visit remainders, abilities, type, seals and chance. Most tests spawn a mob, set what matters on
 * it and call CheckCondition directly; one sends mobs over a real waypoint so that its visit
 * counter and event selector work together, and one goes through a track selector's whole list.
 * The gameplay random source is static, so Dispose seeds it anew after each test.
 */
using Engine;

namespace Game.Tests;

/// <summary>
/// Classes of one xUnit collection do not run in parallel, which matters here because they share
/// static state such as the random source.
/// </summary>
[Collection("Game")]
public sealed class ConditionTests : IDisposable
{
    /// <summary>
    /// Each ability belongs to one type and the Goblin has none, so it serves as the counterexample
    /// in the tests below.
    /// </summary>
    private readonly MobGame game = new(MobXml.Mobs(
        MobXml.Mob(MobTypes.Goblin),
        MobXml.Mob(MobTypes.Monster_Flying_S, abilities: MobXml.Ability(MobAbilityTypes.Flying)),
        MobXml.Mob(MobTypes.Monster_Normal_M, abilities: MobXml.Ability(MobAbilityTypes.Swimming)),
        MobXml.Mob(MobTypes.Monster_Ultra_XXL, abilities: MobXml.Ability(MobAbilityTypes.Boss))));

    public void Dispose()
    {
        RandomSource.Gameplay.Reseed(1);
        game.Dispose();
    }

    /// <summary>
    /// The index counts from zero and the number from one: index 2 is wave 3, and 3 % 3 = 0 holds.
    /// Zero as divisor needs its own branch, since % would throw; there index 3 gives 4, which is
    /// compared with the remainder as it is.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 0, true)]
    [InlineData(2, 0, 0, false)]
    [InlineData(3, 0, 2, true)]
    [InlineData(0, 4, 3, true)]
    [InlineData(0, 0, 3, false)]
    [InlineData(-1, 0, 6, true)]
    [InlineData(-1, 1, 0, false)]
    public void TheWaveRemainder_IsTakenOfTheOneBasedWaveNumber_ByZeroTheNumberItself_ByMinusOneZero(int devisor, int remainder, int waveIndex, bool holds)
    {
        var mob = game.Spawn(MobTypes.Goblin);
        mob.waveIndex = waveIndex;

        Assert.Equal(holds, new WaveIndexDevisorCondition { devisor = devisor, remainder = remainder }.CheckCondition(mob));
    }

    [Fact]
    public void EverySecondMobArrivingAtAWaypoint_MeetsAVisitRemainderOfTwo_ForTheCountAlreadyIncludesIt()
    {
        var start = Tracks.At(0f, 0f);
        var middle = Tracks.At(2f, 0f);
        var first = Tracks.Join(start, middle);
        Tracks.Join(middle, Tracks.At(4f, 0f));
        // The counter is raised before the condition is asked, so the four mobs meet 1, 2, 3 and
        // 4, and the second and fourth are halved.
        middle.AddEventSelector(new EventSelector
        {
            tdEvent = new SetMobsHPTDEvent { HealthPercentage = 0.5f },
            conditionList = [new VisitCounterDevisorCondition { devisor = 2, remainder = 0 }],
        });
        var mobs = Enumerable.Range(0, 4).Select(_ => game.Spawn(MobTypes.Goblin)).ToArray();
        foreach (var mob in mobs)
        {
            // The mobs go one after another, so that the order of arrival at the middle matches
            // the order of the array.
            Tracks.Place(mob, first, 1);
            game.Seconds(2.5f);
        }

        Assert.Equal([1f, 0.5f, 1f, 0.5f], mobs.Select(mob => mob.HealthPercentage));
        // A mob that has arrived nowhere fails the condition, even with a divisor of one, which
        // leaves no remainder for any count.
        Assert.False(new VisitCounterDevisorCondition { devisor = 1 }.CheckCondition(game.Spawn(MobTypes.Goblin)));
    }

    /// <summary>
    /// Left at their defaults, the ability conditions ask for the ability, and setting the flag to
    /// false turns them round. A MobTypeCondition without a type holds for the mob tried, and a
    /// seal or resource field that is not set counts as not sealed or not occupied.
    /// </summary>
    public static TheoryData<Condition, MobTypes, bool> MobFacts => new()
    {
        { new FlyCondition(), MobTypes.Monster_Flying_S, true },
        { new FlyCondition(), MobTypes.Goblin, false },
        { new FlyCondition { isFlying = false }, MobTypes.Goblin, true },
        { new SwimCondition(), MobTypes.Monster_Normal_M, true },
        { new SwimCondition { isSwimming = false }, MobTypes.Monster_Normal_M, false },
        { new BossCondition(), MobTypes.Monster_Ultra_XXL, true },
        { new BossCondition { isBoss = false }, MobTypes.Goblin, true },
        { new MobTypeCondition { mobType = MobTypes.Goblin }, MobTypes.Goblin, true },
        { new MobTypeCondition { mobType = MobTypes.Goblin, isNotEqual = true }, MobTypes.Goblin, false },
        { new MobTypeCondition(), MobTypes.Monster_Normal_M, true },
        { new WaveIndexCondition(), MobTypes.Goblin, false },
        { new SealCondition(), MobTypes.Goblin, false },
        { new SealCondition { isSealed = false }, MobTypes.Goblin, true },
        { new ResourceFieldCondition(), MobTypes.Goblin, false },
        { new ResourceFieldCondition { isOccupied = false }, MobTypes.Goblin, true },
        { new RandomCondition { probability = 1f }, MobTypes.Goblin, true },
    };

    [Theory]
    [MemberData(nameof(MobFacts))]
    public void AConditionOnTheMob_HoldsAsItsFlagSays(Condition condition, MobTypes mobType, bool holds) =>
        Assert.Equal(holds, condition.CheckCondition(game.Spawn(mobType)));

    [Fact]
    public void AConditionThatFails_EndsTheTest_SoARandomOneAfterItDrawsNothing()
    {
        // The order of the list matters: the Goblin fails at the first condition and must not
        // reach the random one, while the flying mob passes both and draws once.
        var selector = new TrackSelector { conditionList = [new FlyCondition(), new RandomCondition { probability = 1f }] };
        RandomSource.Gameplay.Reseed(42);

        Assert.False(selector.CheckConditions(game.Spawn(MobTypes.Goblin)));
        Assert.True(selector.CheckConditions(game.Spawn(MobTypes.Monster_Flying_S)));

        // A second source with the same seed makes exactly one draw. The next values agree only if
        // the two checks together drew once; an extra draw for the Goblin would shift the
        // sequence.
        var untouched = new RandomSource(42);
        untouched.Range(0f, 1f);
        Assert.Equal(untouched.Value, RandomSource.Gameplay.Value);
    }

    [Fact]
    public void TheWaveNumberCondition_CountsWavesFromOne()
    {
        var mob = game.Spawn(MobTypes.Goblin);
        mob.waveIndex = 2;

        Assert.True(new WaveIndexCondition { waveIndex = 3 }.CheckCondition(mob));
        Assert.False(new WaveIndexCondition { waveIndex = 2 }.CheckCondition(mob));
    }
}
