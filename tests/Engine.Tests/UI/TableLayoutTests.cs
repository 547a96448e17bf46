/*
 * Checks the cell sizes and child positions that TableLayout computes when Reposition is called.
 * Children fill the columns in the order they were added, and each position depends on the child's
 * pivot as well as on its cell.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests;

public sealed class TableLayoutTests : UiHarness
{
    [Fact]
    public void ColumnsAndRows_AreSizedByTheWidestAndHighestChild_WithPaddingAroundEachCell()
    {
        var table = Child("table", null).AddComponent<TableLayout>();
        // Column 0 is 100 wide from "wide", and row 0 is 60 high from "tall". Padding counts on
        // both sides of a cell, so column 1 starts its content at 5 + 100 + 5 + 5 = 115.
        table.Columns = 2;
        table.Padding = new Vector2(5f, 10f);
        var wide = AddWidget<Widget>("wide", table.Transform, 100, 20);
        var tall = AddWidget<Widget>("tall", table.Transform, 30, 60);
        var third = AddWidget<Widget>("third", table.Transform, 40, 40);
        third.Pivot = Side.TopLeft;

        table.Reposition();

        // Centred pivots: a child's position is its rectangle's centre.
        Assert.Equal(new Vector3(5f + 50f, -10f - 10f, 0f), wide.Transform.LocalPosition);
        Assert.Equal(new Vector3(5f + 100f + 10f + 15f, -10f - 30f, 0f), tall.Transform.LocalPosition);
        // With its pivot at the top left, the position is the corner itself: the 20 is the bottom
        // padding of row 0 plus the top padding of row 1.
        Assert.Equal(new Vector3(5f, -10f - 60f - 20f, 0f), third.Transform.LocalPosition);
    }

    [Fact]
    public void NoColumnCount_LaysEveryChildInOneRow()
    {
        var table = Child("table", null).AddComponent<TableLayout>();
        var pages = new List<Widget>();
        for (var i = 0; i < 3; i++)
            pages.Add(AddWidget<Widget>("page" + i, table.Transform, 300, 200));

        table.Reposition();

        // With no padding set, pages of 300 stand edge to edge and their centres are 300 apart,
        // starting at 150.
        Assert.Equal(new[] { 150f, 450f, 750f }, pages.Select(page => page.Transform.LocalPosition.X));
    }
}
