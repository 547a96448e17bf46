using Engine;

namespace Game;

/// <summary>What the services' panel templates share: a dimmed screen with a framed box, pictures that take taps, and the close button.</summary>
internal static class ServiceUi
{
    public const string TextGroup = "MainMenu";

    /// <summary>The panel's root with its class, a dim over everything and the box; the box is returned.</summary>
    public static SceneObject Panel<TPanel>(UIPanelType type, int width, int height, out TPanel panel) where TPanel : UIBasePanel, new()
    {
        var root = UiBuild.PanelRoot(type.ToString());
        panel = root.AddComponent<TPanel>();
        UiBuild.Cover(root, "Dim", UiBuild.Dim, 0);
        var frame = UiBuild.Child(root, "Frame");
        UiBuild.Sprite(frame, UISprites.Panel, width, height, 1);
        return frame;
    }

    /// <summary>A picture that runs <paramref name="onClick"/> when tapped.</summary>
    public static TextureWidget Picture(SceneObject parent, string name, float x, float y, int width, int height, int depth, Action? onClick = null)
    {
        var owner = UiBuild.Child(parent, name, x, y);
        var picture = owner.AddComponent<TextureWidget>();
        picture.Width = width;
        picture.Height = height;
        picture.Depth = depth;
        if (onClick != null)
            owner.AddComponent<Button>().Clicked.Add(onClick);
        return picture;
    }

    public static Button Close(SceneObject frame, float x, float y, Action onClick) =>
        UiBuild.Button(frame, "ButtonClose", x, y, 200, 64, 4, TextGroup, "Close", onClick);

    public static Label Title(SceneObject frame, string key, float y, int width) =>
        UiBuild.LocalizedLabel(UiBuild.Child(frame, "Title", 0f, y), TextGroup, key, width, 56, 36, 4, UiBuild.TextLight);
}
