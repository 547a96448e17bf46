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
        var cloud = new SceneObject("Particle Cloud");
        cloud.Transform.Position = GroundInView(camera) + new Vector3(0f, Height, 0f);
        var system = cloud.AddComponent<ParticleSystem>();
        system.maxParticles = missing;
        system.loop = false;
        system.duration = 1f;
        system.rateOverTime = 0f;
        system.bursts = [new ParticleBurst(0f, missing)];
        system.shape = ParticleShape.Sphere;
        system.shapeRadius = Radius;
        system.startSpeed = 0.05f;
        system.startLifetime = 1e6f;
        system.startSize = 0.3f;
        system.startColor = new Color(1f, 0.7f, 0.3f, 0.7f);
        system.Simulate(0.1f);
        return system.particleCount;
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
