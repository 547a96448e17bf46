using Engine;

namespace Game;

/// <summary>The template "UIMap": the page picture hanging from its top centre, and the buttons' parent at its lower-left corner.</summary>
internal static class MapPageTemplate
{
    public const int Width = 1280;
    public const int Height = 720;

    public static SceneObject Build()
    {
        var root = new SceneObject(UIMap.TEMPLATE_NAME) { Layer = UiBuild.UILayer };
        var map = root.AddComponent<UIMap>();
        var picture = root.AddComponent<TextureWidget>();
        picture.Pivot = Side.Top;
        picture.Width = Width;
        picture.Height = Height;
        // The strip is dragged by its pictures.
        HitArea.EnsureOn(root);
        map.texture = picture;
        map.buttons = UiBuild.Child(root, "Buttons", -Width * 0.5f, -Height);
        return root;
    }
}
