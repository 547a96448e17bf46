/*
 * Tests small scenery components by letting frames run and reading the state they leave: colour,
 * glow, texture offset, geyser spouts and rotation. Each test gets its own HeadlessGame, because
 * xUnit creates a new instance of the class per test and disposes it afterwards. Seconds turns a
 * duration into whole frames at 60 per second.
 */
using System.Numerics;
using Engine;

namespace Game.Tests;

[Collection("Game")]
public sealed class DecorationTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void AColourCycleRunsWhiteRedBlueWhiteEveryOneAndAHalfSecondsAndRestartsFromWhite()
    {
        var target = Primitives.Create(PrimitiveType.Cube, "Crystal");
        // Inactive while the component is added, so that it first becomes active with its colours
        // already set.
        target.SetActive(false);
        var cycle = target.AddComponent<ColorTweener>();
        cycle.colors = [Color.red, Color.blue];
        target.SetActive(true);
        var renderer = target.GetComponent<MeshRenderer>()!;

        Seconds(0.5f);
        AssertColour(Color.red, renderer.material.color);
        Seconds(0.5f);
        AssertColour(Color.blue, renderer.material.color);
        Seconds(0.5f);
        AssertColour(Color.white, renderer.material.color);
        Seconds(0.5f);
        AssertColour(Color.red, renderer.material.color);

        // A quarter of a second takes the colour part of the way from red to blue. Switching the
        // component off and on must show white at once, with no frame in between.
        Seconds(0.25f);
        cycle.Enabled = false;
        cycle.Enabled = true;
        AssertColour(Color.white, renderer.material.color);
    }

    [Fact]
    public void AGlowRisesAcrossItsRangeOverTheIntervalAndFallsBack()
    {
        var glow = Primitives.Create(PrimitiveType.Sphere, "Lamp").AddComponent<Glow>();
        glow.IntensityRange = new Vector2(0.2f, 1f);
        glow.Interval = 2f;

        Seconds(2f);
        Assert.InRange(glow.CurrentIntensity, 0.95f, 1f);
        Seconds(2f);
        Assert.InRange(glow.CurrentIntensity, 0.2f, 0.25f);
    }

    [Theory]
    [InlineData(0.6f)]
    [InlineData(-0.6f)]
    public void AScrollingOffsetWrapsOnceItsSizePassesOne(float speed)
    {
        var water = Primitives.Create(PrimitiveType.Plane, "Water").AddComponent<ChangeMaterialOffset>();
        water.speedX = speed;
        var largest = 0f;
        for (var frame = 0; frame < 180; frame++)
        {
            game.Frame();
            largest = MathF.Max(largest, MathF.Abs(water.Offset.X));
            // The sign of 0 is 0, so a wrap that landed exactly on zero would fail here.
            Assert.Equal(MathF.Sign(speed), MathF.Sign(water.Offset.X));
        }
        Assert.InRange(largest, 0.99f, 1f);
        // 180 frames are 3 seconds, and 3 times 0.6 is 1.8; one wrap takes off 1 and leaves about
        // 0.8.
        Assert.InRange(MathF.Abs(water.Offset.X), 0.78f, 0.82f);
    }

    [Fact]
    public void AGeyserWaitsItsPauseAfterTheSpoutEndedNotAfterItBegan()
    {
        var geyser = new SceneObject("Geyser").AddComponent<Geyser>();
        var spout = new SceneObject("Spout").AddComponent<ParticleSystem>();
        spout.loop = false;
        spout.duration = 3f;
        spout.startLifetime = 0.1f;
        // Stopped by hand first, so that the playing seen below is the geyser's doing.
        spout.Stop();
        geyser.effects.Add(spout);

        game.Frame();
        game.Frame();
        Assert.True(spout.isPlaying);
        Seconds(3.2f);
        Assert.False(spout.isPlaying);
        // The spout ends about 3 seconds in. It is still quiet 5.1 seconds after its start and
        // plays again by 8.3, which fits a pause counted from the end.
        Seconds(1.9f);
        Assert.False(spout.isPlaying);
        Seconds(3.2f);
        Assert.True(spout.isPlaying);
    }

    [Fact]
    public void ATurnOnlyWhileSeenStopsOffScreenAndGoesOnWhereItStopped()
    {
        Camera.CreateMain(new Vector3(0f, 0f, -10f), Vector3.Zero, 60f, Color.black);
        var wheel = new SceneObject("Wheel").AddComponent<Rotate>();
        wheel.ySpeed = 90f;
        wheel.dontRotateOffscreen = true;

        Seconds(0.5f);
        var seen = wheel.Transform.Rotation;
        // The camera at z -10 sees the origin, so z -50 is behind it.
        wheel.Transform.Position = new Vector3(0f, 0f, -50f);
        Seconds(0.5f);
        Assert.Equal(seen, wheel.Transform.Rotation);

        wheel.Transform.Position = Vector3.Zero;
        Seconds(0.5f);
        Assert.NotEqual(seen, wheel.Transform.Rotation);
    }

    private void Seconds(float seconds) => game.Frames((int)MathF.Round(seconds * 60f));

    private static void AssertColour(Color expected, Color actual)
    {
        Assert.Equal(expected.r, actual.r, 2);
        Assert.Equal(expected.g, actual.g, 2);
        Assert.Equal(expected.b, actual.b, 2);
    }
}
