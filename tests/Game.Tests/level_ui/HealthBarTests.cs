/*
 * Checks the interface health bar alone and then over the mobs of a running level. The first test
 * sets values and flags directly and reads back the clamped value and the visibility. The second
 * follows a bar through its life: given to a mob, moved with it, lowered by damage, returned to
 * the pool on death and handed to a later mob. AssertOverHead is the shared check of its position.
 */
using System.Numerics;
using Engine;

namespace Game.Tests;

[Collection("Game")]
public sealed class HealthBarTests
{
    /// <summary>
    /// Each flag hides the bar within 0.00001 of its end: 0.99999 counts as full but 0.9999 does
    /// not. Values are first clamped to 0 to 1, so 1.7 is held as 1 and -3 as 0.
    /// </summary>
    [Theory]
    // hideWhenFull, hideWhenEmpty, value set, value held, shown
    [InlineData(true, false, 1.0f, 1.0f, false)]
    [InlineData(true, false, 0.99999f, 0.99999f, false)]
    [InlineData(true, false, 0.9999f, 0.9999f, true)]
    [InlineData(false, true, 0.00001f, 0.00001f, false)]
    [InlineData(false, true, 0.00002f, 0.00002f, true)]
    [InlineData(false, true, 1.7f, 1.0f, true)]
    [InlineData(false, false, 0f, 0f, true)]
    [InlineData(false, false, 1f, 1f, true)]
    [InlineData(true, true, -3f, 0f, false)]
    public void TheBarHidesWithinOneHundredThousandthOfEmptyOrFullAsItsFlagsSay(bool hideWhenFull, bool hideWhenEmpty, float value, float held, bool shown)
    {
        using var game = new HeadlessGame();
        var owner = new SceneObject("Bar");
        var alpha = owner.AddComponent<Widget>();
        owner.AddComponent<ProgressBar>();
        var bar = owner.AddComponent<UIHealthBar>();
        bar.alphaWidget = alpha;
        bar.hideWhenFull = hideWhenFull;
        bar.hideWhenEmpty = hideWhenEmpty;
        // From the other side of the thresholds first, so the value really changes.
        bar.Value = 0.5f;

        bar.Value = value;

        Assert.Equal(held, bar.Value, 6);
        Assert.Equal(shown, bar.IsShown);
        Assert.Equal(shown ? 1f : 0f, alpha.Alpha);
    }

    [Fact]
    public void EveryMobInPlayHasABarOverItsHeadThatFollowsItAndGoesBackToThePoolWhenItDies()
    {
        using var level = new InfoPanelLevel();
        level.Level.Seconds(1.5f);
        var mobs = level.MobsInPlay.ToList();
        Assert.Equal(2, mobs.Count);
        var panel = level.Panel;
        Assert.Equal(2, panel.MobBarsInUse);

        var mob = mobs[0];
        var bar = panel.MobBarOf(mob)!;
        AssertOverHead(level, bar, mob);
        level.Level.Seconds(0.3f);
        AssertOverHead(level, bar, mob);

        mob.ReceiveDamage(mob.Health * 0.25f);
        level.Level.Steps(1);
        Assert.Equal(0.75f, bar.Value, 3);

        // More damage than any health, so the mob dies; the bar is given back by the time the next
        // frame has run.
        mob.ReceiveDamage(float.MaxValue);
        level.Level.Steps(1);
        Assert.Null(panel.MobBarOf(mob));
        Assert.Equal((1, 1), (panel.MobBarsInUse, panel.MobBarsFree));
        Assert.False(bar.sceneObject.ActiveSelf);

        // The next mob of the wave takes the pooled bar rather than a new one.
        level.Level.Seconds(1f);
        var next = level.MobsInPlay.Last();
        Assert.Same(bar, panel.MobBarOf(next));
        Assert.True(bar.sceneObject.ActiveSelf);
        // The bar last belonged to a dead mob, so a full value shows it was reset for its new
        // owner.
        Assert.Equal(1f, bar.Value);
        AssertOverHead(level, bar, next);
    }

    private static void AssertOverHead(InfoPanelLevel level, UIHealthBar bar, Mob mob)
    {
        // Projects the point above the mob's head to a share of the screen, then scales it to
        // interface units. Half the background's width is taken off because the bar is placed by
        // its left edge.
        var viewport = ViewportProjection.WorldToViewportPoint(level.Camera, mob.transform.Position + mob.healthBarOffset);
        var expected = new Vector2(viewport.X * UIManager.Width - bar.background!.Width * 0.5f, viewport.Y * UIManager.Height) + new Vector2(bar.offset.X, bar.offset.Y);
        var placed = bar.transform.LocalPosition;
        Assert.Equal(expected.X, placed.X, 2);
        Assert.Equal(expected.Y, placed.Y, 2);
        // The bar's parent has its origin at the screen's bottom left, so the bar is where the mob is drawn.
        var root = UiRoot.Of(bar.transform)!;
        var pixel = root.RootToScreen(new Vector2(bar.background.RootRect.Center.X, bar.background.RootRect.Center.Y));
        var mobPixel = new Vector2(viewport.X * Screen.width, viewport.Y * Screen.height);
        // A second check in real pixels, apart from the bar's own placing sums: centred within one
        // pixel, and 0 to 20 pixels above the projected point.
        Assert.InRange(pixel.X - mobPixel.X, -1f, 1f);
        Assert.InRange(pixel.Y - mobPixel.Y, 0f, 20f);
    }
}
