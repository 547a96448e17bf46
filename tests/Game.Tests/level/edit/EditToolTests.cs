/*
 * Exercises the editing tools on blocks laid in a FieldBed: what a paint click colours, which tool
 * a name installs, which layers a tool's ray may hit, how the prop cursor lives and ends, and how
 * a hand-turned block snaps. A test prepares a tool with Init, SetTool or a preset selection,
 * calls it directly, then reads the block or tool back. The interface's turn is static state in
 * Config, so it has to be set before the call that uses it.
 */
using System.Numerics;
using Engine;

namespace Game.Tests;

[Collection("Game")]
public sealed class EditToolTests
{
    /// <summary>
    /// The offsets are added to the block's height of 0.5. -0.049 puts the click at 0.451, still
    /// the top, while -0.06 puts it at 0.44, a wall. 0.01 above the height already counts as a
    /// wall, so the tolerance reaches downwards only.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(-0.03f, true)]
    [InlineData(-0.049f, true)]
    [InlineData(-0.06f, false)]
    [InlineData(0.01f, false)]
    [InlineData(-0.6f, false)]
    public void APaintClickAtOrJustBelowABlocksHeightPaintsItsTopAndAnywhereElseAWall(float belowHeight, bool paintsTop)
    {
        using var bed = new FieldBed();
        var border = bed.Lay<BorderBlock>(BlockTypes.Border, 1, 1, 0.5f, texture: "grass", sideTexture: "cliff");
        var paint = new PaintTool();
        paint.Init("stone");

        // z = 2 is the far edge of cell (1, 1), where top and wall meet, so the height alone
        // decides between them.
        paint.ProcessBlockClick(border, new Vector3(1.5f, 0.5f + belowHeight, 2f));

        // Both names are checked in each case, since painting one face must leave the other as it
        // was.
        Assert.Equal(paintsTop ? "stone" : "grass", border.texture_name);
        Assert.Equal(paintsTop ? "cliff" : "stone", border.side_texture_name);
    }

    [Fact]
    public void APaintClickWithoutATextureChangesNothingAndANonTextSubToolTakesTheTextureAway()
    {
        using var bed = new FieldBed();
        var plane = bed.Lay<PlaneBlock>(BlockTypes.Plane, 0, 0, texture: "path");
        var paint = new PaintTool();

        paint.ProcessBlockClick(plane, new Vector3(0.5f, 0f, 0.5f));
        paint.Init("stone");
        // Null leaves the earlier name in place, while 42, which is neither null nor text, clears
        // it. The second click therefore has no texture again and the plane keeps "path".
        paint.Init(null);
        Assert.Equal("stone", paint.texName);
        paint.Init(42);
        paint.ProcessBlockClick(plane, new Vector3(0.5f, 0f, 0.5f));

        Assert.Null(paint.texName);
        Assert.Equal("path", plane.texture_name);
    }

    [Fact]
    public void ATopIsPaintedAtTheInterfacesQuarterTurns()
    {
        using var bed = new FieldBed();
        var plane = bed.Lay<PlaneBlock>(BlockTypes.Plane, 0, 0, texture: "grass");
        var paint = new PaintTool();
        paint.Init("path");
        Config.CURRENT_GUI_ROTATAIN = 3;

        paint.ProcessBlockClick(plane, new Vector3(0.5f, 0f, 0.5f));

        Assert.Equal(3, plane.texture_rotation);
    }

    /// <summary>
    /// An unknown name and null both end in the selection tool, whose own name is "none" and not
    /// the name asked for.
    /// </summary>
    [Theory]
    [InlineData("block", typeof(BlockTool), "block")]
    [InlineData("paint", typeof(PaintTool), "paint")]
    [InlineData("prop", typeof(PropTool), "prop")]
    [InlineData("erase", typeof(SelectionTool), "none")]
    [InlineData(null, typeof(SelectionTool), "none")]
    public void TheFieldInstallsAToolByNameAndAnyOtherNameGivesTheSelectionTool(string? asked, Type kind, string name)
    {
        using var bed = new FieldBed();

        bed.Field.SetTool(asked);

        Assert.IsType(kind, bed.Field.tool);
        Assert.Equal(name, bed.Field.tool!.name);
    }

