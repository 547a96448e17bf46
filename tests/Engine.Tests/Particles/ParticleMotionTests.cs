/*
 * Checks where particles start, how they move and how they look as they age. Most tests fire one
 * burst at time 0, advance by frames or Simulate, and then read the particles straight from the
 * system to compare them with a formula or a bound. The shape tests use 200 random particles, so
 * they check limits that each one must keep and a spread that the whole burst should reach.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests;

public sealed class ParticleMotionTests : ParticleHarness
{
    [Fact]
    public void GravityPullsParticlesDownByItsModifierWhateverTheFrameLengths()
    {
        var system = ParticleFixture.System(bursts: new ParticleBurst(0f, 1));
        system.Transform.Position = new Vector3(2f, 10f, 0f);
        // Particles leave along the object's forward axis, so this sends the particle straight up.
        system.Transform.Forward = Vector3.UnitY;
        system.startSpeed = 3f;
        system.gravityModifier = 2f;
        // Longer than the time played. With the fixture's 1 s the cycle would loop and a second
        // burst would break the check for a single particle.
        system.duration = 5f;

        // Seven frames of 0.1 s and thirteen of 0.025 s, 1.025 s in all. Adding up gravity crudely
        // frame by frame would miss the exact parabola checked below.
        for (var i = 0; i < 20; i++)
            Frame(i % 3 == 0 ? 0.1 : 0.025);

        var particle = Assert.Single(system.Particles.ToArray());
        var t = particle.age;
        Assert.Equal(1.025f, t, 0.001f);
        Assert.Equal(10f + 3f * t - 0.5f * 9.81f * 2f * t * t, particle.position.Y, 0.001f);
        Assert.Equal(3f - 9.81f * 2f * t, particle.velocity.Y, 0.001f);
        Assert.Equal(2f, particle.position.X, 0.0001f);
    }

    [Fact]
    public void ParticlesKeepTheirWorldPlaceWhenTheSystemMovesAfterEmitting()
    {
        var system = ParticleFixture.System(bursts: new ParticleBurst(0f, 3));
        // The place is set before the first frame, since that is when the burst fires.
        system.Transform.Position = new Vector3(1f, 2f, 3f);
        Frame();

        system.Transform.Position = new Vector3(-5f, 0f, 0f);
        Frames(5);

        Assert.All(system.Particles.ToArray(), particle => Assert.Equal(new Vector3(1f, 2f, 3f), particle.position));
    }

    [Fact]
    public void ASphereStartsParticlesInsideItsBallFlyingStraightOut()
    {
        var system = ParticleFixture.System(bursts: new ParticleBurst(0f, 200));
        system.shape = ParticleShape.Sphere;
        system.shapeRadius = 2f;
        system.startSpeed = 4f;
        system.Transform.Position = new Vector3(0f, 5f, 0f);

        system.Simulate(0f);
        // Simulate starts afresh, so the particles checked are at most 0.001 s old. At speed 4
        // they have moved 0.004 at most, within the 0.01 allowed beyond the radius.
        system.Simulate(0.001f);

        var centre = system.Transform.Position;
        foreach (var particle in system.Particles)
        {
            var offset = particle.position - centre;
            Assert.True(offset.Length() <= 2f + 0.01f, $"{offset} is outside the ball.");
            Assert.Equal(4f, particle.velocity.Length(), 0.001f);
            Assert.True(Vector3.Dot(Vector3.Normalize(offset), Vector3.Normalize(particle.velocity)) > 0.999f, "A particle does not fly straight out.");
        }
        var spread = system.Particles.ToArray().Select(particle => particle.velocity.Y);
        // Speeds along y run from -4 to 4, so a burst that fills only half the ball fails here.
        Assert.True(spread.Min() < -3f && spread.Max() > 3f, "The directions do not cover the ball.");
    }

    [Fact]
    public void AConeFiresAlongTheObjectForwardAxisWithinItsAngleFromADiscOfItsRadius()
    {
        var system = ParticleFixture.System(bursts: new ParticleBurst(0f, 200));
        system.shape = ParticleShape.Cone;
        system.shapeRadius = 0.5f;
        system.coneAngle = 30f;
        system.startSpeed = 1f;
        system.Transform.Forward = Vector3.UnitX;

        system.Simulate(0.001f);

        var widest = 0f;
        foreach (var particle in system.Particles)
        {
            // The clamp keeps rounding from pushing the cosine past 1, where Acos gives NaN. The
            // angle is measured from the axis, so 30 degrees is half the cone's opening.
            var angle = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(particle.velocity), Vector3.UnitX), -1f, 1f)) * Rotations.Rad2Deg;
            widest = MathF.Max(widest, angle);
            Assert.True(angle <= 30.01f, $"A particle leaves at {angle:0.0}°.");
            // Steps back along the velocity to the point of launch, which must lie on the disc
            // across the X axis.
            var start = particle.position - particle.velocity * particle.age;
            Assert.True(MathF.Abs(start.X) < 1e-4f && new Vector2(start.Y, start.Z).Length() <= 0.501f, $"A particle starts at {start}, off the disc.");
        }
        Assert.True(widest > 20f, $"The widest particle leaves at only {widest:0.0}°.");
    }

    // Normalized age, then the size and colour the particle is drawn with.
    [Theory]
    [InlineData(0f, 2f, 1f)]
    [InlineData(0.5f, 1.5f, 0.75f)]
    [InlineData(1f, 1f, 0.5f)]
    public void SizeAndColourFollowTheirCurvesOverEachParticleLife(float normalizedAge, float size, float green)
    {
        var system = ParticleFixture.System(bursts: new ParticleBurst(0f, 1));
        system.startSize = 2f;
        system.startColor = new Color(1f, 1f, 0.5f, 1f);
        system.startLifetime = 4f;
        system.sizeOverLifetime = new ParticleCurve(1f, 0.5f);
        system.colorOverLifetime = new ParticleGradient(Color.white, new Color(1f, 0.5f, 1f, 0f));
        system.Simulate(0.001f);
        ref var particle = ref system.Particles[0];

        // The age is set directly instead of playing 4 s. At 0.5 it is 2 s: the size curve gives
        // 0.75, times the start size 2 is 1.5, and green is 1 times 0.75.
        particle.age = normalizedAge * 4f;

        Assert.Equal(size, system.SizeOf(particle), 0.0001f);
        var colour = system.ColorOf(particle);
        Assert.Equal(green, colour.g, 0.0001f);
        // Blue stays at 0.5 because the start colour's 0.5 is multiplied by a gradient that holds
        // 1 throughout.
        Assert.Equal(0.5f, colour.b, 0.0001f);
        Assert.Equal(1f - normalizedAge, colour.a, 0.0001f);
    }
}
