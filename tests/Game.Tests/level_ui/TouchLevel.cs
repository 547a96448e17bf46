using System.Numerics;
using Engine;

namespace Game.Tests;

/// <summary>
/// A shipped level with the mouse scripted as the finger: each call writes the pointer, buttons and
/// wheel for the next frame and steps it.
/// </summary>
internal sealed class TouchLevel : IDisposable
{
    public const string Scene = "Forest_01";

    private readonly LevelGame game = new();
    private Vector2 pointer;
    private bool fingerDown;

    /// <param name="prepare">Runs before the level loads: fixture files, templates, the interface.</param>
    public TouchLevel(Action<LevelGame>? prepare = null)
    {
        prepare?.Invoke(game);
        LevelScenes.RegisterAll();
        Services.Audio = new SilentAudioDevice();
        game.Load(Scene);
        Input.State.Clear();
        // Clearing keeps the pointer where an earlier test left it: start every level from the centre.
        pointer = ScreenCentre;
        Input.State.SetMousePosition(pointer);
    }

    public LevelGame Game => game;

    public TouchController Controller => TouchController.Instance ?? throw new InvalidOperationException("The level has no touch controller.");

    public Transform Rig => Controller.transform;

    public Camera Camera => Camera.main ?? throw new InvalidOperationException("The level has no camera.");

    public static Vector2 ScreenCentre => new(Screen.width * 0.5f, Screen.height * 0.5f);

    /// <summary>Past the start block, with nothing pressed.</summary>
    public TouchLevel Unblocked()
    {
        game.Seconds(0.6f);
        return this;
    }

    public void Frame() => game.Steps(1);

    public void Press(Vector2 at) => Pointer(at, true);

    public void MoveTo(Vector2 at) => Pointer(at, fingerDown);

    public void Release() => Pointer(pointer, false);

    public void Click(Vector2 at)
    {
        Press(at);
        Release();
    }

    public void Wheel(float notches, Vector2 at)
    {
        pointer = at;
        Input.State.SetMousePosition(at);
        Input.State.AddScroll(new Vector2(0f, notches));
        Frame();
    }

    /// <summary>A right-button drag by the vertical pixels, the button pressed a frame before.</summary>
    public void RightDrag(float upwards)
    {
        Input.State.SetMouseButton(Gestures.PitchButton, true);
        Frame();
        pointer += new Vector2(0f, upwards);
        Input.State.SetMousePosition(pointer);
        Frame();
        Input.State.SetMouseButton(Gestures.PitchButton, false);
        Frame();
    }

    /// <summary>The pixel where a world point is seen, from the bottom left.</summary>
    public Vector2 ScreenOf(Vector3 world) => ScreenOf(Camera, world);

    public static Vector2 ScreenOf(Camera camera, Vector3 world)
    {
        var local = camera.Transform.InverseTransformPoint(world);
        var halfHeight = MathF.Tan(camera.fieldOfView * 0.5f * Rotations.Deg2Rad);
        var x = local.X / local.Z / (halfHeight * camera.aspect);
        var y = local.Y / local.Z / halfHeight;
        return new Vector2((x + 1f) * 0.5f * Screen.width, (y + 1f) * 0.5f * Screen.height);
    }

    public void Dispose()
    {
        Input.State.Clear();
        game.Dispose();
    }

    private void Pointer(Vector2 at, bool down)
    {
        pointer = at;
        fingerDown = down;
        Input.State.SetMousePosition(at);
        Input.State.SetMouseButton(Touches.FingerButton, down);
        Frame();
    }
}
