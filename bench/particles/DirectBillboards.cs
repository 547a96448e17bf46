/*
 * Draws the scene's particle cloud with raylib calls alone, as the yardstick for the engine's own
 * drawing. The constructor loads the particle texture, so the window must be open by then. Frame
 * rebuilds the view from the scene's camera, draws into the multisampled target and resolves it
 * before the frame ends. It only reads the scene and does not tick the engine, so the particles
 * stand still between its frames.
 */
using System.Numerics;
using Engine;
using Raylib_cs;

namespace Bench;

/// <summary>
/// The same particles handed straight to raylib each frame: one <c>DrawBillboard</c> per particle, from
/// the same camera, into a multisampled target like the engine's, so both pay the same for each pixel.
/// </summary>
public sealed class DirectBillboards : IDisposable
{
    private readonly ParticleBenchScene scene;
    private readonly Raylib_cs.Texture2D texture;
    private readonly MultisampledFrame target = new();

    public DirectBillboards(ParticleBenchScene scene)
    {
        this.scene = scene;
        var picture = PackagedResources.Load<Engine.Texture2D>(ParticleSystem.DefaultTexture) ?? throw new InvalidOperationException("No particle texture.");
        texture = Raylib.LoadTexture(picture.Path);
        // Trilinear filtering blends between mipmap levels, so they are made before the filter is
        // set.
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
    }

    public void Frame()
    {
        var transform = scene.Camera.Transform;
        var view = new Camera3D
        {
            Position = Gl(transform.Position),
            Target = Gl(transform.Position + transform.Forward),
            Up = Gl(transform.Up),
            FovY = scene.Camera.fieldOfView,
            Projection = CameraProjection.Perspective,
        };
        Raylib.BeginDrawing();
        target.Begin();
        Raylib.ClearBackground(new Raylib_cs.Color(26, 31, 41, 255));
        Raylib.BeginMode3D(view);
        // With depth writes on, a near translucent quad drawn first would hide those behind it.
        Rlgl.DisableDepthMask();
        var system = scene.System;
        foreach (ref readonly var particle in system.Particles)
        {
            var colour = system.ColorOf(particle);
            var tint = new Raylib_cs.Color((byte)(colour.r * 255f), (byte)(colour.g * 255f), (byte)(colour.b * 255f), (byte)(colour.a * 255f));
            Raylib.DrawBillboard(view, texture, Gl(particle.position), system.SizeOf(particle), tint);
        }
        // raylib queues quads, so they are flushed while depth writes are still off.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Raylib.EndMode3D();
        target.Resolve();
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        target.Dispose();
        Raylib.UnloadTexture(texture);
    }

    /// <summary>
    /// Mirrors Z between the engine's axes and raylib's: (0, 6, -14) becomes (0, 6, 14).
    /// </summary>
    private static Vector3 Gl(Vector3 engine) => new(engine.X, engine.Y, -engine.Z);
}
