/*
 * Checks that MobClipStates.Find hands back the very state object the Animation holds under a
 * clip's name, even after clips were added or replaced. Each test runs on a runtime started in the
 * constructor and shut down in Dispose, with one Animation component to fill. The expected value
 * is read from the Animation's own indexer, so both lookups must agree by reference.
 */
using Engine;

namespace Game.Tests;

[Collection("Game")]
public sealed class MobClipStatesTests : IDisposable
{
    private readonly SceneObject holder;
    private readonly Animation clips;

    public MobClipStatesTests()
    {
        Runtime.Start(new HeadlessBackend(), new ManualClock());
        holder = new SceneObject("Clips");
        clips = holder.AddComponent<Animation>();
    }

    public void Dispose() => Runtime.Shutdown();

    [Fact]
    public void AClipAddedAgainUnderItsName_IsFoundAsTheNewState_AndAnOtherwiseNamedClipAsNone()
    {
        var run = Clip("Run");
        var swim = Clip("Swim");
        clips.AddClip(run, run.name);
        clips.AddClip(swim, swim.name);
        var states = new MobClipStates();
        var first = states.Find(clips, run);
        Assert.Same(clips["Run"], first);

        // A second clip under the same name replaces the state; the old clip's name now finds the new one.
        var otherRun = Clip("Run");
        clips.AddClip(otherRun, otherRun.name);
        Assert.NotSame(first, states.Find(clips, run));
        Assert.Same(clips["Run"], states.Find(clips, run));
        Assert.Same(clips["Swim"], states.Find(clips, swim));
        Assert.Null(states.Find(clips, Clip("Dive")));
        clips.CrossFade("Swim");
        // The fade runs on the Animation, so the found states must be its live ones to show it.
        Assert.True(states.Find(clips, swim)!.enabled);
        Assert.False(states.Find(clips, run)!.enabled);
    }

    [Fact]
    public void MoreClipsThanItKeeps_AreStillFoundByName()
    {
        var all = Enumerable.Range(0, 12).Select(i => Clip("Clip" + i)).ToArray();
        foreach (var clip in all)
            clips.AddClip(clip, clip.name);
        var states = new MobClipStates();
        // The second round asks for each clip again after the eleven others, so a state dropped to
        // make room must be found afresh.
        for (var round = 0; round < 2; round++)
        {
            foreach (var clip in all)
                Assert.Same(clips[clip.name], states.Find(clips, clip));
        }
    }

    private static AnimationClip Clip(string name) => new(name, 1f, WrapMode.Loop);
}
