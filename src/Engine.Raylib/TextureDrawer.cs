using System.Numerics;
using Raylib_cs;
using Rectangle = Raylib_cs.Rectangle;

namespace Engine;

/// <summary>Draws texture widgets: the part of the picture their rectangle of texture fractions names.</summary>
internal sealed class TextureDrawer
{
    private readonly TextureLibrary textures;
    private readonly InterfaceSheet sheet;

    public TextureDrawer(TextureLibrary textures, InterfaceSheet sheet)
    {
        this.textures = textures;
        this.sheet = sheet;
    }

    public void Draw(in UiDrawItem item)
    {
        var widget = item.Texture;
        if (widget?.TexturePath == null || !textures.TryGet(widget.TexturePath, out var texture))
            return;
        sheet.Select(false);
        // The fractions count from the lower-left corner; the picture's rows from the top.
        var uv = widget.UvRect;
        var source = new Rectangle(uv.X * texture.Width, (1f - uv.YMax) * texture.Height, uv.Width * texture.Width, uv.Height * texture.Height);
        Raylib.DrawTexturePro(texture, source, ScreenSpace.ToRaylib(item.Rect), Vector2.Zero, 0f, ColorConversion.ToRaylib(item.Color));
    }
}
