using System.Numerics;

namespace Engine;

/// <summary>
/// Delivers the touch to the interface each frame, in the input phase: the topmost hit area under
/// the pointer (by panel depth, then widget depth) gets the notices of <see cref="UiMessages"/> by
/// name. A touch that goes down on an object keeps talking to it until it is lifted; a click needs
/// the lift over the same object and no scrolling in between.
/// </summary>
public static class UiInput
{
    /// <summary>Pixels the touch must travel before its movement counts as a drag.</summary>
    public const float DragThreshold = 4f;

    private static readonly List<HitCandidate> hits = new();
    private static World? world;
    private static Vector2 pressPosition;
    private static bool isDragging;
    private static ScrollView? pressedScrollView;

    /// <summary>The topmost interface object with a hit area under the pointer, or null.</summary>
    public static SceneObject? ElementUnderTouch { get; private set; }

    /// <summary>Whether an interface element is under the touch (the world below it should not react).</summary>
    public static bool IsElementUnderTouch => ElementUnderTouch.IsAlive();

    /// <summary>The object the pointer rests on; it does not change while the touch is held.</summary>
    public static SceneObject? HoveredObject { get; private set; }

    /// <summary>The object the held touch went down on, or null.</summary>
    public static SceneObject? PressedObject { get; private set; }

    /// <summary>The object selected by the last press, or null.</summary>
    public static SceneObject? SelectedObject { get; private set; }

    /// <summary>Runs once per frame right after the devices were read.</summary>
    internal static void Dispatch()
    {
        ForgetEarlierRun();
        hits.Clear();
        UiCollector.Collect(null, hits);
        var state = Input.State;
        var finger = Touches.FingerButton;
        var top = FindTop(state.MousePosition);
        ElementUnderTouch = top;

        if (!state.IsDown(finger) || state.WentDown(finger))
            Hover(top);
        if (state.WentDown(finger))
            Press(top, state.MousePosition);
        else if (state.IsDown(finger))
            Drag(state.MousePosition, state.MouseDelta);
        else if (state.WentUp(finger))
            Release(top);
        if (state.ScrollDelta.Y != 0f && top != null)
            Scroll(top, state.ScrollDelta.Y);
    }

    private static SceneObject? FindTop(Vector2 pointer)
    {
        var best = -1;
        for (var i = 0; i < hits.Count; i++)
        {
            if (hits[i].Contains(pointer) && (best < 0 || hits[i].IsAbove(hits[best])))
                best = i;
        }
        return best < 0 ? null : hits[best].Area.SceneObject;
    }

    private static void Hover(SceneObject? top)
    {
        if (top == HoveredObject)
            return;
        Send(HoveredObject, UiMessages.Hover, UiMessages.False);
        HoveredObject = top;
        Send(top, UiMessages.Hover, UiMessages.True);
    }

    private static void Press(SceneObject? top, Vector2 pointer)
    {
        PressedObject = top;
        pressPosition = pointer;
        isDragging = false;
        pressedScrollView = ScrollView.Enclosing(top);
        Send(top, UiMessages.Press, UiMessages.True);
        if (top != SelectedObject)
        {
            Send(SelectedObject, UiMessages.Select, UiMessages.False);
            SelectedObject = top;
            Send(top, UiMessages.Select, UiMessages.True);
        }
        pressedScrollView?.BeginPress();
    }

    private static void Drag(Vector2 pointer, Vector2 delta)
    {
        if (PressedObject == null)
            return;
        if (!isDragging)
        {
            // The first drag carries the whole way from the press, so no movement is lost to the threshold.
            if (Vector2.Distance(pointer, pressPosition) <= DragThreshold)
            {
                pressedScrollView?.Hold();
                return;
            }
            isDragging = true;
            delta = pointer - pressPosition;
        }
        if (delta == Vector2.Zero)
        {
            pressedScrollView?.Hold();
            return;
        }
        Send(PressedObject, UiMessages.Drag, delta);
        pressedScrollView?.Drag(delta);
    }

    private static void Release(SceneObject? top)
    {
        var pressed = PressedObject;
        var scrolled = pressedScrollView != null && pressedScrollView.MovedDuringPress;
        pressedScrollView?.EndPress();
        PressedObject = null;
        pressedScrollView = null;
        if (pressed == null)
            return;
        Send(pressed, UiMessages.Press, UiMessages.False);
        if (top == pressed && !scrolled)
            Send(pressed, UiMessages.Click, null);
    }

    private static void Scroll(SceneObject top, float notches)
    {
        Send(top, UiMessages.Scroll, notches);
        ScrollView.Enclosing(top)?.Scroll(notches);
    }

    private static void Send(SceneObject? target, string message, object? argument)
    {
        if (target.IsAlive())
            target!.SendMessage(message, argument);
    }

    /// <summary>A new run of the engine starts with no touch in progress.</summary>
    private static void ForgetEarlierRun()
    {
        if (world == World.Current)
            return;
        world = World.Current;
        ElementUnderTouch = null;
        HoveredObject = null;
        PressedObject = null;
        SelectedObject = null;
        pressedScrollView = null;
        isDragging = false;
    }
}
