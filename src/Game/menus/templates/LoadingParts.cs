using Engine;

namespace Game;

/// <summary>What the preloader and the loading screen share: the black backdrop that takes the taps, the picture over it, the spinner.</summary>
internal static class LoadingParts
{
    public const int PictureWidth = 1280;
    public const int PictureHeight = 720;

    public static Sprite Backdrop(SceneObject root) => UiBuild.Cover(root, "Background", Color.black, 0);

    /// <summary>The picture at the design size in the middle; the backdrop fills what a wider window leaves.</summary>
    public static TextureWidget Picture(SceneObject root, string? texturePath)
    {
        var picture = UiBuild.Child(root, "Picture").AddComponent<TextureWidget>();
        picture.Width = PictureWidth;
        picture.Height = PictureHeight;
        picture.Depth = 1;
        picture.TexturePath = texturePath;
        return picture;
    }

    /// <summary>A dark strip across the bottom, so the texts over the picture stay readable.</summary>
    public static void TextStrip(SceneObject root, float y, int height) =>
        UiBuild.Sprite(UiBuild.Child(root, "Strip", 0f, y), UISprites.White, (int)UiBuild.FullScreen.X, height, 2, new Color(0f, 0f, 0f, 0.6f)).Type = SpriteType.Simple;

    public static UILoadingSpinner Spinner(SceneObject root, float x, float y)
    {
        var owner = UiBuild.Child(root, "Spinner", x, y);
        UiBuild.Sprite(owner, FlowSprites.Spinner, 56, 56, 4);
        return owner.AddComponent<UILoadingSpinner>();
    }
}
