namespace Engine;

/// <summary>What a widget puts on the screen.</summary>
public enum UiDrawKind
{
    /// <summary>Nothing: a frame, a hit region or a container.</summary>
    None,

    /// <summary>A rectangle of an atlas texture: <see cref="Sprite"/>.</summary>
    Sprite,

    /// <summary>A whole texture: <see cref="TextureWidget"/>.</summary>
    Texture,

    /// <summary>Text runs: <see cref="Label"/>.</summary>
    Text,
}
