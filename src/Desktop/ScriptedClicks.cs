using System.Numerics;
using Engine;

namespace Desktop;

/// <summary>
/// Plays the command line's clicks into the window's input: from a click's frame on, the pointer
/// stands at its pixel; the left button is down in that frame and up in the next. A click given in
/// game seconds takes the first frame whose game time has reached them.
/// </summary>
public sealed class ScriptedClicks : IInputScript
{
    private readonly IReadOnlyList<ScriptedClick> clicks;
    private readonly int?[] frames;

    public ScriptedClicks(IReadOnlyList<ScriptedClick> clicks)
    {
        this.clicks = clicks;
        frames = clicks.Select(click => click.GameSeconds == null ? (int?)click.Frame : null).ToArray();
    }

    public void Apply(InputState state, int frame)
    {
        var latest = -1;
        for (var i = 0; i < clicks.Count; i++)
        {
            if (frames[i] == null && Time.time >= clicks[i].GameSeconds)
                frames[i] = frame;
            if (frames[i] is { } at && at <= frame && (latest < 0 || at >= frames[latest]!.Value))
                latest = i;
        }
        if (latest < 0)
            return;
        var current = clicks[latest];
        var down = frames[latest]!.Value;
        // Clicks count from the top left like the screenshots; the engine's pixels from the bottom left.
        state.SetMousePosition(new Vector2(current.X, Screen.height - current.Y));
        if (down == frame)
            state.SetMouseButton(Touches.FingerButton, true);
        else if (down == frame - 1)
            state.SetMouseButton(Touches.FingerButton, false);
    }
}
