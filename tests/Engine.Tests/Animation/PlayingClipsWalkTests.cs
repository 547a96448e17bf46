using Engine;

namespace Engine.Tests;

/// <summary>A frame walks only the clips that may be playing; these are the cases where that set could go stale.</summary>
public sealed class PlayingClipsWalkTests : EngineHarness
{
    private const double Quarter = 0.25;

    [Theory]
    [InlineData(3, 1)]
    [InlineData(70, 2)]
    [InlineData(70, 66)]
    public void EveryPlayingClip_Advances_WhateverItsPlaceAmongManyClips(int clipCount, int playedIndex)
    {
        var animated = new AnimatedObject();
        for (var i = 0; i < clipCount; i++)
            animated.Add("clip" + i, 10f, WrapMode.Loop);

        // On a layer of its own, so that playing the first clip leaves it playing.
        animated.State("clip" + playedIndex).layer = 1;
        animated.Animation.Play("clip" + playedIndex);
        animated.Animation.Play("clip0");
        Frames(2, Quarter);
        Assert.True(animated.Animation.isPlaying);
        Assert.Equal(0.5f, animated.State("clip" + playedIndex).time, 5);
        Assert.Equal(0.5f, animated.State("clip0").time, 5);
        Assert.Equal(0f, animated.State("clip" + (playedIndex + 1)).time);
    }

    [Fact]
    public void AClipReplacedUnderItsName_LeavesTheLaterPlayingClipsAdvancing()
    {
        var animated = new AnimatedObject();
        animated.Add("idle", 10f, WrapMode.Loop);
        animated.Add("run", 10f, WrapMode.Loop);
        animated.Add("swim", 10f, WrapMode.Loop);
        animated.State("swim").layer = 1;
        animated.Animation.Play("swim");
        Frame(Quarter);

        // The replaced idle leaves the list and comes back at its end: swim moves up a place.
        animated.Add("idle", 10f, WrapMode.Loop);
        Frame(Quarter);
        Assert.Equal(0.5f, animated.State("swim").time, 5);
        Assert.True(animated.Animation.IsPlaying("swim"));
        animated.Animation.Stop("swim");
        Frame(Quarter);
        Assert.False(animated.Animation.isPlaying);
    }

    [Fact]
    public void AClipStartedByTheEndOfAnEarlierOne_AdvancesInTheSameFrame()
    {
        var animated = new AnimatedObject();
        animated.Add("fire", 0.25f);
        animated.Add("idle", 10f, WrapMode.Loop);
        animated.Animation.ClipEnded += ended =>
        {
            if (ended.name == "fire")
                animated.Animation.CrossFade("idle", 0.1f);
        };
        animated.Animation.Play("fire");

        Frame(Quarter);
        Assert.False(animated.Animation.IsPlaying("fire"));
        Assert.True(animated.Animation.IsPlaying("idle"));
        Assert.Equal(0.25f, animated.State("idle").time, 5);
    }
}
