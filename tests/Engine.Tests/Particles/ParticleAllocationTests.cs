/*
 * Guards the particle update against garbage: a root with twenty child systems, spread over the
 * shapes and both clocks, runs until warm and must then allocate nothing for 300 frames, restarts
 * included.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests;

public sealed class ParticleAllocationTests : ParticleHarness
{
    [Fact]
    public void TwentyBusySystemsAllocateNothingPerFrameOnceWarm()
    {
        var shapes = Enum.GetValues<ParticleShape>();
        var root = ParticleFixture.System("root", rate: 50f);
        for (var i = 0; i < 20; i++)
        {
            var system = ParticleFixture.Child(root, "s" + i, rate: 40f + i, new ParticleBurst(0.3f, 10));
            system.shape = shapes[i % shapes.Length];
            system.startSpeed = 2f;
            system.startLifetime = 0.8f;
            system.gravityModifier = 0.5f;
            system.useUnscaledTime = i % 2 == 0;
            system.Transform.LocalPosition = new Vector3(i, 0f, 0f);
        }

        Frames(60);
        // A restart belongs to the warm-up, so that whatever it allocates the first time is not
        // counted below.
        StopAndPlay(root);
        Frames(60);
        // The counter covers the current thread only. It is read again before the asserts, whose
        // own allocations would otherwise count.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 300; i++)
        {
            Frame();
            if (i % 50 == 0)
                StopAndPlay(root);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Shows that the run was really busy: the children emit 990 particles a second for 0.8 s
        // each, about 792 out before bursts.
        Assert.True(root.particleCount > 0 && ParticleSystem.All.Sum(system => system.particleCount) > 500);
    }

    private static void StopAndPlay(ParticleSystem root)
    {
        root.Stop();
        Assert.True(root.IsAlive());
        root.Play();
    }
}
