using System.Numerics;

namespace Engine;

/// <summary>
/// The player's keys and mouse as the game code reads them. The mouse is the single touch: button 0
/// is the finger, the wheel and right drag stand in for pinch and pitch. Escape is the back key.
/// </summary>
public static class Input
{
    /// <summary>The key the device's back button reports as.</summary>
    public const KeyCode BackKey = KeyCode.Escape;

    /// <summary>The state the backend fills each frame; scripted tests write into it the same way.</summary>
    public static InputState State { get; } = new();

    public static bool GetKey(KeyCode key) => State.IsDown(key);

    /// <summary>True in the frame the key went down; a press that began and ended between two frames counts in the next.</summary>
    public static bool GetKeyDown(KeyCode key) => State.WentDown(key);

    /// <summary>True in the frame the key was let go.</summary>
    public static bool GetKeyUp(KeyCode key) => State.WentUp(key);

    /// <summary>0 left, 1 right, 2 middle.</summary>
    public static bool GetMouseButton(int button) => State.IsDown(button);

    public static bool GetMouseButtonDown(int button) => State.WentDown(button);

    public static bool GetMouseButtonUp(int button) => State.WentUp(button);

    /// <summary>Pointer position in pixels from the bottom left of the window (z is 0).</summary>
    public static Vector3 mousePosition => new(State.MousePosition, 0f);

    public static Vector2 mouseScrollDelta => State.ScrollDelta;

    public static bool backKeyPressed => State.WentDown(BackKey);
}
