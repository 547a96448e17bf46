using Raylib_cs;

namespace Engine;

/// <summary>
/// Draws the interface over the scene: every widget of the draw list, back to front, turned about
/// its pivot, clipped to its scroll view's rectangle with the scissor test. Sprites of the interface
/// atlas and texts of the default font share one texture, so a frame of them is one batch.
/// </summary>
internal sealed class UiRenderer : IDisposable
{
    private readonly UiDrawList list = new();
    private readonly TextureLibrary textures = TextureLibrary.ForInterface();
    private readonly InterfaceSheet sheet;
    private readonly SpriteDrawer sprites;
    private readonly LabelDrawer labels;
    private readonly TextureDrawer pictures;
    private bool isClipping;
    private UiRect clip;

    public UiRenderer(FontLibrary fonts)
    {
        sheet = new InterfaceSheet(fonts);
        sprites = new SpriteDrawer(textures, sheet);
        labels = new LabelDrawer(fonts, sheet);
        pictures = new TextureDrawer(textures, sheet);
    }

    public void Draw()
    {
        list.Build();
        for (var i = 0; i < list.Count; i++)
        {
            ref readonly var item = ref list[i];
            Clip(item);
            var turned = item.Rotation != 0f;
            if (turned)
                TurnAbout(item);
            switch (item.Kind)
            {
                case UiDrawKind.Sprite:
                    sprites.Draw(item);
                    break;
                case UiDrawKind.Text:
                    labels.Draw(item);
                    break;
                case UiDrawKind.Texture:
                    pictures.Draw(item);
                    break;
            }
            if (turned)
                Rlgl.PopMatrix();
        }
        sheet.Select(false);
        EndClip();
    }

    public void Dispose()
    {
        sheet.Dispose();
        textures.Dispose();
    }

    /// <summary>Widgets turn counter-clockwise about their pivot on a y-up screen, which is clockwise-negative for raylib.</summary>
    private static void TurnAbout(in UiDrawItem item)
    {
        var pivot = ScreenSpace.ToRaylib(item.PivotPoint);
        Rlgl.PushMatrix();
        Rlgl.Translatef(pivot.X, pivot.Y, 0f);
        Rlgl.Rotatef(-item.Rotation, 0f, 0f, 1f);
        Rlgl.Translatef(-pivot.X, -pivot.Y, 0f);
    }

    private void Clip(in UiDrawItem item)
    {
        if (item.IsClipped == isClipping && (!isClipping || item.Clip == clip))
            return;
        EndClip();
        if (!item.IsClipped)
            return;
        clip = item.Clip;
        isClipping = true;
        var rect = ScreenSpace.ToRaylib(clip);
        var left = (int)MathF.Floor(rect.X);
        var top = (int)MathF.Floor(rect.Y);
        Raylib.BeginScissorMode(left, top, (int)MathF.Ceiling(rect.X + rect.Width) - left, (int)MathF.Ceiling(rect.Y + rect.Height) - top);
    }

    private void EndClip()
    {
        if (!isClipping)
            return;
        Raylib.EndScissorMode();
        isClipping = false;
    }
}
