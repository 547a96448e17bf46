using System.Numerics;
using Engine;

namespace Desktop;

/// <summary>The demo's text colours and sizes, matched to the atlas: light text on slate, gold titles.</summary>
public static class DemoLook
{
    public static readonly Color Title = new(1f, 0.85f, 0.52f);
    public static readonly Color Text = new(0.9f, 0.92f, 0.95f);
    public static readonly Color Muted = new(0.62f, 0.67f, 0.74f);
    public static readonly Color OnGold = new(0.2f, 0.13f, 0.04f);
    public static readonly Color Shade = new(0.04f, 0.05f, 0.08f, 0.62f);

    public const int TitleSize = 24;
    public const int TextSize = 18;
    public const int SmallSize = 15;

    /// <summary>Where a column's content starts: in from its frame's left edge, down from its top (below the title).</summary>
    public static readonly Vector2 ContentInset = new(22f, 62f);
}
