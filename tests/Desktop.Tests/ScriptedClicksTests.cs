/*
 * Checks what ScriptedClicks makes an InputState read: for eight frames the test sets a resting
 * pointer, applies the script, advances the state and records it, then compares the whole
 * sequence.
 */
using System.Numerics;
using Engine;

namespace Desktop.Tests;

public sealed class ScriptedClicksTests
{
    /// <summary>Frame by frame, what the pointer and the left button read after the script ran (pixels from the bottom left).</summary>
    [Fact]
    public void TheButtonGoesDownInTheClicksFrameAndUpInTheNextAndThePointerStays()
    {
        var script = new ScriptedClicks(new[] { new ScriptedClick(100, 20, 3), new ScriptedClick(300, 40, 6) });
        var state = new InputState();
        var untouched = new Vector2(5f, 5f);
        var seen = new List<(Vector2 Pointer, bool Down)>();
        for (var frame = 1; frame <= 8; frame++)
        {
            // Set again before every Apply, so a pointer still at x 100 in frames 4 and 5 shows
            // the script overriding this position after its first click.
            state.SetMousePosition(untouched);
            script.Apply(state, frame);
            state.NextFrame();
            seen.Add((state.MousePosition, state.IsDown(Touches.FingerButton)));
        }

        // The script's y counts down from the top, so 20 reads back as height - 20.
        var height = Screen.height;
        Assert.Equal(new (Vector2, bool)[]
        {
            (untouched, false),
            (untouched, false),
            (new Vector2(100f, height - 20f), true),
            (new Vector2(100f, height - 20f), false),
            (new Vector2(100f, height - 20f), false),
            (new Vector2(300f, height - 40f), true),
            (new Vector2(300f, height - 40f), false),
            (new Vector2(300f, height - 40f), false),
        }, seen);
    }
}
