/*
 * Checks how the touch controller turns presses, drags, the wheel and right drags into site
 * presses and camera movement. Input goes through TouchLevel, and nearly all the checks read the
 * controller's target position and rotation, which the rig and camera follow over later frames. A
 * new level ignores input for a short while, so all tests but the first call Unblocked before they
 * act. Drags and zooms may overshoot their limits for a moment and spring back, which is why
 * several tests check a loose limit at once and the strict one after some seconds.
 */
using System.Numerics;
using Engine;

namespace Game.Tests;

[Collection("Game")]
public sealed class TouchControllerTests
{
    [Fact]
    public void WithinHalfASecondOfTheStart_AClickAndADragDoNothing_AfterItAClickPressesTheSiteUnderIt()
    {
        using var level = new TouchLevel();
        var site = level.Game.Map.constructionSiteList![0];
        var probe = site.sceneObject.AddComponent<PressProbe>();
        // The aim is 0.1 above the site's origin, projected to the screen, so that the press lands
        // on the site.
        var onSite = level.ScreenOf(site.transform.Position + new Vector3(0f, 0.1f, 0f));
        var rigAtStart = level.Rig.Position;

        level.Click(onSite);
        level.Press(TouchLevel.ScreenCentre);
        level.MoveTo(TouchLevel.ScreenCentre + new Vector2(300f, 0f));
        level.Release();
        // The wait gives a delayed press or pan time to show itself, and IsBlocked then confirms
        // that the hold was still on.
        level.Game.Seconds(0.3f);

        Assert.True(level.Controller.IsBlocked);
        Assert.Empty(probe.Presses);
        Assert.Equal(rigAtStart, level.Rig.Position);

        level.Unblocked();
        level.Press(onSite);
        // The probe gets true when the finger goes down and false when it comes up, so a full
        // click leaves two entries.
        Assert.Equal([true], probe.Presses);
        level.Release();
        Assert.Equal([true, false], probe.Presses);
    }

    [Fact]
    public void APan_StartsOnlyPastTheSwipeDistance_AndMovesTheRigAgainstTheFinger()
    {
        using var level = new TouchLevel().Unblocked();
        // Fixes the threshold for the moves below: 15 pixels stay under 20 and must do nothing,
        // while (60, 30) is well past it.
        level.Controller.beginSwipeDistance = 20f;
        var start = level.Controller.CameraTargetPosition;

        level.Press(TouchLevel.ScreenCentre);
        level.MoveTo(TouchLevel.ScreenCentre + new Vector2(15f, 0f));
        Assert.Equal(start, level.Controller.CameraTargetPosition);

        level.MoveTo(TouchLevel.ScreenCentre + new Vector2(60f, 30f));
        level.Release();
        var moved = level.Controller.CameraTargetPosition;
        Assert.True(moved.X < start.X, "a finger moving right takes the view left");
        Assert.True(moved.Z < start.Z, "a finger moving up takes the view back");
        // A pan slides the view over the ground, so the height must be exactly as before.
        Assert.Equal(start.Y, moved.Y);
    }

    [Fact]
    public void ATouchThatWentDownWithTheBuildingMenuShown_NeverPans()
    {
        using var level = new TouchLevel().Unblocked();
        var start = level.Controller.CameraTargetPosition;

        TouchController.IsBuildingMenuShown = true;
        level.Press(TouchLevel.ScreenCentre);
        // The mode is already settled when the finger goes down, before any movement.
        Assert.Equal(TouchController.Mode.Building, level.Controller.CurrentMode);
        // The menu closing under the finger does not turn the held touch into a pan.
        TouchController.IsBuildingMenuShown = false;
        level.MoveTo(TouchLevel.ScreenCentre + new Vector2(200f, 0f));
        level.MoveTo(TouchLevel.ScreenCentre + new Vector2(400f, 0f));
        level.Release();

        Assert.Equal(start, level.Controller.CameraTargetPosition);
    }

    // A long fast drag asks for far past the bound: the target stops 2.5 beyond it, and the same
    // frame's snap-back already takes a quarter of that; each later frame takes a quarter of the rest.
    [Fact]
    public void ADragPastABound_StopsTwoAndAHalfBeyondIt_AndComesBackAQuarterPerFrame()
    {
        using var level = new TouchLevel().Unblocked();
        var min = level.Controller.RigBounds.Min.X;

        level.Press(new Vector2(100f, 360f));
        // A drag of 1100 pixels to the right moves the view left, far past the lower X bound.
        level.MoveTo(new Vector2(1200f, 360f));
        var excess = min - level.Controller.CameraTargetPosition.X;
        // 2.5 x 0.75 = 1.875 is what remains beyond the bound after the frame of the move.
        Assert.Equal(2.5f * 0.75f, excess, 4);

        level.Release();
        for (var frame = 0; frame < 5; frame++)
        {
            // The gap is read again before each frame, so the check does not depend on what the
            // release itself took; a gap of 1.875, for example, shrinks to about 1.406 in one
            // frame.
            var before = min - level.Controller.CameraTargetPosition.X;
            level.Frame();
            Assert.Equal(before * 0.75f, min - level.Controller.CameraTargetPosition.X, 4);
        }
        // The rig follows the target, and it must not swing out further than the target's own
        // limit of 2.5.
        Assert.True(level.Rig.Position.X >= min - 2.5f);
    }

