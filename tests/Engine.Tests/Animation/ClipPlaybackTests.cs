/*
 * Steps a fresh AnimatedObject through quarter seconds with Frame and Frames, then compares state
 * times, the ClipEnded count and the body's pose with values worked out by hand. The expected
 * times assume that only those calls move the clock, so a speed or time set between them counts
 * from the next step.
 */
using Engine;

namespace Engine.Tests;

public sealed class ClipPlaybackTests : EngineHarness
{
    /// <summary>
    /// A quarter is exact in binary, so adding it up brings no rounding error of its own.
    /// </summary>
    private const double Quarter = 0.25;

    [Fact]
    public void AClipThatPlaysOnce_StopsAtItsEnd_RewindsAndSaysSoOnce()
    {
        var animated = new AnimatedObject();
        animated.Add("death", 0.6f);
        var ended = new List<string>();
        animated.Animation.ClipEnded += state => ended.Add(state.name);

        Assert.True(animated.Animation.Play("death"));
        Frames(2, Quarter);
        Assert.True(animated.Animation.IsPlaying("death"));
        Assert.Equal(0.5f, animated.State("death").time, 5);
        Assert.Equal(0.5f / 0.6f, animated.State("death").normalizedTime, 5);

        // The third quarter passes the 0.6 end; the fourth shows that a stopped clip stays at 0
        // and does not raise ClipEnded again.
        Frames(2, Quarter);
        Assert.False(animated.Animation.IsPlaying("death"));
        Assert.False(animated.Animation.isPlaying);
        Assert.Equal(0f, animated.State("death").time);
        Assert.Equal(["death"], ended);
    }

    [Fact]
    public void ALoop_WrapsItsTime_AndNeverEnds()
    {
        var animated = new AnimatedObject();
        animated.Add("run", 0.6f, WrapMode.Loop);
        var ended = 0;
        animated.Animation.ClipEnded += _ => ended++;
        animated.Animation.Play("run");

        Frames(3, Quarter);
        Assert.True(animated.Animation.IsPlaying("run"));
        // Three quarters make 0.75, and 0.75 - 0.6 leaves 0.15 in the second round.
        Assert.Equal(0.15f, animated.State("run").time, 4);
        Assert.Equal(0.6f, animated.State("run").length);
        Assert.Equal(0, ended);
    }

    /// <summary>
    /// Expected time is the start of 0.1 plus speed × quarters × 0.25: 0.1 + 2 × 0.5 = 1.1, and 0.1
    /// + 0.5 × 1 = 0.6.
    /// </summary>
    [Theory]
    [InlineData(2f, 2, 1.1f)]
    [InlineData(0.5f, 4, 0.6f)]
    public void Speed_ScalesThePassingTime(float speed, int quarters, float expectedTime)
    {
        var animated = new AnimatedObject();
        animated.Add("walk", 10f, WrapMode.Loop);
        animated.Animation.Play("walk");
        animated.State("walk").speed = speed;
        animated.State("walk").time = 0.1f;

        Frames(quarters, Quarter);
        Assert.Equal(expectedTime, animated.State("walk").time, 4);
    }

    [Fact]
    public void ANegativeSpeed_PlaysFromTheEndBackToTheStart()
    {
        var animated = new AnimatedObject();
        animated.Add("spawn", 1f);
        var ended = 0;
        animated.Animation.ClipEnded += _ => ended++;
        // The speed must be negative before Play, because Play then picks the end, 1, as the
        // starting time.
        animated.State("spawn").speed = -1f;

        animated.Animation.Play("spawn");
        Assert.Equal(1f, animated.State("spawn").time);
        Frames(3, Quarter);
        Assert.Equal(0.25f, animated.State("spawn").time, 5);
        Assert.Equal(0, ended);

        // The fourth quarter brings the time from 0.25 down to 0, which is the end for a clip
        // running backwards.
        Frame(Quarter);
        Assert.False(animated.Animation.IsPlaying("spawn"));
        Assert.Equal(1, ended);
    }

    [Fact]
    public void SpeedZero_HoldsTheClip()
    {
        var animated = new AnimatedObject();
        animated.Add("death", 0.5f);
        animated.Animation.Play("death");
        animated.State("death").time = 0.2f;
        animated.State("death").speed = 0f;

        // Eight quarters are 2 seconds, four times the clip's length, so any passing time would
        // have ended it.
        Frames(8, Quarter);
        Assert.True(animated.Animation.IsPlaying("death"));
        Assert.Equal(0.2f, animated.State("death").time);
    }

    [Fact]
    public void ThePlayingClipPosesTheBody_AndTheDefaultClipPlaysWithoutAName()
    {
        var animated = new AnimatedObject();
        var grow = animated.Add("grow", 1f, WrapMode.Once,
        [
            AnimationKey.Rest(0f),
            new AnimationKey(1f, new System.Numerics.Vector3(3f), System.Numerics.Vector3.Zero, new Color(1f, 0f, 0f)),
        ]);
        animated.Animation.clip = grow;

        Assert.True(animated.Animation.Play());
        Frames(2, Quarter);
        // Halfway between the keys, scale 1 to 3 gives 2 and green 1 to 0 gives 0.5.
        Assert.Equal(2f, animated.BodyScale.X, 4);
        Assert.Equal(0.5f, animated.BodyColor.g, 4);
    }

    [Fact]
    public void UnknownNames_PlayNothing()
    {
        var animated = new AnimatedObject();
        Assert.False(animated.Animation.Play("missing"));
        // Without a name Play needs a default clip, and none has been set here.
        Assert.False(animated.Animation.Play());
        animated.Animation.CrossFade("missing");
        animated.Animation.CrossFadeQueued("missing");
        Frame(Quarter);
        Assert.False(animated.Animation.isPlaying);
        Assert.Null(animated.Animation["missing"]);
        Assert.False(animated.Animation.IsPlaying("missing"));
    }
}
