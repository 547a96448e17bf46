namespace Engine;

/// <summary>
/// The touches of this frame. On the desktop the left mouse button is the one finger: it counts
/// while held and in the frame it is let go, so the end of a touch is seen like on a device.
/// </summary>
public static class Touches
{
    /// <summary>The mouse button that stands for the finger.</summary>
    public const int FingerButton = 0;

    public static int Count => Input.State.IsDown(FingerButton) || Input.State.WentUp(FingerButton) ? 1 : 0;

    /// <summary>The touch at the index (only 0 exists); throws outside <see cref="Count"/>.</summary>
    public static Touch Get(int index)
    {
        if (index < 0 || index >= Count)
            throw new ArgumentOutOfRangeException(nameof(index), index, "No touch at that index in this frame.");
        var state = Input.State;
        return new Touch(0, state.MousePosition, state.MouseDelta, PhaseOf(state));
    }

    private static TouchPhase PhaseOf(InputState state)
    {
        if (state.WentDown(FingerButton))
            return TouchPhase.Began;
        if (state.WentUp(FingerButton))
            return TouchPhase.Ended;
        return state.MouseDelta == System.Numerics.Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
    }
}
