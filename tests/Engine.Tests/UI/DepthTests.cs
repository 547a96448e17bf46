/*
 * Checks that drawing and touch agree on which widget is on top. Buttons overlap, a tap lands in
 * the shared area, and the button that reacts is compared with the draw order, whose last entry is
 * the topmost. Panel depth counts first, then widget depth, then the order of the children.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests;

public sealed class DepthTests : UiHarness
{
    /// <summary>
    /// The journal is static and would otherwise carry entries over from an earlier test.
    /// </summary>
    public DepthTests() => TouchLog.Journal.Clear();

    [Theory]
    [InlineData(1, 1, 2, 5, "high")] // same panel depth: the widget depth decides
    [InlineData(1, 1, 5, 2, "low")]
    [InlineData(2, 1, 0, 9, "low")] // the panel depth comes before any widget depth
    public void OverlappingButtons_TheOneDrawnOnTopIsTheOneClicked(int lowPanelDepth, int highPanelDepth, int lowWidgetDepth, int highWidgetDepth, string expectedTop)
    {
        var lowPanel = AddPanel("low panel", lowPanelDepth);
        var highPanel = AddPanel("high panel", highPanelDepth);
        var low = AddButton("low", lowPanel.Transform, 200, 200, depth: lowWidgetDepth);
        var high = AddButton("high", highPanel.Transform, 200, 200, new Vector2(50f, 0f), highWidgetDepth);
        var clicked = new List<string>();
        low.Clicked.Add(() => clicked.Add("low"));
        high.Clicked.Add(() => clicked.Add("high"));

        // The low button spans x from -100 to 100 and the high one from -50 to 150, so 25 lies
        // inside both.
        Tap(new Vector2(25f, 0f));

        Assert.Equal(new[] { expectedTop }, clicked);
        Assert.Equal(expectedTop, DrawOrder()[^1]);
    }

    [Fact]
    public void EqualDepths_TheLaterChildIsOnTop()
    {
        var panel = AddPanel("panel", 0);
        AddButton("first", panel.Transform, 200, 200);
        var second = AddButton("second", panel.Transform, 200, 200);
        // Only the second button records its touches, so its entry in the journal shows that the
        // tap went to the later child.
        second.SceneObject.AddComponent<TouchLog>();

        Tap(Vector2.Zero);

        Assert.Equal(new[] { "first", "second" }, DrawOrder());
        Assert.Contains("second.OnClick", TouchLog.Journal);
    }

    [Fact]
    public void AnInactiveOrDisabledWidget_IsNeitherDrawnNorTouched()
    {
        var below = AddButton("below", null, 200, 200);
        var above = AddButton("above", null, 200, 200, depth: 3);
        // With depth 3 this button would take the tap if it still counted; being inactive, it lets
        // the tap through to the one below.
        above.SceneObject.SetActive(false);
        var clicked = 0;
        below.Clicked.Add(() => clicked++);

        Tap(Vector2.Zero);

        Assert.Equal(1, clicked);
        Assert.Equal(new[] { "below" }, DrawOrder());
        // Disables just the widget and leaves its object active, which is enough to take it off
        // the list.
        below.Target!.Enabled = false;
        Assert.Empty(DrawOrder());
    }
}
