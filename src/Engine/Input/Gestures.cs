using System.Numerics;

namespace Engine;

/// <summary>
/// The two-finger gestures on the desktop: the wheel stands in for the pinch and a drag with the
/// right button for the pitch, so the camera code reads the same values it would from two fingers.
/// </summary>
public static class Gestures
{
    /// <summary>The mouse button whose vertical drag stands for the pitch gesture.</summary>
    public const int PitchButton = 1;

    /// <summary>How much one wheel notch changes the pinch distance, in screen-normalised units.</summary>
    public const float PinchPerWheelNotch = 0.05f;

    /// <summary>Change of the distance between the two fingers this frame, in screen-normalised units; positive when they spread (zoom in).</summary>
    public static float PinchDelta => Input.State.ScrollDelta.Y * PinchPerWheelNotch;

    public static bool IsPinching => PinchDelta != 0f;

    /// <summary>The point between the two fingers, in pixels: the pointer itself.</summary>
    public static Vector2 PinchCenter => Input.State.MousePosition;

    /// <summary>Vertical movement of the two fingers this frame, in pixels, y up: the right-button drag.</summary>
    public static float PitchDelta => IsPitching ? Input.State.MouseDelta.Y : 0f;

    /// <summary>True while the right button is held from an earlier frame, so the press itself moves nothing.</summary>
    public static bool IsPitching => Input.State.IsDown(PitchButton) && !Input.State.WentDown(PitchButton);
}
