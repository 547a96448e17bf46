using System.Numerics;
using Engine;
using Game;

namespace Desktop;

/// <summary>
/// A button in the controls column's title bar that opens the game's message box over a dimmed
/// screen; the box's own OK and Cancel close it.
/// </summary>
public static class MessageBoxButton
{
    private const string Text = "This is the game's message box, opened by the demo. OK or Cancel closes it.";

    private const int Width = 150;
    private const int Height = 34;

    // From the top-right corner of the column's frame, level with its title.
    private static readonly Vector2 offset = new(-Width * 0.5f - 14f, -25f);

    /// <summary>Where the button has its centre, in the root's units.</summary>
    public static Vector2 Center => UiDemoScene.ControlRect.Max + offset;

    public static void Build(DemoKit kit, Transform panel, UiRect rect)
    {
        var button = kit.Button("Message Box", panel, "Message box", Width, Height, rect.Width * 0.5f + offset.X, rect.Height * 0.5f + offset.Y);
        button.Clicked.Add(Open);
    }

    private static void Open()
    {
        // Panels are made only by an existing manager; asking for the instance makes it from its template.
        if (UIManager.Instance == null)
            return;
        // While the box is open it answers null; its dimmed screen takes the clicks meanwhile anyway.
        UIMessageBoxPanel.Show(Text);
    }
}
