namespace Engine;

/// <summary>
/// A widget that shows one sprite of an atlas, by name. A name the atlas lacks draws nothing and is
/// reported once.
/// </summary>
public sealed class Sprite : Widget
{
    private Atlas? atlas;
    private string? spriteName;
    private AtlasSprite? resolved;
    private int resolvedVersion = -1;
    private float fillAmount = 1f;

    public Atlas? Atlas
    {
        get => atlas;
        set
        {
            atlas = value;
            resolvedVersion = -1;
            _ = AtlasSprite;
        }
    }

    public string? SpriteName
    {
        get => spriteName;
        set
        {
            if (spriteName == value)
                return;
            spriteName = value;
            resolvedVersion = -1;
            _ = AtlasSprite;
        }
    }

    /// <summary>The atlas rectangle the name stands for, or null when there is none.</summary>
    public AtlasSprite? AtlasSprite
    {
        get
        {
            if (atlas == null || string.IsNullOrEmpty(spriteName))
                return null;
            if (resolvedVersion != atlas.Version)
            {
                resolved = atlas.FindOrReport(spriteName);
                resolvedVersion = atlas.Version;
            }
            return resolved;
        }
    }

    public SpriteType Type { get; set; } = SpriteType.Simple;

    public FillDirection FillDirection { get; set; } = FillDirection.Horizontal;

    /// <summary>The share of a filled sprite that shows, from 0 to 1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public bool FillInverted { get; set; }

    internal override UiDrawKind DrawKind => AtlasSprite == null || (Type == SpriteType.Filled && fillAmount <= 0f) ? UiDrawKind.None : UiDrawKind.Sprite;

    /// <summary>The widget takes the size of its atlas rectangle.</summary>
    public override void MakePixelPerfect()
    {
        var sprite = AtlasSprite;
        if (sprite != null)
            SetSize((int)MathF.Round(sprite.Rect.Width), (int)MathF.Round(sprite.Rect.Height));
    }
}
