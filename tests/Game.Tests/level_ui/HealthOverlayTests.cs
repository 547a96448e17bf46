/*
 * Checks the health overlay that lives in the 3D world: its fill sets the indicator's width and
 * whether it is shown, and while shown it turns with the main camera.
 */
using System.Numerics;
using Engine;

namespace Game.Tests;

[Collection("Game")]
public sealed class HealthOverlayTests
{
    private static HealthOverlay Overlay(out Transform indicator)
    {
        var owner = new SceneObject("Overlay");
        var overlay = owner.AddComponent<HealthOverlay>();
        indicator = new SceneObject("Indicator").Transform;
        indicator.SetParent(owner.Transform, false);
        // Three different scales, so the test can tell that only X follows the fill while Y and Z
        // keep their values.
        indicator.LocalScale = new Vector3(1f, 0.2f, 0.3f);
        overlay.indicator = indicator;
        return overlay;
    }

    /// <summary>
    /// Only exactly empty or full hides the overlay, so 0.001 still shows. Clamping comes first:
    /// 1.7 becomes 1 and is hidden.
    /// </summary>
    [Theory]
    // fill set, fill held, shown
    [InlineData(1f, 1f, false)]
    [InlineData(0f, 0f, false)]
    [InlineData(0.5f, 0.5f, true)]
    [InlineData(0.001f, 0.001f, true)]
    [InlineData(1.7f, 1f, false)]
    [InlineData(-2f, 0f, false)]
    public void AFullOrEmptyOverlayIsPutAway_AndTheIndicatorIsAsWideAsTheFill(float fill, float held, bool shown)
    {
        using var game = new HeadlessGame();
        var overlay = Overlay(out var indicator);
        // From the other side first, so hiding and showing both really happen.
        overlay.FillValue = shown ? 0f : 0.5f;

        overlay.FillValue = fill;

        Assert.Equal(held, overlay.FillValue);
        Assert.Equal(shown, overlay.IsShown);
        Assert.Equal(shown, overlay.SceneObject.ActiveSelf);
        Assert.Equal(new Vector3(held, 0.2f, 0.3f), indicator.LocalScale);
    }

    [Fact]
    public void AShownOverlayTurnsItsFaceToTheCameraEveryFrame()
    {
        using var game = new HeadlessGame();
        var camera = Camera.CreateMain(new Vector3(0f, 10f, -8f), Vector3.Zero, 45f, Color.black);
        var overlay = Overlay(out _);
        overlay.Transform.Position = new Vector3(3f, 0f, 2f);
        // A partial fill keeps the overlay shown, which it must be to turn.
        overlay.FillValue = 0.5f;
        game.Frames(2);
        AssertFacing(camera, overlay);

        camera.Transform.Position = new Vector3(-6f, 4f, 5f);
        camera.Transform.LookAt(Vector3.Zero);
        // One frame after the camera moves has to be enough for the overlay to catch up.
        game.Frame();
        AssertFacing(camera, overlay);
    }

    private static void AssertFacing(Camera camera, HealthOverlay overlay)
    {
        // Facing means pointing against the camera's view direction, not at its position, so the
        // result does not depend on where the overlay stands. The small tolerance allows for
        // rounding.
        var expected = -camera.Transform.Forward;
        var forward = overlay.Transform.Forward;
        Assert.True(Vector3.Distance(expected, forward) < 1e-4f, $"faces {forward}, not {expected}");
    }
}
