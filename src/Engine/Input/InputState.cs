using System.Numerics;

namespace Engine;

/// <summary>
/// What the devices report, frame by frame. A backend (or a scripted test) writes the state it reads
/// into the pending side, then <see cref="NextFrame"/> makes it the current frame's, so "pressed this
/// frame" means down now and up in the frame before.
/// </summary>
/// <remarks>
/// A key can go down and up again between two frames. So that such a press is never lost, the
/// backend also reports every press it saw (<see cref="PressKey"/>), and the rule is: a key pressed
/// since the last frame is down in the frame that begins, even if it is up again already; it then
/// goes up in the next frame. A key held across both frames that was let go and pressed again in
/// between went up and down in the same frame.
/// </remarks>
public sealed class InputState
{
    public const int MouseButtonCount = 3;

    private static readonly int KeyCount = Enum.GetValues<KeyCode>().Length;

    private readonly bool[] pendingKeys = new bool[KeyCount];
    private readonly bool[] keys = new bool[KeyCount];
    private readonly bool[] pendingPresses = new bool[KeyCount];
    private readonly bool[] keysWentDown = new bool[KeyCount];
    private readonly bool[] keysWentUp = new bool[KeyCount];
    private readonly bool[] pendingButtons = new bool[MouseButtonCount];
    private readonly bool[] buttons = new bool[MouseButtonCount];
    private readonly bool[] previousButtons = new bool[MouseButtonCount];
    private Vector2 pendingPointer;
    private Vector2 pendingScroll;

    /// <summary>Pointer position in pixels, origin at the bottom left of the window, y up.</summary>
    public Vector2 MousePosition { get; private set; }

    /// <summary>How far the pointer moved since the frame before, in pixels.</summary>
    public Vector2 MouseDelta { get; private set; }

    /// <summary>Wheel movement of this frame; y is the usual wheel, positive away from the player.</summary>
    public Vector2 ScrollDelta { get; private set; }

    public void SetKey(KeyCode key, bool isDown) => pendingKeys[(int)key] = isDown;

    /// <summary>The key went down since the last frame, whether or not it is still down.</summary>
    public void PressKey(KeyCode key) => pendingPresses[(int)key] = true;

    public void SetMouseButton(int button, bool isDown)
    {
        if (button is >= 0 and < MouseButtonCount)
            pendingButtons[button] = isDown;
    }

    public void SetMousePosition(Vector2 position) => pendingPointer = position;

    public void AddScroll(Vector2 delta) => pendingScroll += delta;

    /// <summary>Makes what was written since the last call the state of the frame that begins.</summary>
    public void NextFrame()
    {
        for (var i = 0; i < KeyCount; i++)
        {
            var wasDown = keys[i];
            var pressed = pendingPresses[i];
            var isDown = pendingKeys[i] || pressed;
            keysWentDown[i] = isDown && (!wasDown || pressed);
            keysWentUp[i] = wasDown && (!isDown || pressed);
            keys[i] = isDown;
        }
        Array.Clear(pendingPresses);
        Array.Copy(buttons, previousButtons, MouseButtonCount);
        Array.Copy(pendingButtons, buttons, MouseButtonCount);
        MouseDelta = pendingPointer - MousePosition;
        MousePosition = pendingPointer;
        ScrollDelta = pendingScroll;
        pendingScroll = Vector2.Zero;
    }

    /// <summary>Forgets every key, button and movement (a new run, or focus lost).</summary>
    public void Clear()
    {
        Array.Clear(pendingKeys);
        Array.Clear(pendingPresses);
        Array.Clear(keys);
        Array.Clear(keysWentDown);
        Array.Clear(keysWentUp);
        Array.Clear(pendingButtons);
        Array.Clear(buttons);
        Array.Clear(previousButtons);
        pendingScroll = Vector2.Zero;
        ScrollDelta = Vector2.Zero;
        MouseDelta = Vector2.Zero;
    }

    public bool IsDown(KeyCode key) => keys[(int)key];

    public bool WentDown(KeyCode key) => keysWentDown[(int)key];

    public bool WentUp(KeyCode key) => keysWentUp[(int)key];

    public bool IsDown(int button) => button is >= 0 and < MouseButtonCount && buttons[button];

    public bool WentDown(int button) => IsDown(button) && !previousButtons[button];

    public bool WentUp(int button) => button is >= 0 and < MouseButtonCount && !buttons[button] && previousButtons[button];
}
