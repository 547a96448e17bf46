using System.Numerics;
using Engine;
using Raylib_cs;

namespace Bench;

/// <summary>
/// The live particles the camera's mask lets through, as raylib quads facing the camera (or lying in the ground
/// plane) in raylib's own batch, one run of quads per texture and blend; every particle the engine's quality
/// leaves out is left out here too. Depth-tested, not writing depth, as the engine draws them.
/// </summary>
public sealed class DirectParticles : IDisposable
{
    private readonly TextureLibrary textures = TextureLibrary.ForParticles();
    private readonly List<(uint Texture, ParticleBlend Blend)> runs = new();

    /// <summary>Runs of quads drawn in the last frame: each a draw call of raylib's batch.</summary>
    public int DrawCalls => runs.Count;

    /// <summary>Draws the particles; call inside the camera's 3D mode, after the meshes.</summary>
    public void Draw(Engine.Camera camera)
    {
        GatherRuns(camera.cullingMask);
        if (runs.Count == 0)
            return;
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        foreach (var (texture, blend) in runs)
        {
            Rlgl.SetBlendMode(blend == ParticleBlend.Additive ? BlendMode.Additive : BlendMode.Alpha);
            Rlgl.SetTexture(texture);
            var systems = ParticleSystem.All;
            for (var i = 0; i < systems.Count; i++)
            {
                var system = systems[i];
                if (Drawn(system, camera.cullingMask) && TextureOf(system) == texture && system.blend == blend)
                    AddQuads(system, right, up);
            }
        }
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    public void Dispose() => textures.Dispose();

    private void GatherRuns(int cullingMask)
    {
        runs.Clear();
        var systems = ParticleSystem.All;
        for (var i = 0; i < systems.Count; i++)
        {
            var system = systems[i];
            if (!Drawn(system, cullingMask))
                continue;
            var run = (TextureOf(system), system.blend);
            if (!runs.Contains(run))
                runs.Add(run);
        }
    }

    private static bool Drawn(ParticleSystem system, int cullingMask) =>
        system.particleCount > 0 && (cullingMask & (1 << system.SceneObject.Layer)) != 0;

    private uint TextureOf(ParticleSystem system)
    {
        if (system.texture != null && textures.TryGet(system.texture, out var named))
            return named.Id;
        return textures.TryGet(ParticleSystem.DefaultTexture, out var dot) ? dot.Id : Rlgl.GetTextureIdDefault();
    }

    private static void AddQuads(ParticleSystem system, Vector3 cameraRight, Vector3 cameraUp)
    {
        var (right, up) = system.renderMode == ParticleRenderMode.HorizontalBillboard ? (Vector3.UnitX, Vector3.UnitZ) : (cameraRight, cameraUp);
        var stride = QualityLook.ParticleStride;
        // raylib's batch is drawn out first when these quads would overflow it.
        Rlgl.CheckRenderBatchLimit(4 * system.particleCount);
        Rlgl.Begin(DrawMode.Quads);
        var index = 0;
        foreach (ref readonly var particle in system.Particles)
        {
            if (index++ % stride != 0)
                continue;
            var (across, along) = ParticleRenderer.HalfAxes(system, particle, right, up);
            var colour = ColorConversion.ToRaylib(system.ColorOf(particle));
            Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
            Corner(particle.position - across - along, 0f, 1f);
            Corner(particle.position + across - along, 1f, 1f);
            Corner(particle.position + across + along, 1f, 0f);
            Corner(particle.position - across + along, 0f, 0f);
        }
        Rlgl.End();
    }

    private static void Corner(Vector3 engine, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        var gl = Handedness.ToGl(engine);
        Rlgl.Vertex3f(gl.X, gl.Y, gl.Z);
    }
}