    [Fact]
    public void ThePaintAndPropToolsCastAtTheBlocksOnlyTheOthersAtTheGroundToo()
    {
        var geometry = 1 << GameLayers.LevelGeometry;
        var ground = 1 << GameLayers.Field;

        // Compared for equality rather than by testing a bit, so an extra layer in a mask fails as
        // well as a missing one.
        Assert.Equal(geometry, new PaintTool().raycastMask);
        Assert.Equal(geometry, new PropTool().raycastMask);
        Assert.Equal(geometry | ground, new SelectionTool().raycastMask);
        Assert.Equal(geometry | ground, new BlockTool().raycastMask);
    }

    [Fact]
    public void APropCursorFollowsThePointerAtTheInterfacesTurnAndGoesWhenTheToolIsGivenNoProp()
    {
        using var bed = new FieldBed();
        bed.Field.SetTool("prop");
        var tool = (PropTool)bed.Field.tool!;
        tool.Init(ObjectTemplates.Find("Props/Rock"));
        var cursor = tool.cursor!;
        // Set after the cursor exists, so the 270 degrees below, three turns of 90, have to be
        // picked up by the move.
        Config.CURRENT_GUI_ROTATAIN = 3;

        tool.ProcessVectorMove(new Vector3(2f, 0f, 3f));

        Assert.Same(bed.Field.level_temp_transform, cursor.transform.Parent);
        Assert.Equal(new Vector3(2f, 0f, 3f), cursor.transform.LocalPosition);
        Assert.Equal(270f, cursor.transform.LocalEulerAngles.Y, 2);
        Assert.True(tool.ProcessClick(2, 3));

        // The cursor is checked after one more move, which shows that moving without a prop does
        // not bring a cursor back.
        tool.Init(null);
        tool.ProcessVectorMove(new Vector3(5f, 0f, 5f));
        Assert.True(cursor.IsDestroyed);
        Assert.Null(tool.cursor);
    }

    [Fact]
    public void ReplacingThePropToolDestroysItsCursor()
    {
        using var bed = new FieldBed();
        bed.Field.SetTool("prop");
        var tool = (PropTool)bed.Field.tool!;
        tool.Init(ObjectTemplates.Find("Props/Tree"));
        var cursor = tool.cursor!;

        bed.Field.SetTool("paint");

        Assert.True(cursor.IsDestroyed);
        Assert.Equal(0, bed.Field.level_temp_transform!.childCount);
    }

    /// <summary>
    /// Worked in quarter turns: 135 / 90 = 1.5 and 225 / 90 = 2.5 both go to the even 2, 100 / 90 =
    /// 1.11 goes to 1, and 315 / 90 = 3.5 goes to 4, a full turn and so 0 again.
    /// </summary>
    [Theory]
    [InlineData(135f, 180f, 2)]
    [InlineData(225f, 180f, 2)]
    [InlineData(100f, 90f, 1)]
    [InlineData(315f, 0f, 0)]
    public void ASelectedBlockTurnedByHandSnapsToTheNearestQuarterTurnWithHalvesToTheEvenOne(float turnedTo, float snapped, int quarterTurns)
    {
        using var bed = new FieldBed();
        var border = bed.Lay(BlockTypes.Border, 0, 0);
        var tool = new SelectionTool { _current_selection = border };
        // Only the transform is turned here; process_rotation has to bring the angle and yRot back
        // into step.
        border.transform.LocalRotation = Rotations.AngleAxis(turnedTo, Vector3.UnitY);

        tool.process_rotation();

        // The remainders accept equivalent turns: 360 degrees counts as 0, and a yRot of 4 or -1
        // is read as 0 or 3.
        Assert.Equal(snapped, border.transform.LocalEulerAngles.Y % 360f, 2);
        Assert.Equal(quarterTurns % 4, ((border.yRot % 4) + 4) % 4);
    }
}
