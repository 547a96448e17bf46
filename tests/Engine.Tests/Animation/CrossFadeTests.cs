/*
 * Follows clip weights through cross-fades in steps of a tenth of a second: who fades, who is
 * stopped when the fade is complete, and when a queued fade gets its turn. Fades act within a
 * layer, so a clip on another layer plays on. The last test checks the same weights through the
 * body, whose pose is the weighted mix of the fading clips.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests;

public sealed class CrossFadeTests : EngineHarness
{
    private const double Tenth = 0.1;

    [Fact]
    public void ACrossFade_MovesTheWeights_ThenStopsTheOtherClipsOfTheLayer()
    {
        var animated = new AnimatedObject();
        animated.Add("run", 1f, WrapMode.Loop);
        animated.Add("idle", 1f, WrapMode.Loop);
        var other = animated.Add("wave", 1f, WrapMode.Loop);
        // Set before Play, since on the shared layer playing wave would stop run.
        animated.State("wave").layer = 1;
        animated.Animation.Play("run");
        animated.Animation.Play("wave");

        animated.Animation.CrossFade("idle", 0.4f);
        Frames(2, Tenth);
        // Two tenths of a 0.4 fade are half of it, so both weights stand at 0.5.
        Assert.Equal(0.5f, animated.State("idle").weight, 4);
        Assert.Equal(0.5f, animated.State("run").weight, 4);
        Assert.True(animated.Animation.IsPlaying("run"));

        Frames(2, Tenth);
        Assert.Equal(1f, animated.State("idle").weight, 4);
        Assert.False(animated.Animation.IsPlaying("run"));
        Assert.True(animated.Animation.IsPlaying(other.name));
    }

    [Fact]
    public void ACrossFadeToAPlayingClip_KeepsItsTime()
    {
        var animated = new AnimatedObject();
        animated.Add("run", 1f, WrapMode.Loop);
        animated.Animation.Play("run");
        Frames(3, Tenth);

        animated.Animation.CrossFade("run");
        // Three tenths have passed; a restart would have put the time back to 0.
        Assert.Equal(0.3f, animated.State("run").time, 4);
    }

    [Fact]
    public void AQueuedCrossFade_WaitsForTheOtherClips_ThenFadesIn()
    {
        var animated = new AnimatedObject();
        animated.Add("run", 1f, WrapMode.Loop);
        animated.Add("dive", 0.35f);
        animated.Add("swim", 1f, WrapMode.Loop);
        animated.Animation.Play("run");

        animated.Animation.CrossFade("dive", 0.1f);
        animated.Animation.CrossFadeQueued("swim", 0.2f);
        // The 0.1 fade has stopped run by now, while dive stands at 0.3 of its 0.35 and still
        // holds swim back.
        Frames(3, Tenth);
        Assert.False(animated.Animation.IsPlaying("run"));
        Assert.True(animated.Animation.IsPlaying("dive"));
        Assert.False(animated.Animation.IsPlaying("swim"));

        // The fourth tenth takes dive past 0.35, and swim starts in that same frame, leaving no
        // gap without a playing clip.
        Frame(Tenth);
        Assert.False(animated.Animation.IsPlaying("dive"));
        Assert.True(animated.Animation.IsPlaying("swim"));
        Assert.True(animated.Animation.isPlaying);
        Frames(2, Tenth);
        Assert.Equal(1f, animated.State("swim").weight, 4);
    }

    [Fact]
    public void PlayAndStop_ForgetTheQueuedCrossFades()
    {
        var animated = new AnimatedObject();
        animated.Add("dive", 0.2f);
        animated.Add("swim", 1f, WrapMode.Loop);
        animated.Add("death", 5f);
        animated.Animation.Play("dive");
        animated.Animation.CrossFadeQueued("swim");

        animated.Animation.Play("death");
        Frames(5, Tenth);
        Assert.False(animated.Animation.IsPlaying("swim"));

        // Death is only 0.5 into its 5 seconds, so swim has to wait in the queue until Stop clears
        // both.
        animated.Animation.CrossFadeQueued("swim");
        animated.Animation.Stop();
        Frame(Tenth);
        Assert.False(animated.Animation.isPlaying);
    }

    [Fact]
    public void TheBodyTakesTheWeightedPoseOfTheFadingClips()
    {
        var animated = new AnimatedObject();
        animated.Body.Transform.LocalScale = new Vector3(2f);
        // Handed over again after the scaling, so that 2 becomes the rest scale which the keys'
        // scales multiply.
        animated.Animation.SetBody(animated.Body.Transform, animated.Body.GetComponent<MeshRenderer>());
        // A single key keeps the pose constant, so only the weights can change the result.
        animated.Add("small", 10f, WrapMode.Loop, [new AnimationKey(0f, new Vector3(0.5f), Vector3.Zero, Color.white)]);
        animated.Add("big", 10f, WrapMode.Loop, [new AnimationKey(0f, new Vector3(1.5f), new Vector3(0f, 1f, 0f), Color.black)]);
        animated.Animation.Play("small");

        animated.Animation.CrossFade("big", 0.4f);
        Frames(2, Tenth);
        // At equal weights the scale is 0.5 × (2 × 0.5) + 0.5 × (2 × 1.5) = 2; the offset of 1 and
        // the white likewise count half.
        Assert.Equal(2f, animated.BodyScale.X, 4);
        Assert.Equal(0.5f, animated.Body.Transform.LocalPosition.Y, 4);
        Assert.Equal(0.5f, animated.BodyColor.r, 4);

        Frames(2, Tenth);
        // With big alone the scale is 2 × 1.5 = 3.
        Assert.Equal(3f, animated.BodyScale.X, 4);
    }
}
