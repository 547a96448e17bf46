/*
 * Throws pooled effects along straight, Bezier and arc paths and checks where they stand after
 * each step, when they land and what follows the landing. The constructor gives the scene probe
 * templates for the fireball and its splash, and Spawn takes a fireball from that pool. A throw
 * only stores its flight, so nothing moves until the scene is stepped. Probes write their resets
 * into scene.Events, and callbacks add to the same list, which is how the order of events is read.
 */
using System.Numerics;
using Engine;

namespace Game.Tests;

/// <summary>
/// PoolManager is static, so classes that use it share this collection: xUnit runs the tests of one
/// collection one after another.
/// </summary>
[Collection("Game")]
public sealed class ThrowTests : IDisposable
{
    private static readonly Vector3 From = new(0f, 10f, 0f);
    private static readonly Vector3 To = new(5f, 0f, 2f);

    private readonly FxScene scene = new();

    /// <summary>
    /// Spawn casts to ThrowProbe, so both kinds must be registered before a test takes one.
    /// MineSmoke gets no template here, which the end effect test at the bottom relies on.
    /// </summary>
    public ThrowTests()
    {
        scene.RegisterProbe(EffectTypes.RedFireball);
        scene.RegisterProbe(EffectTypes.RedFlameSplash);
    }

    public void Dispose() => scene.Dispose();

    private static ThrowProbe Spawn() => (ThrowProbe)PoolManager.Spawn(EffectTypes.RedFireball)!;

    /// <summary>
    /// Landing needs a step beyond the flight time. After 26 steps exactly 0.5 s is flown and the
    /// callback is still silent; the 27th step lands.
    /// </summary>
    [Fact]
    public void AHalfSecondThrow_ShowsTheStartFirst_Moves4PercentAStep_AndLandsOnTheFirstStepPastItsTime_SplashBeforeCallback()
    {
        var fireball = Spawn();
        var calls = 0;
        fireball.Throw(From, To, 0.5f, EffectTypes.RedFlameSplash, () =>
        {
            calls++;
            scene.Events.Add("landed");
        });

        // 0 s to 0.5 s flown: 26 steps on the path, the last on the end point.
        for (var step = 0; step <= 25; step++)
        {
            scene.Steps(1);
            // Step 10 expects 0.4 of the way: (0, 10, 0) + 0.4 * (5, -10, 2) = (2, 6, 0.8).
            AssertNear(From + (To - From) * (0.04f * step), fireball.transform.Position);
            Assert.Equal(0, calls);
        }

        scene.Steps(1);
        Assert.Equal(1, calls);
        Assert.False(fireball.Thrown);
        // The first entry is the fireball's own reset at the origin, made by Spawn before the
        // throw. The splash already stands on the end point when it resets.
        Assert.Equal(["RedFireball at <0, 0, 0>", "RedFlameSplash at <5, 0, 2>", "landed"], scene.Events);

        scene.Steps(10);
        Assert.Equal(1, calls);
    }

    /// <summary>
    /// The first two cases have no usable time, the third has time but no distance. Dividing by
    /// either zero could give NaN, and the exact comparison with the end point would then fail.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(-1f, false)]
    [InlineData(0.5f, true)]
    public void AThrowWithoutFlightTimeOrDistance_LandsOnItsFirstStep_AtTheEndPoint_WithNoNaN(float flightTime, bool samePoints)
    {
        var fireball = Spawn();
        var to = samePoints ? From : To;
        var calls = 0;
        fireball.Throw(From, to, flightTime, EffectTypes.RedFlameSplash, () => calls++);

        scene.Steps(1);

        Assert.Equal(1, calls);
        Assert.False(fireball.Thrown);
        Assert.Equal(to, fireball.transform.Position);
        Assert.Contains(scene.Events, line => line.StartsWith("RedFlameSplash", StringComparison.Ordinal));
    }

    [Fact]
    public void AThrowWithNoDespawnDelay_GoesBackToItsPoolOnTheFrameAfterLanding()
    {
        var fireball = Spawn();
        var landed = false;
        fireball.Throw(From, To, 0.1f, () => landed = true, 0f);

        // Stepping until the callback fires stops right on the landing step, so the single step
        // below is the frame after it.
        while (!landed)
            scene.Steps(1);
        Assert.True(fireball.sceneObject.ActiveSelf);

        scene.Steps(1);
        Assert.False(fireball.sceneObject.ActiveSelf);
    }

