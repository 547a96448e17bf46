/*
 * Follows a system through its cycle: emitting, ending, stopping, clearing, delaying and being
 * stepped by hand. The tests set up a system through ParticleFixture, advance it with frames of
 * 1/60 s or with Simulate, and compare its clock, flags and particle count. Playing, emitting and
 * being alive are separate states here, and the tests pin down when each of them ends.
 */
using Engine;

namespace Engine.Tests;

public sealed class ParticleCycleTests : ParticleHarness
{
    [Fact]
    public void ASystemThatDoesNotLoopStopsEmittingAtItsCycleEndAndStaysAliveUntilItsLastParticleDies()
    {
        var system = ParticleFixture.System(rate: 10f);
        system.loop = false;
        system.duration = 1f;
        system.startLifetime = 0.5f;

        // 54 frames are 0.9 s, still inside the 1 s cycle; 12 more reach 1.1 s, where the clock is
        // held at the duration.
        Frames(54);
        Assert.True(system.isEmitting);
        Frames(12);
        Assert.False(system.isEmitting);
        Assert.Equal(1f, system.time);
        Assert.True(system.isPlaying);
        Assert.True(system.IsAlive());
        // Particles live 0.5 s, so at 1.1 s those born from about 0.6 s to 1 s are left. The range
        // allows for rounding at both ends.
        Assert.InRange(system.particleCount, 4, 6);
        // This reaches 1.47 s, just before a particle born at 1 s dies at 1.5 s; the 14 frames
        // after it reach 1.7 s.
        Frames(22);

        Assert.True(system.IsAlive(), "The particle born last is still out.");
        Frames(14);
        Assert.False(system.IsAlive());
        Assert.False(system.isPlaying);
        Assert.Equal(0, system.particleCount);
    }

    [Fact]
    public void StopLetsTheParticlesOutLiveOnWhileClearRemovesThemAndEmissionGoesOn()
    {
        var stopped = ParticleFixture.System("stopped", rate: 20f);
        var cleared = ParticleFixture.System("cleared", rate: 20f);
        stopped.startLifetime = cleared.startLifetime = 1f;
        Frames(30);

        stopped.Stop();
        cleared.Clear();
        Assert.Equal(10, stopped.particleCount);
        Assert.Equal(0, cleared.particleCount);
        Assert.False(stopped.isPlaying);
        Assert.True(stopped.IsAlive());
        Frames(30);

        Assert.Equal(10, stopped.particleCount);
        Assert.Equal(10, cleared.particleCount);
        Assert.True(cleared.isEmitting);
        // 91 frames in all are 1.52 s, past the 1.5 s at which a particle born just before the
        // stop at 0.5 s dies.
        Frames(31);
        Assert.Equal(0, stopped.particleCount);
        Assert.False(stopped.IsAlive());
    }

    [Fact]
    public void PlayAfterStopStartsANewCycleAndKeepsTheParticlesOut()
    {
        var system = ParticleFixture.System(bursts: new ParticleBurst(0f, 3));
        Frames(30);
        system.Stop();
        Frames(10);

        system.Play();
        Assert.Equal(0f, system.time);
        Frame();

        // Three particles from the first cycle and three from the new one, whose burst at 0 fires
        // again.
        Assert.Equal(6, system.particleCount);
        // Play on a system that already plays must not start the cycle over, or the burst would
        // fire a third time.
        system.Play();
        Frames(10);
        Assert.Equal(6, system.particleCount);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void PlayOnAnInactiveObjectStartsTheCycleWhenItIsEnabledUnlessStoppedFirst(bool stopBeforeEnabling, bool playsOnEnabling)
    {
        var system = ParticleFixture.System(bursts: new ParticleBurst(0f, 3));
        // With playOnAwake off, only the Play call made while inactive can start the system. Stop
        // withdraws that request.
        system.playOnAwake = false;
        system.SceneObject.SetActive(false);

        system.Play();
        if (stopBeforeEnabling)
            system.Stop();
        Assert.False(system.isPlaying);
        system.SceneObject.SetActive(true);
        Frame();

        Assert.Equal(playsOnEnabling, system.isPlaying);
        Assert.Equal(playsOnEnabling ? 3 : 0, system.particleCount);
    }

    [Fact]
    public void TheStartDelayHoldsTheCycleClockAndItsFirstBursts()
    {
        var system = ParticleFixture.System(bursts: new ParticleBurst(0f, 4));
        system.startDelay = 0.5f;

        // 27 frames are 0.45 s, inside the delay. After 36 frames, 0.6 s, the cycle clock has run
        // for 0.1 s.
        Frames(27);
        Assert.Equal(0, system.particleCount);
        Assert.Equal(0f, system.time);
        Assert.True(system.IsAlive());
        Frames(9);

        Assert.Equal(4, system.particleCount);
        Assert.Equal(0.1f, system.time, 0.001f);
    }

    [Fact]
    public void SimulateStepsByHandFromAFreshCycleOrOnFromWhereItIs()
    {
        var system = ParticleFixture.System(rate: 10f, bursts: new ParticleBurst(0.2f, 5));
        system.loop = false;
        system.duration = 2f;

        // Ten particles by rate and five from the burst at 0.2 s. The step without restart then
        // adds 0.5 s, five more by rate.
        system.Simulate(1f);
        Assert.Equal(15, system.particleCount);
        Assert.Equal(1f, system.time, 0.001f);
        system.Simulate(0.5f, restart: false);
        Assert.Equal(20, system.particleCount);

        // Simulate restarts by default: the 20 particles are dropped and 0.1 s gives one, before
        // the burst is due.
        system.Simulate(0.1f);
        Assert.Equal(1, system.particleCount);
        // The cycle ends at 2 s however long the step: 20 by rate and 5 from the burst.
        system.Simulate(10f);
        Assert.Equal(25, system.particleCount);
        Assert.False(system.isEmitting);
    }

    [Fact]
    public void ASystemOnUnscaledTimeRunsWhileGameTimeStandsStill()
    {
        var scaled = ParticleFixture.System("scaled", rate: 10f);
        var unscaled = ParticleFixture.System("unscaled", rate: 10f);
        unscaled.useUnscaledTime = true;
        Time.timeScale = 0f;

        Frames(60);

        Assert.Equal(0, scaled.particleCount);
        Assert.Equal(0f, scaled.time);
        Assert.Equal(10, unscaled.particleCount);
    }
}
