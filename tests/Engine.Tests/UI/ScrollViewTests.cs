/*
 * Checks ScrollView by dragging, flinging and wheeling over a horizontal strip of pages, and by
 * linking a scroll bar to it. The constructor builds the view, its hit area and the pages, and
 * runs one frame before a test begins. The content is 1600 units longer than the view, so
 * ScrollValue.X runs from 0 with the left edges together to 1 with the right edges together.
 * DragBy is the shared gesture; every press, move and release in it takes a frame.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests;

/// <summary>A 400 × 200 view over a strip of ten 200-unit pages, 2000 units long, that starts at the view's left edge.</summary>
public sealed class ScrollViewTests : UiHarness
{
    private readonly ScrollView view;
    private readonly Transform content;
    private readonly Button firstPage;

    public ScrollViewTests()
    {
        view = Child("view", null).AddComponent<ScrollView>();
        // The rectangle is centred on the view's origin, so it spans -200 to 200 across, and the
        // hit area below covers the same ground.
        view.ViewRect = new UiRect(-200f, -100f, 400f, 200f);
        view.SceneObject.AddComponent<HitArea>().Size = new Vector2(400f, 200f);
        content = Child("content", view.Transform).Transform;
        view.Content = content;
        for (var i = 0; i < 10; i++)
        {
            // Positions are page centres: page 0 at -100 covers -200 to 0, which puts its left
            // edge on the view's.
            var page = AddButton("page" + i, content, 200, 200, new Vector2(-100f + i * 200f, 0f));
            if (i == 0)
                firstPage = page;
        }
        firstPage ??= null!;
        Frame();
    }

    public override void Dispose()
    {
        // The time scale is static, so the pause set by one test would otherwise carry over into
        // the next.
        Time.timeScale = 1f;
        base.Dispose();
    }

    /// <summary>
    /// Splits the distance evenly over the given number of frames, starting from the middle of the
    /// view. The number of steps must be positive. The release happens at the last point reached,
    /// so it adds no movement.
    /// </summary>
    private void DragBy(float x, int steps)
    {
        var at = new Vector2(0f, 0f);
        Press(at);
        for (var i = 0; i < steps; i++)
        {
            at.X += x / steps;
            MoveTo(at);
        }
        Release(at);
    }

    [Fact]
    public void TheContentIsHeldAgainstTheViewsEdges()
    {
        // The strip already rests at its left edge, so a pull to the right moves nothing and
        // leaves no momentum behind.
        DragBy(300f, 3);
        Assert.Equal(-200f, view.ContentBounds.X, 3);
        Assert.Equal(0f, view.ScrollValue.X);
        Assert.Equal(Vector2.Zero, view.Momentum);

        DragBy(-5000f, 5);
        Assert.Equal(200f, view.ContentBounds.XMax, 3);
        Assert.Equal(1f, view.ScrollValue.X);
        // The view's lower edge is at -100, so a sum of zero means the content has not moved
        // vertically.
        Assert.Equal(0f, view.ContentBounds.Y + 100f, 3);
    }

    [Fact]
    public void AfterAFling_TheContentGlides_WithAMomentumThatFadesOnRealTime_EvenWithTheGamePaused()
    {
        // With the game's time stopped, only real time can move the content after the release.
        Time.timeScale = 0f;
        DragBy(-90f, 3);
        var released = view.Momentum.X;
        var positionAtRelease = content.LocalPosition.X;
        Assert.True(released < 0f);

        Frames(10);
        Assert.Equal(released * MathF.Exp(-view.MomentumDamping * 10f / 60f), view.Momentum.X, 1);
        Assert.True(content.LocalPosition.X < positionAtRelease);

        // One long frame must fade the momentum as much as many short ones covering the same half
        // second, so the formula just adds 0.5 to the elapsed time.
        Frame(0.5);
        Assert.Equal(released * MathF.Exp(-view.MomentumDamping * (10f / 60f + 0.5f)), view.Momentum.X, 1);

        // Momentum has to end at exactly zero, not merely become small, and the position must then
        // stay identical from frame to frame.
        Frames(120);
        Assert.Equal(Vector2.Zero, view.Momentum);
        var rest = content.LocalPosition.X;
        Frames(5);
        Assert.Equal(rest, content.LocalPosition.X);
    }

    [Fact]
    public void ATouchThatScrolls_DoesNotClick_AndOneThatStaysDoes()
    {
        var clicks = 0;
        firstPage.Clicked.Add(() => clicks++);

        // The finger returns to where it began, so the net movement is zero; the click is still
        // withheld because the content moved during the press.
        Press(new Vector2(-100f, 0f));
        MoveTo(new Vector2(-150f, 0f));
        MoveTo(new Vector2(-100f, 0f));
        Release(new Vector2(-100f, 0f));
        Assert.True(view.MovedDuringPress);
        Assert.Equal(0, clicks);

        view.ResetPosition();
        Tap(new Vector2(-100f, 0f));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void ALinkedScrollBar_FollowsTheView_AndMovesIt()
    {
        var track = AddWidget<Widget>("track", null, 400, 20, new Vector2(0f, -150f));
        var bar = track.SceneObject.AddComponent<ScrollBar>();
        bar.Track = track;
        bar.Thumb = AddWidget<Widget>("thumb", track.Transform, 10, 20);
        view.HorizontalScrollBar = bar;
        // The view shows 400 of 2000 units, a share of 0.2, so the thumb takes 80 of the track's
        // 400. At the start its centre lies half a thumb in from the left edge: -200 + 40 = -160.
        Assert.Equal(0.2f, bar.BarSize, 4);
        Assert.Equal(80, bar.Thumb.Width);
        Assert.Equal(-160f, bar.Thumb.Transform.LocalPosition.X, 3);

        DragBy(-5000f, 2);
        Assert.Equal(1f, bar.Value);
        Assert.Equal(160f, bar.Thumb.Transform.LocalPosition.X, 3);

        bar.Value = 0.5f;
        Assert.Equal(0.5f, view.ScrollValue.X, 4);
        // Half of the 1600 units of travel is 800, counted from the starting edge at -200.
        Assert.Equal(-200f - 800f, view.ContentBounds.X, 2);
    }

    [Fact]
    public void TheWheelOverTheView_MovesTheContentAlongItsAxis()
    {
        // Starting at the far end leaves the content room to move right; at the near end the edge
        // would hold it.
        view.ScrollValue = new Vector2(1f, 0f);
        var before = view.ContentBounds.X;
        MoveTo(Vector2.Zero);
        Input.State.AddScroll(new Vector2(0f, 1f));
        Frame();
        Assert.Equal(before + view.WheelStep, view.ContentBounds.X, 3);
    }

    [Fact]
    public void PagesOutsideTheView_AreClippedAway_AndCannotBeTouched()
    {
        // Page 1 ends at x = 200, exactly on the view's right edge, so page 2 and those after it
        // lie wholly outside.
        var pages = DrawOrder();
        Assert.Equal(new[] { "page0", "page1" }, pages);

        // page2 lies right of the view: the bare screen there is not an element.
        MoveTo(new Vector2(300f, 0f));
        Assert.False(UiInput.IsElementUnderTouch);
        MoveTo(new Vector2(150f, 0f));
        Assert.Equal("page1", UiInput.ElementUnderTouch!.Name);
    }
}
