/*
 * Checks how a bar's value and its picture follow each other. A ProgressBar shows its value by
 * resizing and moving a plain foreground, or by setting the fill amount of a filled sprite; a
 * Slider also takes its value from the position of a touch.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests;

public sealed class BarTests : UiHarness
{
    /// <summary>
    /// A quarter of 200 is 50. Left to right, the edge at -100 stays put, so the centre moves to
    /// -75; right to left, the edge at 100 stays and the centre is at 75.
    /// </summary>
    [Theory]
    [InlineData(BarDirection.LeftToRight, 0.25f, 50, -75f)]
    [InlineData(BarDirection.RightToLeft, 0.25f, 50, 75f)]
    [InlineData(BarDirection.LeftToRight, 1f, 200, 0f)]
    public void AProgressBar_ShortensItsForeground_KeepingTheStartEdge(BarDirection direction, float value, int width, float x)
    {
        var bar = Child("bar", null).AddComponent<ProgressBar>();
        bar.Direction = direction;
        // Handed over at its full width before the value is set; 200 is the length that belongs to
        // a value of 1.
        bar.Foreground = AddWidget<Widget>("fill", bar.Transform, 200, 20);

        bar.Value = value;

        Assert.Equal(width, bar.Foreground.Width);
        Assert.Equal(x, bar.Foreground.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void AProgressBarOverAFilledSprite_SetsTheFillAmount()
    {
        var bar = Child("bar", null).AddComponent<ProgressBar>();
        var fill = AddWidget<Sprite>("fill", bar.Transform, 64, 64);
        fill.Type = SpriteType.Filled;
        fill.FillDirection = FillDirection.Radial360;
        bar.Foreground = fill;
        var changes = new List<float>();
        // While the callbacks run, ValueBar.Current is the bar that changed, so the value can be
        // read without capturing the bar.
        bar.Changed.Add(() => changes.Add(ValueBar.Current!.Value));

        bar.Value = 0.3f;
        // Setting the same value again reports nothing, and the 7 on the next line is clamped to
        // 1, which leaves two changes.
        bar.Value = 0.3f;
        bar.Value = 7f;

        Assert.Equal(1f, fill.FillAmount);
        Assert.Equal(64, fill.Width);
        Assert.Equal(new[] { 0.3f, 1f }, changes);
    }

    [Fact]
    public void ASlider_TakesTheValueUnderTheTouch_WhilePressedAndDragged()
    {
        var track = AddWidget<Widget>("slider", null, 200, 20);
        var slider = track.SceneObject.AddComponent<Slider>();
        slider.Foreground = AddWidget<Widget>("fill", track.Transform, 200, 20);
        var thumb = Child("thumb", track.Transform).Transform;
        slider.Thumb = thumb;

        // The track spans -100 to 100, so a touch at -50 lies 50 of 200 units along it: 0.25. At
        // 50 it is 150 of 200: 0.75.
        Press(new Vector2(-50f, 0f));
        Assert.Equal(0.25f, slider.Value, 4);
        MoveTo(new Vector2(50f, 0f));
        Assert.Equal(0.75f, slider.Value, 4);
        // The thumb sits at the moving end of the fill, -100 + 0.75 × 200 = 50.
        Assert.Equal(50f, thumb.LocalPosition.X, 3);
        Release(new Vector2(50f, 0f));

        // The touch has been released, so this movement must leave the value alone.
        MoveTo(new Vector2(90f, 0f));
        Assert.Equal(0.75f, slider.Value, 4);
    }
}
