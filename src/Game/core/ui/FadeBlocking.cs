using Engine;

namespace Game;

/// <summary>Whether a fading background catches touches: its hit area on or off.</summary>
internal static class FadeBlocking
{
    public static void Set(Widget? background, bool isBlocking)
    {
        var hitArea = background?.GetComponent<HitArea>();
        if (hitArea != null)
            hitArea.Enabled = isBlocking;
    }
}
