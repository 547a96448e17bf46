using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The finger as the menu follows it. The touch controller does not keep the press position yet, so the
/// menu reads the pointer itself: the press that opens it is the frame the object is told of it.
/// </summary>
public sealed partial class UIBuildingPanel
{
    private Vector2 touchDownPosition;

    private static bool IsOneFingerPressed => Input.State.IsDown(Touches.FingerButton);

    // Hold-and-release: the element under the finger is previewed, the one it leaves is let go.
    private void TrackHover()
    {
        if (!IsShown || !isZoomed || !IsHoldAndReleaseMode)
            return;
        var under = UiInput.ElementUnderTouch;
        if (under == hoveredObject)
            return;
        if (hoveredObject.IsAlive())
            hoveredObject!.SendMessage(nameof(UIBuildingButton.OnTouchHover), false);
        if (under.IsAlive())
            under!.SendMessage(nameof(UIBuildingButton.OnTouchHover), true);
        hoveredObject = under;
    }

    private void UpdateTouchMarker()
    {
        if (touchMarker == null)
            return;
        var follows = IsHoldAndReleaseMode;
        UIExtensions.SetActive(touchMarker, follows);
        if (!follows)
            return;
        var pointer = Input.State.MousePosition;
        touchMarker.LocalPosition = new Vector3(
            (pointer.X / Screen.width - 0.5f) * UIManager.Width,
            (pointer.Y / Screen.height - 0.5f) * UIManager.Height,
            0f);
    }
}
