using System.Numerics;

namespace Engine;

/// <summary>A perspective camera looking along its object's forward axis.</summary>
public sealed class Camera : Component
{
    private static readonly List<Camera> all = new();

    public float fieldOfView { get; set; } = 60f;

    public float nearClipPlane { get; set; } = 0.3f;

    public float farClipPlane { get; set; } = 1000f;

    public Color backgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>Layers this camera draws.</summary>
    public int cullingMask { get; set; } = -1;

    /// <summary>Asked for by effects that read depth; the window always draws with a depth buffer.</summary>
    public bool rendersDepthTexture { get; set; }

    /// <summary>Width over height of the view; the backend keeps it equal to the window's.</summary>
    public float aspect { get; set; } = 16f / 9f;

    /// <summary>The first enabled camera tagged "MainCamera", else the first enabled camera.</summary>
    public static Camera? main
    {
        get
        {
            foreach (var camera in all)
            {
                if (camera.SceneObject.CompareTag("MainCamera"))
                    return camera;
            }
            return all.Count > 0 ? all[0] : null;
        }
    }

    /// <summary>Makes the scene's main camera at a position, looking at a point.</summary>
    public static Camera CreateMain(Vector3 position, Vector3 lookAt, float fieldOfView, Color background)
    {
        var cameraObject = new SceneObject("Main Camera") { Tag = "MainCamera" };
        cameraObject.Transform.Position = position;
        cameraObject.Transform.LookAt(lookAt);
        var camera = cameraObject.AddComponent<Camera>();
        camera.fieldOfView = fieldOfView;
        camera.backgroundColor = background;
        return camera;
    }

    /// <summary>
    /// The ray from the camera through a screen point in pixels from the bottom left (z is ignored);
    /// the view's edges are the screen's, so the point's share of the screen is its share of the view.
    /// </summary>
    public Ray ScreenPointToRay(Vector3 pixelPoint)
    {
        var halfHeight = MathF.Tan(fieldOfView * 0.5f * Rotations.Deg2Rad);
        var x = (pixelPoint.X / Math.Max(Screen.width, 1) * 2f - 1f) * halfHeight * aspect;
        var y = (pixelPoint.Y / Math.Max(Screen.height, 1) * 2f - 1f) * halfHeight;
        var transform = Transform;
        return new Ray(transform.Position, transform.TransformDirection(new Vector3(x, y, 1f)));
    }

    protected override void OnEnable() => all.Add(this);

    protected override void OnDisable() => all.Remove(this);
}
