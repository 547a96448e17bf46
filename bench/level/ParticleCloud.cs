using System.Numerics;
using Engine;

namespace Bench;

/// <summary>
/// An emitter of the engine that tops the live particles up to a total: one burst of long-lived, slow soft dots in
/// a ball where the camera looks at the ground, so a held-still frame shows that many.
/// </summary>
public static class ParticleCloud
{
    private const float Radius = 4f;
    private const float Height = 1.5f;

    /// <summary>Adds the particles still missing to <paramref name="total"/> under the camera's mask; answers how many it added.</summary>
    public static int TopUp(Camera camera, int total)
    {
        var missing = total - LiveParticles(camera.cullingMask);
        if (missing <= 0)
            return 0;
        var system = Ball(GroundInView(camera) + new Vector3(0f, Height, 0f), missing, Radius, 0.3f, new Color(1f, 0.7f, 0.3f, 0.7f));
        return system.particleCount;
    }

    /// <summary>A ball of long-lived particles, all out at once and drifting slowly, already a little simulated.</summary>
    public static ParticleSystem Ball(Vector3 centre, int count, float radius, float size, Color colour)
    {
        var cloud = new SceneObject("Particle Cloud");
        cloud.Transform.Position = centre;
        var system = cloud.AddComponent<ParticleSystem>();
        system.maxParticles = count;
        system.loop = false;
        system.duration = 1f;
        system.rateOverTime = 0f;
        system.bursts = [new ParticleBurst(0f, count)];
        system.shape = ParticleShape.Sphere;
        system.shapeRadius = radius;
        system.startSpeed = 0.05f;
        system.startLifetime = 1e6f;
        system.startSize = size;
        system.startColor = colour;
        system.Simulate(0.1f);
        return system;
    }

    /// <summary>Live particles of the systems the mask lets through.</summary>
    public static int LiveParticles(int cullingMask)
    {
        var live = 0;
        foreach (var system in ParticleSystem.All)
        {
            if ((cullingMask & (1 << system.SceneObject.Layer)) != 0)
                live += system.particleCount;
        }
        return live;
    }

    // Where the camera's line of sight meets the ground plane; a camera looking up gets a point in front of it.
    private static Vector3 GroundInView(Camera camera)
    {
        var transform = camera.Transform;
        var forward = transform.Forward;
        var along = forward.Y < -0.01f ? -transform.Position.Y / forward.Y : 10f;
        return transform.Position + forward * along;
    }
}
