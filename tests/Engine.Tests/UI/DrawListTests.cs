/*
 * Checks what UiDrawList reports for a tree of widgets: colours, pixel rectangles, rotation,
 * clipping and which widgets are left out. AddCoin makes the sprites from one small atlas, and the
 * tests then read the finished items. Positions are given in units from the screen centre, but
 * reported in pixels from the bottom left; unless a test resizes the screen, the centre is pixel
 * (640, 360) and one unit is one pixel. The last test builds a list twice and measures the second
 * build.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests;

public sealed class DrawListTests : UiHarness
{
    private readonly Atlas atlas = new("icons", "Textures/Icons");

    public DrawListTests() => atlas.Add(new AtlasSprite("coin", new UiRect(0f, 0f, 32f, 32f), default));

    private Sprite AddCoin(string name, Transform? parent, int width, int height, Vector2 position = default)
    {
        var sprite = AddWidget<Sprite>(name, parent, width, height, position);
        sprite.Atlas = atlas;
        sprite.SpriteName = "coin";
        return sprite;
    }

    [Fact]
    public void PanelAndParentAlphas_MultiplyDownTheTree()
    {
        var outer = AddPanel("outer", 1);
        outer.Alpha = 0.5f;
        var inner = AddPanel("inner", 2, outer.Transform);
        inner.Alpha = 0.5f;
        var frame = AddCoin("frame", inner.Transform, 100, 100);
        frame.Color = new Color(1f, 0f, 0f, 0.8f);
        var icon = AddCoin("icon", frame.Transform, 10, 10);

        var list = DrawList();

        Assert.Equal(2, list.Count);
        // 0.5 from the outer panel, 0.5 from the inner one and the frame's own 0.8 multiply to
        // 0.2.
        Assert.Equal(new Color(1f, 0f, 0f, 0.2f), list[0].Color);
        // The icon has no colour of its own set, yet it gets the same 0.2 because its parent
        // widget's 0.8 is passed on as well.
        Assert.Equal(0.2f, list[1].Color.a, 5);
        Assert.Equal(2, list[0].PanelDepth);
    }

    [Fact]
    public void FullyTransparentWidgets_AreLeftOut()
    {
        var panel = AddPanel("panel", 1);
        AddCoin("coin", panel.Transform, 10, 10);
        panel.Alpha = 0f;
        Assert.Empty(DrawOrder());
    }

    [Fact]
    public void RectanglesArePixels_ScaledFromTheDesignHeight_AroundThePivot()
    {
        // Twice the design height of 720, so a unit is two pixels and the centre is (1280, 720).
        Screen.SetSize(2560, 1440);
        var sprite = AddCoin("coin", null, 100, 50, new Vector2(10f, 20f));
        sprite.Pivot = Side.BottomLeft;

        var item = DrawList()[0];

        // The position (10, 20) becomes 20 and 40 pixels. With the pivot at the bottom left the
        // rectangle starts right there and is not centred on the point.
        Assert.Equal(new UiRect(1280f + 20f, 720f + 40f, 200f, 100f), item.Rect);
        Assert.Equal(new Vector2(1300f, 760f), item.PivotPoint);
        Assert.Equal(new Vector2(2f, 2f), item.Scale);
        Assert.Equal(2f, Root.PixelsPerUnit);
        Assert.Equal(1280f, Root.Width);
    }

    [Fact]
    public void ATurnedWidget_ReportsItsTurnAboutThePivot()
    {
        var sprite = AddCoin("coin", null, 100, 50);
        sprite.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);

        var item = DrawList()[0];

        Assert.Equal(90f, item.Rotation, 3);
        // The rectangle is reported as if unturned, 640 - 50 and 360 - 25, and the turn is given
        // separately in Rotation.
        Assert.Equal(590f, item.Rect.X, 3);
        Assert.Equal(335f, item.Rect.Y, 3);
        Assert.Equal(new Vector2(100f, 50f), Vector2.Round(item.Rect.Size));
    }

    [Fact]
    public void AScrollView_ClipsWhatItHolds_AndWhatLiesOutsideIsLeftOut()
    {
        var view = Child("view", null).AddComponent<ScrollView>();
        view.ViewRect = new UiRect(-50f, -50f, 100f, 100f);
        var content = Child("content", view.Transform);
        view.Content = content.Transform;
        AddCoin("inside", content.Transform, 20, 20);
        // Spans x from 290 to 310, well beyond the view's right edge at 50, so it does not reach
        // the list.
        AddCoin("outside", content.Transform, 20, 20, new Vector2(300f, 0f));

        var list = DrawList();

        Assert.Equal(1, list.Count);
        Assert.True(list[0].IsClipped);
        // The view's corner at -50 lies at pixels 640 - 50 = 590 and 360 - 50 = 310.
        Assert.Equal(new UiRect(590f, 310f, 100f, 100f), list[0].Clip);
    }

    [Fact]
    public void BuildingTheListAgain_AllocatesNothing()
    {
        var panel = AddPanel("panel", 1);
        // The depths fall as the widgets are added, so the build has to reorder them and the
        // measurement includes that work.
        for (var i = 0; i < 50; i++)
            AddCoin("coin" + i, panel.Transform, 10, 10, new Vector2(i * 5f, 0f)).Depth = 50 - i;
        var label = AddWidget<Label>("label", panel.Transform, 200, 40);
        // The colour tags make the build deal with marked-up text as well as plain sprites.
        label.Text = "[FF0000]Gold[-] 100";
        var list = new UiDrawList();
        // The first build may allocate what the list keeps; the same instance is then built again,
        // and only that second build is measured.
        list.Build();

        var before = GC.GetAllocatedBytesForCurrentThread();
        list.Build();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Fifty coins and one item for the whole label, so the second build replaced the first
        // one's items and did not add to them.
        Assert.Equal(51, list.Count);
    }
}
