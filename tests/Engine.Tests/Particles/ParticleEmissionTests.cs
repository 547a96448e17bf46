/*
 * Checks how many particles a system emits and when it may emit at all. Counts are compared after
 * a known playing time, and the fixture's 100 s lifetime keeps every particle out unless a test
 * shortens it, so the count equals the number emitted. The last test covers the shared registry,
 * ParticleSystem.All, which follows the enabling and disabling of systems.
 */
using Engine;

namespace Engine.Tests;

public sealed class ParticleEmissionTests : ParticleHarness
{
    // Rate per second, bursts as (time, count) pairs, loop, seconds played in frames of 1/60 s, particles then out.
    [Theory]
    [InlineData(10f, new float[0], true, 1.0, 10)]
    [InlineData(30f, new float[0], true, 2.5, 75)]
    [InlineData(0f, new[] { 0f, 5f, 0.5f, 3f }, true, 2.25, 21)]
    [InlineData(10f, new[] { 0f, 4f }, false, 3.0, 14)]
    [InlineData(0f, new[] { 0.999f, 2f }, false, 3.0, 2)]
    public void RateAndBurstsEmitByTheCycleClock(float rate, float[] burstPairs, bool loop, double seconds, int expected)
    {
        // The bursts arrive as a flat array of floats because attribute arguments cannot hold
        // ParticleBurst values.
        var bursts = Enumerable.Range(0, burstPairs.Length / 2).Select(i => new ParticleBurst(burstPairs[i * 2], (int)burstPairs[i * 2 + 1])).ToArray();
        var system = ParticleFixture.System(rate: rate, bursts: bursts);
        system.loop = loop;

        Frames((int)Math.Round(seconds * 60));

        // In the third case 2.25 s start three 1 s cycles: the burst at 0 fires three times and
        // the one at 0.5 twice, 15 + 6 = 21. In the last case the burst at 0.999 s falls in the
        // very frame that ends the cycle and must still fire.
        Assert.Equal(expected, system.particleCount);
    }

    [Fact]
    public void UnevenFramesEmitAsManyAsEvenOnes()
    {
        var uneven = ParticleFixture.System(rate: 24f);

        for (var i = 0; i < 40; i++)
            Frame(i % 2 == 0 ? 0.01 : 0.09);

        // 20 frames of 0.01 s and 20 of 0.09 s make 2 s, at 24 a second.
        Assert.Equal(48, uneven.particleCount);
    }

    [Fact]
    public void NoMoreThanMaxParticlesAreOutAndADeadOneMakesRoom()
    {
        var system = ParticleFixture.System(rate: 100f);
        system.maxParticles = 30;
        system.startLifetime = 0.5f;

        // Without the limit 50 would be out after 0.5 s. A further second outlasts the first
        // particles, so a count still at 30 means their places were filled again.
        Frames(30);
        Assert.Equal(30, system.particleCount);
        Frames(60);

        Assert.Equal(30, system.particleCount);
        Assert.All(system.Particles.ToArray(), particle => Assert.True(particle.age < 0.5f));
    }

    [Fact]
    public void TheRegistryHoldsEnabledSystemsAndPlayOnAwakeDecidesWhetherEnablingPlays()
    {
        var playing = ParticleFixture.System("playing", rate: 10f);
        var holder = new SceneObject("waiting");
        // The object is inactive before the component is added, so playOnAwake can be turned off
        // before the system is first enabled.
        holder.SetActive(false);
        var waiting = holder.AddComponent<ParticleSystem>();
        waiting.playOnAwake = false;

        Assert.Contains(playing, ParticleSystem.All);
        Assert.DoesNotContain(waiting, ParticleSystem.All);
        holder.SetActive(true);
        Frames(10);

        Assert.Contains(waiting, ParticleSystem.All);
        Assert.True(playing.isPlaying);
        Assert.False(waiting.isPlaying);
        Assert.Equal(0, waiting.particleCount);
        playing.SceneObject.SetActive(false);
        Assert.DoesNotContain(playing, ParticleSystem.All);
        Assert.Equal(0, playing.particleCount);
    }
}
