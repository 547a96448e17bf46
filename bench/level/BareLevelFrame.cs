using Engine;
using Raylib_cs;

namespace Bench;

/// <summary>
/// A held-still level frame drawn by raylib alone, as a bare program would draw the same picture: the meshes
/// instanced (unlit, or lit by the scene's lights as the engine lights them), the particles as quads of raylib's
/// batch, the camera's finish when it has one, and the interface straight from its atlases and fonts, into a
/// multisampled target like the engine's.
/// </summary>
internal sealed class BareLevelFrame : IDisposable
{
    private readonly InstancedScene meshes;
    private readonly DirectParticles particles = new();
    private readonly DirectInterface widgets;
    private readonly DirectFinish? finish;
    private readonly MultisampledFrame target = new();

    /// <summary>
    /// Takes the interface as <paramref name="list"/> holds it now and, when <paramref name="lit"/>, the scene's lights;
    /// <paramref name="finish"/> is the camera's finish to run, or none.
    /// </summary>
    public BareLevelFrame(UiDrawList list, DirectFinish? finish, bool lit)
    {
        meshes = new InstancedScene(lit);
        widgets = new DirectInterface(list);
        this.finish = finish;
    }

    public InstancedScene Meshes => meshes;

    public DirectParticles Particles => particles;

    public DirectInterface Widgets => widgets;

    public void Frame()
    {
        var camera = Engine.Camera.main;
        Raylib.BeginDrawing();
        target.Begin(QualityLook.SmoothsEdges);
        if (camera != null)
        {
            var transform = camera.Transform;
            var view = new Camera3D
            {
                Position = Handedness.ToGl(transform.Position),
                Target = Handedness.ToGl(transform.Position + transform.Forward),
                Up = Handedness.ToGl(transform.Up),
                FovY = camera.fieldOfView,
                Projection = CameraProjection.Perspective,
            };
            Raylib.ClearBackground(ColorConversion.ToRaylib(camera.backgroundColor));
            Rlgl.SetClipPlanes(camera.nearClipPlane, camera.farClipPlane);
            Raylib.BeginMode3D(view);
            meshes.Draw(camera.cullingMask);
            particles.Draw(camera);
            Raylib.EndMode3D();
            finish?.Run(target);
        }
        widgets.Draw();
        target.Resolve();
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        target.Dispose();
        finish?.Dispose();
        widgets.Dispose();
        particles.Dispose();
        meshes.Dispose();
    }
}
