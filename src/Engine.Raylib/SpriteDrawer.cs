using System.Numerics;
using Raylib_cs;
using Rectangle = Raylib_cs.Rectangle;

namespace Engine;

/// <summary>Draws atlas sprites: stretched, sliced into nine pieces, or filled along a direction or as a pie.</summary>
internal sealed class SpriteDrawer
{
    private readonly TextureLibrary textures;
    private readonly InterfaceSheet sheet;

    public SpriteDrawer(TextureLibrary textures, InterfaceSheet sheet)
    {
        this.textures = textures;
        this.sheet = sheet;
    }

    public void Draw(in UiDrawItem item)
    {
        var sprite = item.Sprite;
        var region = sprite?.AtlasSprite;
        if (sprite == null || region == null)
            return;
        var path = sprite.Atlas!.TexturePath;
        var fromSheet = sheet.TryGetAtlas(path, out var texture);
        if (!fromSheet && !textures.TryGet(path, out texture))
            return;
        sheet.Select(fromSheet);
        var source = new Rectangle(region.Rect.X, region.Rect.Y, region.Rect.Width, region.Rect.Height);
        var dest = ScreenSpace.ToRaylib(item.Rect);
        var tint = ColorConversion.ToRaylib(item.Color);
        switch (sprite.Type)
        {
            case SpriteType.Sliced when !region.Border.IsEmpty:
                DrawSliced(texture, source, dest, region.Border, item.Scale, tint);
                break;
            case SpriteType.Filled when sprite.FillDirection == FillDirection.Radial360:
                RadialFill.Draw(texture, source, dest, sprite.FillAmount, sprite.FillInverted, tint);
                break;
            case SpriteType.Filled:
                Crop(ref source, ref dest, sprite.FillAmount, sprite.FillDirection == FillDirection.Horizontal, sprite.FillInverted);
                Raylib.DrawTexturePro(texture, source, dest, Vector2.Zero, 0f, tint);
                break;
            default:
                Raylib.DrawTexturePro(texture, source, dest, Vector2.Zero, 0f, tint);
                break;
        }
    }

    /// <summary>
    /// The border is in texture pixels, which are the widget's own units; raylib keeps it at its
    /// pixel size, so the patch is drawn in the widget's units and scaled up to the screen.
    /// </summary>
    private static void DrawSliced(Raylib_cs.Texture2D texture, Rectangle source, Rectangle dest, SpriteBorder border, Vector2 scale, Raylib_cs.Color tint)
    {
        var patch = new NPatchInfo
        {
            Source = source,
            Left = (int)border.Left,
            Top = (int)border.Top,
            Right = (int)border.Right,
            Bottom = (int)border.Bottom,
            Layout = NPatchLayout.NinePatch,
        };
        var unitScale = Vector2.Max(scale, new Vector2(1e-4f));
        Rlgl.PushMatrix();
        Rlgl.Translatef(dest.X, dest.Y, 0f);
        Rlgl.Scalef(unitScale.X, unitScale.Y, 1f);
        Raylib.DrawTextureNPatch(texture, patch, new Rectangle(0f, 0f, dest.Width / unitScale.X, dest.Height / unitScale.Y), Vector2.Zero, 0f, tint);
        Rlgl.PopMatrix();
    }

    /// <summary>Keeps the filled share: from the left (right when inverted), or from the bottom (top when inverted).</summary>
    internal static void Crop(ref Rectangle source, ref Rectangle dest, float amount, bool horizontal, bool inverted)
    {
        if (horizontal)
        {
            var cut = 1f - amount;
            if (inverted)
            {
                source.X += source.Width * cut;
                dest.X += dest.Width * cut;
            }
            source.Width *= amount;
            dest.Width *= amount;
        }
        else
        {
            // raylib's rows go down: the bottom of the sprite is the far end of its rectangle.
            var cut = 1f - amount;
            if (!inverted)
            {
                source.Y += source.Height * cut;
                dest.Y += dest.Height * cut;
            }
            source.Height *= amount;
            dest.Height *= amount;
        }
    }
}
