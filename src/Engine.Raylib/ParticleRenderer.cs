using System.Numerics;
using Raylib_cs;

namespace Engine;

/// <summary>
/// Draws every live particle the camera's culling mask lets through as a textured quad, facing the
/// camera or lying in the ground plane, after the scene's meshes: depth-tested so walls hide them,
/// without writing depth so they do not hide each other. One draw call per texture and blend.
/// </summary>
internal sealed unsafe class ParticleRenderer : IDisposable
{
    // Rings and ripples lie on the ground they mark; a hair above it they do not fight it for depth.
    private const float GroundLift = 0.03f;

    private readonly TextureLibrary textures = TextureLibrary.ForParticles();
    private readonly List<ParticleBatch> batches = new();
    private readonly Raylib_cs.Texture2D white;
    private Raylib_cs.Material material;

    public ParticleRenderer()
    {
        material = Raylib.LoadMaterialDefault();
        white = material.Maps[(int)MaterialMapIndex.Albedo].Texture;
    }

    /// <summary>Draws the particles; call inside the camera's 3D mode, after the meshes.</summary>
    public void Draw(Camera camera)
    {
        foreach (var batch in batches)
            batch.Begin();
        if (!Fill(camera))
            return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        foreach (var batch in batches)
        {
            if (batch.Quads == 0)
                continue;
            Rlgl.SetBlendMode(batch.Blend == ParticleBlend.Additive ? BlendMode.Additive : BlendMode.Alpha);
            material.Maps[(int)MaterialMapIndex.Albedo].Texture = batch.Texture;
            batch.Draw(material);
        }
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    public void Dispose()
    {
        foreach (var batch in batches)
            batch.Dispose();
        batches.Clear();
        textures.Dispose();
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = white;
        Raylib.UnloadMaterial(material);
    }

    /// <summary>Writes every visible particle into its batch; false when there is none.</summary>
    private bool Fill(Camera camera)
    {
        var cameraTransform = camera.Transform;
        var cameraRight = cameraTransform.Right;
        var cameraUp = cameraTransform.Up;
        var any = false;
        var stride = QualityLook.ParticleStride;
        var systems = ParticleSystem.All;
        for (var i = 0; i < systems.Count; i++)
        {
            var system = systems[i];
            if (system.particleCount == 0 || (camera.cullingMask & (1 << system.SceneObject.Layer)) == 0)
                continue;
            var batch = BatchFor(TextureOf(system), system.blend);
            var flat = system.renderMode == ParticleRenderMode.HorizontalBillboard;
            var (right, up) = flat ? (Vector3.UnitX, Vector3.UnitZ) : (cameraRight, cameraUp);
            var lift = flat ? new Vector3(0f, GroundLift, 0f) : Vector3.Zero;
            var index = 0;
            foreach (ref readonly var particle in system.Particles)
            {
                if (index++ % stride != 0)
                    continue;
                var (across, along) = HalfAxes(system, particle, right, up);
                batch.Add(particle.position + lift, across, along, ColorConversion.ToRaylib(system.ColorOf(particle)));
            }
            any = true;
        }
        return any;
    }

    private Raylib_cs.Texture2D TextureOf(ParticleSystem system)
    {
        if (system.texture != null && textures.TryGet(system.texture, out var named))
            return named;
        return textures.TryGet(ParticleSystem.DefaultTexture, out var dot) ? dot : white;
    }

    /// <summary>Half the particle's quad along its two sides, from the billboard's right and up.</summary>
    internal static (Vector3 Across, Vector3 Along) HalfAxes(ParticleSystem system, in Particle particle, Vector3 right, Vector3 up)
    {
        var half = system.SizeOf(particle) * 0.5f;
        var across = right * half;
        var along = up * half;
        if (particle.rotation == 0f)
            return (across, along);
        // Turned in its own plane, degrees counter-clockwise as seen from the front.
        var (sin, cos) = MathF.SinCos(particle.rotation * Rotations.Deg2Rad);
        return (across * cos + along * sin, along * cos - across * sin);
    }

    private ParticleBatch BatchFor(Raylib_cs.Texture2D texture, ParticleBlend blend)
    {
        foreach (var batch in batches)
        {
            if (batch.Texture.Id == texture.Id && batch.Blend == blend)
                return batch;
        }
        var added = new ParticleBatch(texture, blend);
        batches.Add(added);
        return added;
    }
}
