/*
 * Checks which object gets a touch and which notices it receives, in what order. The constructor
 * puts one button, with a TouchLog on the same object, on a panel; the log writes each notice to a
 * static journal. Tests move or press the pointer in root units, one frame per step, then compare
 * the journal, the button's clicks and the state held by UiInput. The button covers 150 to 250
 * across and -25 to 25 up, so points such as -400 are bare screen.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests;

public sealed class TouchDeliveryTests : UiHarness
{
    private readonly Button button;

    public TouchDeliveryTests()
    {
        // The journal is static and keeps the notices of earlier tests, so it has to be emptied
        // before the new button can write to it.
        TouchLog.Journal.Clear();
        var panel = AddPanel("panel", 1);
        button = AddButton("button", panel.Transform, 100, 50, new Vector2(200f, 0f));
        button.SceneObject.AddComponent<TouchLog>();
    }

    [Fact]
    public void PressAndReleaseOverTheButton_HoverPressSelectReleaseClick_InThatOrder()
    {
        var clicks = 0;
        button.Clicked.Add(() => clicks++);

        MoveTo(new Vector2(200f, 0f));
        // The pointer shifts by 10 units in the frame of the press and is still over the button.
        // That shift comes before the touch is held, so no drag appears in the list.
        Press(new Vector2(210f, 10f));
        Release(new Vector2(210f, 10f));

        Assert.Equal(new[]
        {
            "button.OnHover(True)",
            "button.OnPress(True)",
            "button.OnSelect(True)",
            "button.OnPress(False)",
            "button.OnClick",
        }, TouchLog.Journal);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void ReleasedAwayFromTheButton_GetsTheReleaseButNoClick()
    {
        var clicks = 0;
        button.Clicked.Add(() => clicks++);

        Press(new Vector2(200f, 0f));
        // The finger leaves the button while held. The button remains the receiver, so it gets the
        // drag of -300 - 200 = -500 and later the release, but a click needs the release to be
        // over it.
        Input.State.SetMousePosition(Root.RootToScreen(new Vector2(-300f, 0f)));
        Frame();
        Release(new Vector2(-300f, 0f));

        Assert.Contains("button.OnPress(False)", TouchLog.Journal);
        Assert.DoesNotContain("button.OnClick", TouchLog.Journal);
        Assert.Contains("button.OnDrag(-500,0)", TouchLog.Journal);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void DisabledButton_GetsNoClick_AndTheTouchReachesWhatLiesBelow()
    {
        // The background covers the whole screen but lies behind the button's panel, so it
        // receives a touch only where nothing in front takes it.
        var background = AddWidget<Widget>("background", null, 1280, 720);
        background.SceneObject.AddComponent<HitArea>();
        background.SceneObject.AddComponent<TouchLog>();
        var clicks = 0;
        button.Clicked.Add(() => clicks++);
        button.IsEnabled = false;

        Tap(new Vector2(200f, 0f));

        Assert.Equal(0, clicks);
        Assert.DoesNotContain(TouchLog.Journal, line => line.StartsWith("button.", StringComparison.Ordinal));
        Assert.Contains("background.OnClick", TouchLog.Journal);
        // Only the colour comes from DisabledColor; the alpha remains the widget's own 1.
        Assert.Equal(button.DisabledColor with { a = 1f }, button.Target!.Color);

        button.IsEnabled = true;
        Tap(new Vector2(200f, 0f));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void AButtonDisabledWhileItsTemplateIsBuilt_LetsTouchesThroughFromTheStart()
    {
        var background = AddWidget<Widget>("background", null, 1280, 720);
        background.SceneObject.AddComponent<HitArea>();
        background.SceneObject.AddComponent<TouchLog>();
        // The button is disabled inside the factory, before the instance is placed under the
        // panel, and the tap follows with no frame in between. The click on the background shows
        // that the touch went through.
        var template = new ObjectTemplate("Locked", () =>
        {
            var locked = AddButton("locked", null, 100, 50, new Vector2(-200f, 0f), depth: 5);
            locked.IsEnabled = false;
            return locked.SceneObject;
        });
        SceneObject.Instantiate(template, button.Transform.Parent);

        Tap(new Vector2(-200f, 0f));

        Assert.DoesNotContain(TouchLog.Journal, line => line.StartsWith("locked.", StringComparison.Ordinal));
        Assert.Contains("background.OnClick", TouchLog.Journal);
    }

    [Fact]
    public void ElementUnderTouch_IsTheTopmostHitArea_OrNothingOverTheBareScreen()
    {
        MoveTo(new Vector2(200f, 0f));
        Assert.True(UiInput.IsElementUnderTouch);
        Assert.Same(button.SceneObject, UiInput.ElementUnderTouch);
        Assert.Same(button.SceneObject, UiInput.HoveredObject);

        MoveTo(new Vector2(-400f, 0f));
        Assert.False(UiInput.IsElementUnderTouch);
        Assert.Null(UiInput.HoveredObject);
        // Moving off the button is itself announced, as the last notice in the journal.
        Assert.Equal("button.OnHover(False)", TouchLog.Journal[^1]);
    }

    [Fact]
    public void HoverStaysWithThePressedObject_UntilTheTouchIsLifted()
    {
        Press(new Vector2(200f, 0f));
        // The pointer is over bare screen now, but a held touch keeps both hover and press on the
        // object where it began; lifting it clears both.
        MoveTo(new Vector2(-400f, 0f));
        Assert.Same(button.SceneObject, UiInput.HoveredObject);
        Assert.Same(button.SceneObject, UiInput.PressedObject);

        Release(new Vector2(-400f, 0f));
        Assert.Null(UiInput.HoveredObject);
        Assert.Null(UiInput.PressedObject);
    }

    [Fact]
    public void WheelOverTheButton_SendsTheNotches()
    {
        // The pointer must be over the button first, since wheel notches go to the object under
        // it.
        MoveTo(new Vector2(200f, 0f));
        Input.State.AddScroll(new Vector2(0f, 2f));
        Frame();
        Assert.Equal("button.OnScroll(2)", TouchLog.Journal[^1]);
    }

    [Fact]
    public void PressingElsewhere_DeselectsTheButton()
    {
        Tap(new Vector2(200f, 0f));
        // A tap on bare screen selects nothing and takes the selection away from the button, which
        // hears of it last.
        Tap(new Vector2(-400f, 0f));
        Assert.Equal("button.OnSelect(False)", TouchLog.Journal[^1]);
        Assert.Null(UiInput.SelectedObject);
    }

    [Fact]
    public void ButtonTints_FollowHoverAndPress_AndLeaveTheAlphaAlone()
    {
        var target = button.Target!;
        // An alpha other than 1 shows whether a tint overwrites it. Each step below is read after
        // one frame, so the colour must have changed completely by then.
        target.Alpha = 0.5f;
        MoveTo(new Vector2(200f, 0f));
        Assert.Equal(button.HoverColor with { a = 0.5f }, target.Color);
        Press(new Vector2(200f, 0f));
        Assert.Equal(button.PressedColor with { a = 0.5f }, target.Color);
        // The pointer is still over the button after the release, so the tint returns to hover,
        // and to white only when the pointer leaves.
        Release(new Vector2(200f, 0f));
        Assert.Equal(button.HoverColor with { a = 0.5f }, target.Color);
        MoveTo(new Vector2(-400f, 0f));
        Assert.Equal(Color.white with { a = 0.5f }, target.Color);
    }
}
