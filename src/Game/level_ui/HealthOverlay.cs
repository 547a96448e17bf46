using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// A health bar in the world rather than on the interface: the indicator is as wide as the fill, and the
/// bar turns to face the camera. It is put away while full or empty, where it says nothing.
/// </summary>
public sealed class HealthOverlay : CachedComponent
{
    /// <summary>The part scaled along x by the fill; its rest scale is the full bar.</summary>
    public Transform? indicator;

    private float fillValue = 1f;
    private bool isShown = true;
    private Transform? mainCamera;

    public float FillValue
    {
        get => fillValue;
        set
        {
            fillValue = Math.Clamp(value, 0f, 1f);
            IsShown = fillValue > 0f && fillValue < 1f;
            if (indicator != null)
            {
                var scale = indicator.LocalScale;
                indicator.LocalScale = new Vector3(fillValue, scale.Y, scale.Z);
            }
        }
    }

    public bool IsShown
    {
        get => isShown;
        set
        {
            isShown = value;
            sceneObject.SetActive(value);
        }
    }

    protected override void OnFirstFrame() => mainCamera = Camera.main?.Transform;

    protected override void OnFrame()
    {
        if (isShown && mainCamera != null && mainCamera.SceneObject.IsAlive())
            transform.Forward = -mainCamera.Forward;
    }
}
