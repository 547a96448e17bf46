namespace Engine;

/// <summary>A widget that shows a whole texture, or the part of it that <see cref="UvRect"/> names.</summary>
public sealed class TextureWidget : Widget
{
    /// <summary>Resource path of the texture, or null for nothing.</summary>
    public string? TexturePath { get; set; }

    /// <summary>The part of the texture shown, in fractions of its size from the lower-left corner.</summary>
    public UiRect UvRect { get; set; } = new(0f, 0f, 1f, 1f);

    internal override UiDrawKind DrawKind => string.IsNullOrEmpty(TexturePath) ? UiDrawKind.None : UiDrawKind.Texture;
}
