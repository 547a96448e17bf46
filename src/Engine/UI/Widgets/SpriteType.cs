namespace Engine;

/// <summary>How a sprite covers its widget.</summary>
public enum SpriteType
{
    /// <summary>The rectangle stretched over the widget.</summary>
    Simple,

    /// <summary>Nine pieces: the border kept at its size, the middle stretched.</summary>
    Sliced,

    /// <summary>Only the part that <see cref="Sprite.FillAmount"/> says, cut along <see cref="Sprite.FillDirection"/>.</summary>
    Filled,
}
