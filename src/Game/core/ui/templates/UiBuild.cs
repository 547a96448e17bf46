using System.Numerics;
using Engine;

namespace Game;

/// <summary>The pieces the interface templates are put together from, laid out in design units (720 high, origin at the centre, y up).</summary>
internal static class UiBuild
{
    /// <summary>Wider and higher than any window at the design height, so a full-screen widget leaves no edge uncovered.</summary>
    public static readonly Vector2 FullScreen = new(4096f, 800f);

    public static readonly Color TextLight = new(0.96f, 0.93f, 0.85f, 1f);
    public static readonly Color TextDark = new(0.22f, 0.13f, 0.04f, 1f);
    public static readonly Color Dim = new(0f, 0f, 0f, 0.55f);

    public static SceneObject Child(SceneObject parent, string name, float x = 0f, float y = 0f)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        child.Transform.LocalPosition = new Vector3(x, y, 0f);
        child.Layer = parent.Layer;
        return child;
    }

    /// <summary>The layer of every interface object.</summary>
    public static int UILayer => Math.Max(Layers.Default, Layers.NameToLayer("UI"));

    /// <summary>The root of a panel template: the toolkit panel first, so the panel class finds it at creation.</summary>
    public static SceneObject PanelRoot(string name, int depth = 0)
    {
        var root = new SceneObject(name) { Layer = UILayer };
        root.AddComponent<Panel>().Depth = depth;
        return root;
    }

    public static Sprite Sprite(SceneObject owner, string spriteName, int width, int height, int depth, Color? color = null)
    {
        var sprite = owner.AddComponent<Sprite>();
        sprite.Atlas = UIAtlases.Main;
        sprite.SpriteName = spriteName;
        var found = sprite.AtlasSprite;
        sprite.Type = found != null && !found.Border.IsEmpty ? SpriteType.Sliced : SpriteType.Simple;
        sprite.Width = width;
        sprite.Height = height;
        sprite.Depth = depth;
        if (color != null)
            sprite.Color = color.Value;
        return sprite;
    }

    /// <summary>A full-screen tinted rectangle that catches the touches on it.</summary>
    public static Sprite Cover(SceneObject parent, string name, Color color, int depth)
    {
        var cover = Sprite(Child(parent, name), UISprites.White, (int)FullScreen.X, (int)FullScreen.Y, depth, color);
        cover.Type = SpriteType.Simple;
        HitArea.EnsureOn(cover.SceneObject);
        return cover;
    }

    public static Label Label(SceneObject owner, int width, int height, int fontSize, int depth, Color color,
        TextAlignment alignment = TextAlignment.Center, LabelOverflow overflow = LabelOverflow.ShrinkContent, Side pivot = Side.Center)
    {
        var label = owner.AddComponent<Label>();
        label.Font = UIFonts.Main;
        label.Pivot = pivot;
        label.Width = width;
        label.Height = height;
        label.FontSize = fontSize;
        label.Depth = depth;
        label.Color = color;
        label.Alignment = alignment;
        label.Overflow = overflow;
        return label;
    }

    /// <summary>A label whose text is one entry of the text tables.</summary>
    public static Label LocalizedLabel(SceneObject owner, string group, string key, int width, int height, int fontSize, int depth, Color color)
    {
        var label = Label(owner, width, height, fontSize, depth, color);
        var localized = owner.AddComponent<UILocalizedLabel>();
        localized.groupName = group;
        localized.keyWord = key;
        return label;
    }

    /// <summary>A framed button with a text of the text tables that runs <paramref name="onClick"/>.</summary>
    public static Button Button(SceneObject parent, string name, float x, float y, int width, int height, int depth,
        string textGroup, string textKey, Action onClick)
    {
        var owner = Child(parent, name, x, y);
        Sprite(owner, UISprites.Button, width, height, depth);
        var button = owner.AddComponent<Button>();
        button.Clicked.Add(onClick);
        LocalizedLabel(Child(owner, "Label"), textGroup, textKey, width - 24, height - 16, 30, depth + 1, TextDark);
        return button;
    }

    /// <summary>Keeps the object on a side of the screen, offset in screen pixels.</summary>
    public static Anchor Anchor(SceneObject owner, Side side, float pixelsX, float pixelsY)
    {
        var anchor = owner.AddComponent<Anchor>();
        anchor.Side = side;
        anchor.PixelOffset = new Vector2(pixelsX, pixelsY);
        return anchor;
    }
}
