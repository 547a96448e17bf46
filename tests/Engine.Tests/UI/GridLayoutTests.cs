/*
 * Checks where GridLayout puts its children and when it does so. The constructor sets up a grid of
 * 100 by 50 cells, three to a line, and since xUnit builds a new instance for each test, every
 * test starts from that state. Tests add children, set options, then either call Reposition
 * themselves or let a frame do it. Expected positions have x growing to the right and y falling
 * with each row, from the first cell at the origin.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests;

public sealed class GridLayoutTests : UiHarness
{
    private readonly GridLayout grid;

    public GridLayoutTests()
    {
        grid = Child("grid", null).AddComponent<GridLayout>();
        grid.CellWidth = 100f;
        grid.CellHeight = 50f;
        grid.MaxPerLine = 3;
    }

    /// <summary>The game's hook: the items of an incomplete last line move by half a cell per missing item.</summary>
    private static float CentreLastLine(GridLayout layout, int index, int count)
    {
        // With seven items and three per line, one item is left over, so indices below 6 get 0 and
        // index 6 gets (3 - 1) * 0.5 * 100 = 100. A limit of 0 returns before the remainder is
        // taken, which would otherwise divide by zero.
        var perLine = layout.MaxPerLine;
        if (perLine == 0 || count <= perLine || count % perLine == 0 || index < count - count % perLine)
            return 0f;
        // In a vertical arrangement a line is a column, so its items are spaced by the cell
        // height.
        var cell = layout.Arrangement == GridArrangement.Vertical ? layout.CellHeight : layout.CellWidth;
        return (perLine - count % perLine) * 0.5f * cell;
    }

    private List<Transform> AddItems(int count)
    {
        var items = new List<Transform>();
        for (var i = 0; i < count; i++)
            items.Add(Child("item" + i, grid.Transform).Transform);
        return items;
    }

    [Fact]
    public void SevenItemsThreePerLine_TheLastLineIsCentredByTheHook()
    {
        var items = AddItems(7);
        grid.CenterIncompleteLines = true;
        grid.LineOffset = CentreLastLine;

        grid.Reposition();

        Assert.Equal(new Vector3(0f, 0f, 0f), items[0].LocalPosition);
        // Item 5 ends the full second line, so only its cell counts: column 2, row 1.
        Assert.Equal(new Vector3(200f, -50f, 0f), items[5].LocalPosition);
        Assert.Equal(new Vector3(100f, -100f, 0f), items[6].LocalPosition);
    }

    [Fact]
    public void InVerticalArrangement_TheHookIsTakenFromY()
    {
        // Five items fill one column of three and leave two, so the hook returns (3 - 2) * 0.5 *
        // 50 = 25, which is subtracted from y: 0 becomes -25 and -50 becomes -75.
        var items = AddItems(5);
        grid.Arrangement = GridArrangement.Vertical;
        grid.CenterIncompleteLines = true;
        grid.LineOffset = CentreLastLine;

        grid.Reposition();

        Assert.Equal(new Vector3(100f, -25f, 0f), items[3].LocalPosition);
        Assert.Equal(new Vector3(100f, -75f, 0f), items[4].LocalPosition);
    }

    [Fact]
    public void WithoutTheOption_TheHookIsNotAsked()
    {
        var items = AddItems(7);
        // A hook that throws turns any call to it into a failure, and item 6 stays at the start of
        // its line.
        grid.LineOffset = (_, _, _) => throw new InvalidOperationException("asked");
        grid.Reposition();
        Assert.Equal(new Vector3(0f, -100f, 0f), items[6].LocalPosition);
    }

    [Fact]
    public void SortedByName_InactiveChildrenTakeNoCell()
    {
        var b = Child("b", grid.Transform).Transform;
        // By name this child falls between "a" and "b", so if it took a cell, b would land at x =
        // 200 instead of 100.
        var hidden = Child("a hidden", grid.Transform).Transform;
        hidden.SceneObject.SetActive(false);
        var a = Child("a", grid.Transform).Transform;
        grid.SortByName = true;

        grid.Reposition();

        Assert.Equal(new[] { a, b }, grid.Items);
        Assert.Equal(new Vector3(100f, 0f, 0f), b.LocalPosition);
    }

    [Fact]
    public void MarkedForReposition_PlacesAfterTheFrame_AndAtItsFirstFrame()
    {
        var items = AddItems(2);
        // The z of 3 has to survive, because the layout replaces x and y alone.
        items[1].LocalPosition = new Vector3(7f, 7f, 3f);
        Frame();
        Assert.Equal(new Vector3(100f, 0f, 3f), items[1].LocalPosition);

        var late = Child("late", grid.Transform).Transform;
        late.LocalPosition = new Vector3(-9f, -9f, 0f);
        // The grid has already been placed by its first frame, so the late child needs this
        // request; the flag is cleared once it is served.
        grid.RepositionNow = true;
        Frame();
        Assert.Equal(new Vector3(200f, 0f, 0f), late.LocalPosition);
        Assert.False(grid.RepositionNow);
    }
}
