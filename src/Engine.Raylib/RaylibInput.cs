/*
 * Copies the held keys, queued presses, mouse buttons, pointer and wheel from raylib into the
 * shared input state, then lets an optional script write over them. Two lookup tables, built once
 * when the class is first used, translate keys: one from engine to raylib for polling held keys,
 * the other back again for queued presses. Poll needs an open window and is called before the
 * frame's game logic reads the state.
 */
using System.Numerics;
using Raylib_cs;

namespace Engine;

/// <summary>Reads raylib's keyboard and mouse into the engine's input state, once per frame.</summary>
internal static class RaylibInput
{
    private static readonly KeyCode[] keys = Enum.GetValues<KeyCode>();
    private static readonly KeyboardKey[] raylibKeys = Array.ConvertAll(keys, ToRaylib);
    /// <summary>
    /// Must stay below the two arrays above: static fields initialise in textual order, and
    /// ReverseMap reads both.
    /// </summary>
    private static readonly KeyCode[] fromRaylib = ReverseMap();

    /// <summary>
    /// The position here is the button number given to the state: 0 left, 1 right, 2 middle.
    /// </summary>
    private static readonly MouseButton[] buttons = { MouseButton.Left, MouseButton.Right, MouseButton.Middle };

    public static void Poll(InputState state, IInputScript? script, int frame)
    {
        for (var i = 0; i < keys.Length; i++)
        {
            if (raylibKeys[i] != KeyboardKey.Null)
                state.SetKey(keys[i], Raylib.IsKeyDown(raylibKeys[i]));
        }
        // raylib queues every press its window library reported since the last frame, so a key
        // pressed and let go between two frames is still seen, though it reads as up by now.
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            // Codes beyond the table's end belong to keys the engine has no name for, so they are
            // dropped.
            if (key > 0 && key < fromRaylib.Length && fromRaylib[key] != KeyCode.None)
                state.PressKey(fromRaylib[key]);
        }
        for (var i = 0; i < buttons.Length; i++)
            state.SetMouseButton(i, Raylib.IsMouseButtonDown(buttons[i]));
        // raylib counts from the top left; the game's screen space starts at the bottom left.
        var pointer = Raylib.GetMousePosition();
        // In a window 720 high, a pointer at y 700 becomes 20.
        state.SetMousePosition(new Vector2(pointer.X, Raylib.GetScreenHeight() - pointer.Y));
        state.AddScroll(Raylib.GetMouseWheelMoveV());
        // Runs after the devices are read, so scripted values win.
        script?.Apply(state, frame);
        state.NextFrame();
    }

    private static KeyCode[] ReverseMap()
    {
        // One longer than the highest code, so that code is itself a valid index.
        var map = new KeyCode[(int)raylibKeys.Max() + 1];
        for (var i = 0; i < keys.Length; i++)
            map[(int)raylibKeys[i]] = keys[i];
        // Every unmapped key wrote itself to the Null slot in the loop; this clears it.
        map[(int)KeyboardKey.Null] = KeyCode.None;
        return map;
    }

    /// <summary>
    /// Ranges map by offset, so Alpha3 gives Zero + 3; keys without a counterpart give Null, which
    /// Poll skips.
    /// </summary>
    private static KeyboardKey ToRaylib(KeyCode key) => key switch
    {
        >= KeyCode.A and <= KeyCode.Z => KeyboardKey.A + (key - KeyCode.A),
        >= KeyCode.Alpha0 and <= KeyCode.Alpha9 => KeyboardKey.Zero + (key - KeyCode.Alpha0),
        >= KeyCode.F1 and <= KeyCode.F11 => KeyboardKey.F1 + (key - KeyCode.F1),
        KeyCode.Escape => KeyboardKey.Escape,
        KeyCode.Space => KeyboardKey.Space,
        KeyCode.Return => KeyboardKey.Enter,
        KeyCode.Backspace => KeyboardKey.Backspace,
        KeyCode.Tab => KeyboardKey.Tab,
        KeyCode.Delete => KeyboardKey.Delete,
        KeyCode.LeftShift => KeyboardKey.LeftShift,
        KeyCode.RightShift => KeyboardKey.RightShift,
        KeyCode.LeftControl => KeyboardKey.LeftControl,
        KeyCode.RightControl => KeyboardKey.RightControl,
        KeyCode.LeftAlt => KeyboardKey.LeftAlt,
        KeyCode.RightAlt => KeyboardKey.RightAlt,
        KeyCode.UpArrow => KeyboardKey.Up,
        KeyCode.DownArrow => KeyboardKey.Down,
        KeyCode.LeftArrow => KeyboardKey.Left,
        KeyCode.RightArrow => KeyboardKey.Right,
        KeyCode.PageUp => KeyboardKey.PageUp,
        KeyCode.PageDown => KeyboardKey.PageDown,
        KeyCode.Home => KeyboardKey.Home,
        KeyCode.End => KeyboardKey.End,
        KeyCode.Plus => KeyboardKey.Equal,
        KeyCode.Minus => KeyboardKey.Minus,
        _ => KeyboardKey.Null,
    };
}
