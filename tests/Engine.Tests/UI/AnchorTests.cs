/*
 * Checks where an Anchor puts its object, against the screen or against a widget. The expected
 * numbers take a screen of 1280 × 720 units with the origin in its centre, so the corners lie at
 * ±640 and ±360. Setting the anchor's properties places the object at once, while a change of
 * window size is picked up when a frame runs.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests;

public sealed class AnchorTests : UiHarness
{
    [Theory]
    [InlineData(Side.BottomLeft, -640f, -360f)]
    [InlineData(Side.TopRight, 640f, 360f)]
    [InlineData(Side.Top, 0f, 360f)]
    [InlineData(Side.Center, 0f, 0f)]
    public void AnAnchoredObject_SitsOnItsSideOfTheScreen(Side side, float x, float y)
    {
        var anchor = Child("anchor", null).AddComponent<Anchor>();
        anchor.Side = side;
        Assert.Equal(new Vector3(x, y, 0f), anchor.Transform.LocalPosition);
    }

    [Fact]
    public void AfterTheWindowIsResized_TheCornerIsFollowedAtTheEndOfTheFrame()
    {
        var anchor = Child("anchor", null).AddComponent<Anchor>();
        anchor.Side = Side.TopRight;
        anchor.PixelOffset = new Vector2(-20f, -10f);
        Assert.Equal(new Vector3(620f, 350f, 0f), anchor.Transform.LocalPosition);

        // Twice as wide and half again as high: 1920 × 1080 pixels are 1280 × 720 units.
        Screen.SetSize(1920, 1080);
        Frame();

        var item = DrawListOfMarker(anchor);
        // There are now 1.5 pixels per unit, so an offset of 20 pixels is 20 × 2 / 3 units, while
        // the corner stays at (640, 360).
        Assert.Equal(new Vector3(640f - 20f * 2f / 3f, 360f - 10f * 2f / 3f, 0f), anchor.Transform.LocalPosition);
        // The same point in pixels, counted from the bottom left: the offset is still exactly 20
        // and 10 pixels.
        Assert.Equal(new Vector2(1920f - 20f, 1080f - 10f), item.PivotPoint);
    }

    [Fact]
    public void AnchoredToAWidget_SitsOnTheWidgetsSide_WithAShareOfItsSize()
    {
        var frame = AddWidget<Widget>("frame", null, 200, 100, new Vector2(100f, 50f));
        var anchor = Child("anchor", null).AddComponent<Anchor>();
        anchor.Container = frame;
        anchor.RelativeOffset = new Vector2(0.25f, 0f);
        anchor.Side = Side.BottomLeft;

        // The frame is 200 × 100 around (100, 50), so its bottom left is (0, 0). The relative
        // offset adds a quarter of the width, 50.
        Assert.Equal(new Vector3(0f + 50f, 0f, 0f), anchor.Transform.LocalPosition);
    }

    /// <summary>
    /// Puts a widget on the anchor's own object so that its pixel position can be read from the
    /// draw list, where it is the only item.
    /// </summary>
    private UiDrawItem DrawListOfMarker(Anchor anchor)
    {
        var marker = anchor.SceneObject.AddComponent<TextureWidget>();
        marker.TexturePath = "Textures/Marker";
        return DrawList()[0];
    }
}
