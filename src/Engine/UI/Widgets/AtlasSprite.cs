namespace Engine;

/// <summary>
/// A named rectangle of an atlas texture, in texture pixels from the texture's top-left corner (as
/// image files count them). The border (left, bottom, right, top) marks the edges that a sliced
/// sprite keeps unstretched.
/// </summary>
public sealed record AtlasSprite(string Name, UiRect Rect, SpriteBorder Border);
