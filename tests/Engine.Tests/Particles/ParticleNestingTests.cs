/*
 * Builds a chain of three systems, each emitting 10 a second, and plays it for half a second
 * before each test, so that every system starts the test with 5 particles. The tests then call one
 * operation on one system and read the state of all three in the order of Tree.
 */
using Engine;

namespace Engine.Tests;

/// <summary>A system with a child and a grandchild system: the operations with children reach the whole tree, without only the system itself.</summary>
public sealed class ParticleNestingTests : ParticleHarness
{
    /// <summary>
    /// A field initializer runs before the base constructors, so the parent exists earlier than its
    /// children, which are made in the constructor body.
    /// </summary>
    private readonly ParticleSystem parent = ParticleFixture.System("parent", rate: 10f);
    private readonly ParticleSystem child;
    private readonly ParticleSystem grandchild;

    public ParticleNestingTests()
    {
        child = ParticleFixture.Child(parent, "child", rate: 10f);
        grandchild = ParticleFixture.Child(child, "grandchild", rate: 10f);
        Frames(30);
    }

    private ParticleSystem[] Tree => [parent, child, grandchild];

    [Fact]
    public void StopAndClearWithChildrenReachTheWholeTreeAndWithoutOnlyTheSystemItself()
    {
        parent.Stop(withChildren: false);
        Assert.False(parent.isEmitting);
        Assert.True(child.isEmitting && grandchild.isEmitting);

        parent.Stop();
        parent.Clear(withChildren: false);
        Assert.All(Tree, system => Assert.False(system.isEmitting));
        // Only the parent was cleared; the others keep their 5 from the constructor's 30 frames.
        Assert.Equal([0, 5, 5], Tree.Select(system => system.particleCount));

        parent.Clear();
        Assert.All(Tree, system => Assert.Equal(0, system.particleCount));
    }

    [Fact]
    public void IsAliveWithChildrenIsTrueWhileAnySystemBelowStillShowsParticles()
    {
        // Stopping comes first because a playing system counts as alive even with no particles
        // out.
        parent.Stop();
        parent.Clear(withChildren: false);
        child.Clear(withChildren: false);

        Assert.False(parent.IsAlive(withChildren: false));
        Assert.False(child.IsAlive(withChildren: false));
        // Only the grandchild still has particles, so the search must go on through the empty
        // child.
        Assert.True(parent.IsAlive());
        grandchild.Clear();
        Assert.False(parent.IsAlive());
    }

    [Fact]
    public void PlayAndSimulateWithChildrenStartEverySystemOfTheTree()
    {
        parent.Stop();
        parent.Clear();

        // Play reaches down the tree but not up to the parent.
        child.Play();
        Assert.Equal([false, true, true], Tree.Select(system => system.isPlaying));
        parent.Simulate(1f);

        // The child was already playing, yet Simulate restarts every system, so each holds exactly
        // one second's worth.
        Assert.All(Tree, system => Assert.Equal(10, system.particleCount));
        Assert.All(Tree, system => Assert.True(system.isPlaying));
    }
}
