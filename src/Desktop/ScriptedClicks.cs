using System.Numerics;
using Engine;

namespace Desktop;

/// <summary>
/// Plays the command line's clicks into the window's input: from a click's frame on, the pointer
/// stands at its pixel; the left button is down in that frame and up in the next.
/// </summary>
public sealed class ScriptedClicks : IInputScript
{
    private readonly IReadOnlyList<ScriptedClick> clicks;

    public ScriptedClicks(IReadOnlyList<ScriptedClick> clicks) => this.clicks = clicks;

    public void Apply(InputState state, int frame)
    {
        ScriptedClick? latest = null;
        foreach (var click in clicks)
        {
            if (click.Frame <= frame && (latest == null || click.Frame >= latest.Value.Frame))
                latest = click;
        }
        if (latest is not { } current)
            return;
        // Clicks count from the top left like the screenshots; the engine's pixels from the bottom left.
        state.SetMousePosition(new Vector2(current.X, Screen.height - current.Y));
        if (current.Frame == frame)
            state.SetMouseButton(Touches.FingerButton, true);
        else if (current.Frame == frame - 1)
            state.SetMouseButton(Touches.FingerButton, false);
    }
}