    [Fact]
    public void ALandedEffectWithATarget_KeepsFollowingItUntilItsDelayedReturn()
    {
        var mob = new SceneObject("Mob").Transform;
        var fireball = Spawn();
        fireball.Attach(mob);
        fireball.Throw(From, To, 0.1f, 1f);
        // The 0.1 s flight is over by now, but the 1 s return delay is still running, so the
        // effect is landed and alive.
        scene.Seconds(0.2f);
        Assert.False(fireball.Thrown);

        mob.Position = new Vector3(7f, 1f, 7f);
        scene.Steps(1);

        Assert.Equal(mob.Position, fireball.transform.Position);
        scene.Seconds(1f);
        Assert.False(fireball.sceneObject.ActiveSelf);
    }

    [Fact]
    public void AttachWithNone_AfterAnObject_EndsTheFollowingWithoutMovingTheEffect()
    {
        var mob = new SceneObject("Mob").Transform;
        mob.Position = new Vector3(3f, 0f, 4f);
        var effect = Spawn();
        effect.Attach(mob);
        // Attach puts the effect on the target at once; no step has run yet.
        Assert.Equal(mob.Position, effect.transform.Position);

        effect.Attach(null);
        mob.Position = new Vector3(9f, 0f, 9f);
        scene.Steps(2);

        Assert.Equal(new Vector3(3f, 0f, 4f), effect.transform.Position);
    }

    /// <summary>
    /// With the control point at the middle, a quadratic curve reduces to From * (1 - t) + To * t,
    /// so the straight throw's 4% per step applies here too.
    /// </summary>
    [Fact]
    public void ABezierThrowWithItsControlPointHalfway_FliesStraightAtConstantSpeed()
    {
        var fireball = Spawn();
        fireball.BezierThrow(From, (From + To) * 0.5f, To, 0.5f);

        for (var step = 0; step <= 25; step++)
        {
            scene.Steps(1);
            AssertNear(From + (To - From) * (0.04f * step), fireball.transform.Position);
        }
    }

    [Fact]
    public void AnArcThrowWithAnUpwardOffset_BulgesOverTheStraightLine_AndEndsOnTheEndPoint()
    {
        var fireball = Spawn();
        var from = new Vector3(0f, 0f, 0f);
        var to = new Vector3(4f, 0f, 0f);
        fireball.ArcThrow(from, to, 0.48f, Vector3.UnitY);

        // Half way (the 13th step) the arc about (2, -1, 0) stands at its top, above the line's middle.
        scene.Steps(13);
        // The centre is the middle (2, 0, 0) less the offset. Its distance to either end is
        // sqrt(2² + 1²), so the top lies at sqrt(5) - 1, about 1.236.
        AssertNear(new Vector3(2f, MathF.Sqrt(5f) - 1f, 0f), fireball.transform.Position);
        scene.Steps(13);
        AssertNear(to, fireball.transform.Position);
    }

    [Fact]
    public void AnEffectTakenFromThePoolAfterAThrow_CarriesNoOldCallbackEndEffectOrFlightTime()
    {
        var fireball = Spawn();
        var calls = 0;
        fireball.Throw(From, To, 0.1f, EffectTypes.RedFlameSplash, () => calls++);
        scene.Seconds(0.2f);
        Assert.False(fireball.sceneObject.ActiveSelf);

        var again = Spawn();
        // Without the same object coming back, the checks below would only look at a fresh effect
        // and prove nothing about reuse.
        Assert.Same(fireball, again);
        Assert.False(again.HasCallback);
        Assert.Null(again.EndEffect);
        Assert.Equal(0f, again.FlightTime);

        // The first throw left its splash in the list; it has to go before the second throw is
        // judged.
        scene.Events.Clear();
        again.Throw(From, To, 0.1f);
        scene.Seconds(0.2f);
        Assert.Equal(1, calls);
        Assert.DoesNotContain(scene.Events, line => line.StartsWith("RedFlameSplash", StringComparison.Ordinal));
    }

    [Fact]
    public void AnEndEffectWithoutATemplate_IsLoggedOncePerKind_AndTheCallbackStillComes()
    {
        var calls = 0;
        for (var i = 0; i < 2; i++)
        {
            // Both rounds ask for the missing kind, so two callbacks but a single log line are
            // expected.
            Spawn().Throw(From, To, 0.1f, EffectTypes.MineSmoke, () => calls++);
            scene.Seconds(0.2f);
        }

        Assert.Equal(2, calls);
        Assert.Equal(1, scene.Game.LinesContaining(nameof(EffectTypes.MineSmoke)));
    }

    /// <summary>
    /// The tolerance absorbs float rounding. A NaN position fails as well, because NaN &lt; 1e-3f
    /// is false.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