    [Fact]
    public void WhilePaused_DragWheelAndPitch_LeaveTheRigStillAndNothingNaN()
    {
        using var level = new TouchLevel().Unblocked();
        var rig = level.Rig.Position;
        var rotation = level.Camera.Transform.EulerAngles;
        // With timeScale at 0 the scaled frame time is 0 as well, so a speed worked out by
        // dividing by it would become infinite or NaN.
        Time.timeScale = 0f;
        try
        {
            level.Press(TouchLevel.ScreenCentre);
            level.MoveTo(TouchLevel.ScreenCentre + new Vector2(200f, 80f));
            level.MoveTo(TouchLevel.ScreenCentre + new Vector2(-100f, 10f));
            level.Release();
            level.Wheel(3f, TouchLevel.ScreenCentre);
            level.RightDrag(40f);

            AssertFinite(level.Controller.CameraTargetPosition);
            Assert.True(float.IsFinite(level.Controller.CameraTargetRotation));
            Assert.Equal(rig, level.Rig.Position);
            Assert.Equal(rotation, level.Camera.Transform.EulerAngles);
        }
        finally
        {
            // timeScale is static and outlives the level, so it is restored even when a check
            // fails; otherwise later tests would run with time stopped.
            Time.timeScale = 1f;
        }
        // A bad value kept inside the controller during the pause would reach the rig and camera
        // once time runs again, so a second of play comes before the last checks.
        level.Game.Seconds(1f);
        AssertFinite(level.Rig.Position);
        AssertFinite(level.Camera.Transform.EulerAngles);
    }

    [Fact]
    public void TheWheel_ZoomsTowardsThePointer_WithinTheHeightLimits()
    {
        using var level = new TouchLevel().Unblocked();
        var start = level.Controller.CameraTargetPosition;
        var startPitch = level.Controller.CameraTargetRotation;
        // This point is left of the view's middle at x = 640, so zooming towards it must also move
        // the rig left.
        var left = new Vector2(300f, 360f);

        level.Wheel(1f, left);
        var zoomed = level.Controller.CameraTargetPosition;
        Assert.True(zoomed.Y < start.Y - 0.5f, "the rig comes down");
        Assert.True(zoomed.X < start.X, "towards the point under the pointer");
        Assert.True(level.Controller.CameraTargetRotation < startPitch, "a lower view is flatter");

        var (minHeight, maxHeight) = level.Controller.HeightBounds;
        // Forty notches ask for far more than the height range allows; the target may go up to 5
        // past a limit at first, and so may the -80 the other way.
        level.Wheel(40f, left);
        Assert.True(level.Controller.CameraTargetPosition.Y >= minHeight - 5f);
        level.Wheel(-80f, left);
        Assert.True(level.Controller.CameraTargetPosition.Y <= maxHeight + 5f);
        // Two seconds let the overshoot spring back, after which height and pitch must lie within
        // their limits, give or take 0.001 at the top.
        level.Game.Seconds(2f);
        Assert.InRange(level.Controller.CameraTargetPosition.Y, minHeight, maxHeight + 1e-3f);
        Assert.InRange(level.Controller.CameraTargetRotation, level.Controller.minCameraRotation, level.Controller.maxCameraRotation + 1e-3f);
        AssertFinite(level.Rig.Position);
    }

    // Over the sky the pointer's ray meets no ground; with the view's centre off the map the zoom has no scale.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AZoomWithoutGround_UnderThePointerOrAtTheViewCentre_KeepsTheZoom(bool centreOffTheMap)
    {
        using var level = new TouchLevel().Unblocked();
        // Two pixels below the top edge the pointer looks at the sky, so its ray has no ground to
        // zoom towards.
        var pointer = new Vector2(640f, Screen.height - 2f);
        if (centreOffTheMap)
        {
            // Moving the rig 12 along Z takes the middle of the view off the map. The pointer goes
            // to the bottom edge, where the NotNull check proves it still hits the field, so the
            // missing ground is at the centre alone.
            level.Rig.Position += new Vector3(0f, 0f, 12f);
            pointer = new Vector2(640f, 2f);
            Assert.NotNull(TouchController.RaycastScene(1 << GameLayers.Field, pointer));
        }
        var target = level.Controller.CameraTargetPosition;

        level.Wheel(2f, pointer);

        // Exact equality: the notches are dropped altogether, with no partial zoom.
        Assert.Equal(target, level.Controller.CameraTargetPosition);
    }

    [Fact]
    public void ARightDragUp_SteepensThePitch_AndItSpringsBackIntoItsRange()
    {
        using var level = new TouchLevel().Unblocked();
        var pitch = level.Controller.CameraTargetRotation;

        level.RightDrag(8f);
        Assert.True(level.Controller.CameraTargetRotation > pitch, $"pitch {pitch} -> {level.Controller.CameraTargetRotation}, mode {level.Controller.CurrentMode}");

        // A drag this long would pass the steepest pitch by far; it may overshoot by up to 15
        // degrees, and one second is then enough to bring it back into range.
        level.RightDrag(400f);
        Assert.True(level.Controller.CameraTargetRotation <= level.Controller.maxCameraRotation + 15f);
        level.Game.Seconds(1f);
        Assert.InRange(level.Controller.CameraTargetRotation, level.Controller.minCameraRotation, level.Controller.maxCameraRotation + 1e-3f);
    }

    /// <summary>
    /// IsFinite refuses NaN as well as both infinities, and the message prints the vector that
    /// failed.
    /// </summary>
    private static void AssertFinite(Vector3 value) =>
        Assert.True(float.IsFinite(value.X) && float.IsFinite(value.Y) && float.IsFinite(value.Z), $"{value} is finite");
}
