/*
 * Drives FieldEditor with hand-made hits, as a pointer would through Hover, Press, Drag and
 * Release, and FieldPicker with rays cast at the field. The editor tests pick a tool and sub-tool
 * where they need one, act, and then read the blocks or props left in the FieldBed. The picker
 * tests check which block, cell or nothing a ray gives under a tool's raycast mask. Rays start
 * from the field's own position, so the expected cells do not depend on where the field stands.
 */
using System.Numerics;
using Engine;

namespace Game.Tests;

[Collection("Game")]
public sealed class FieldEditorTests
{
    [Fact]
    public void TheBlockToolLaysTheChosenKindAtTheInterfacesFloorAndTurnInPlaceOfTheBlockThere()
    {
        using var bed = new FieldBed();
        var old = bed.Lay(BlockTypes.Plane, 3, 4);
        var editor = Editor(bed);
        editor.Choose(BlockTool.NAME);
        // One step on from the sub-tool the block tool starts with gives the Border kind expected
        // below.
        editor.NextSubTool(1);
        Config.CURRENT_GUI_ROTATAIN = 2;

        editor.Press(new FieldHit(old, new Vector3(3.5f, 0f, 4.5f)));

        // Single proves that the old plane has left the field's list and is not merely covered by
        // the new block in cell (3, 4).
        var laid = Assert.Single(bed.Field.Blocks);
        Assert.True(old.IsDestroyed);
        Assert.Equal((BlockTypes.Border, 3, 4, 0f, 2), (laid.Type, laid.x, laid.z, laid.floor, laid.yRot));
        Assert.Equal("grass", ((BorderBlock)laid).texture_name);
    }

    [Fact]
    public void PaintingByDragPaintsEveryCellThePointerCrosses()
    {
        using var bed = new FieldBed();
        // ToArray is needed: the query is lazy, so without it every later pass over the row would
        // lay four new blocks.
        var row = Enumerable.Range(0, 4).Select(x => bed.Lay<PlaneBlock>(BlockTypes.Plane, x, 0, texture: "grass")).ToArray();
        var editor = Editor(bed);
        editor.Choose(PaintTool.NAME);
        // Steps by name, so the order of the textures does not matter; the loop ends only because
        // "stone" is among them.
        while (editor.SubToolName != "stone")
            editor.NextSubTool(1);

        // The press paints the first cell and each drag the cell it reaches. The fourth plane is
        // never under the pointer and must stay "grass".
        editor.Press(Top(row[0]));
        editor.Drag(Top(row[1]));
        editor.Drag(Top(row[2]));
        editor.Release(Top(row[2]));

        Assert.Equal(["stone", "stone", "stone", "grass"], row.Select(plane => plane.texture_name));
    }

    [Fact]
    public void TheSelectionToolSelectsABlockItsFloorRaisesThemAndRemovesThem()
    {
        using var bed = new FieldBed();
        var start = bed.Lay(BlockTypes.Plane, 0, 0);
        var joined = bed.Lay(BlockTypes.Plane, 1, 0);
        var apart = bed.Lay(BlockTypes.Plane, 3, 0);
        var editor = Editor(bed);

        // No tool is chosen first, so the press goes to the tool a new editor starts with, which
        // selects.
        editor.Press(Top(start));
        // The floor spreads from the selected block to the one touching it. Cells 0 and 1 are
        // neighbours, while the empty cell 2 keeps the block at x = 3 out.
        editor.SelectFloor();
        // Sorting by x, highest first, makes the comparison independent of the order in which the
        // blocks were selected.
        Assert.Equal([joined, start], editor.Selection.OrderByDescending(block => block.x));

        editor.Raise(0.5f);
        Assert.Equal((0.5f, 0.5f, 0f), (start.floor, joined.floor, apart.floor));

        // The selection has to be emptied along with the blocks, or later commands would act on
        // destroyed ones.
        editor.Delete();
        Assert.True(start.IsDestroyed && joined.IsDestroyed);
        Assert.False(apart.IsDestroyed);
        Assert.Empty(editor.Selection);
    }

    [Fact]
    public void ThePropToolPlacesACopyOfItsCursorAndRemovesThePropUnderThePointer()
    {
        using var bed = new FieldBed();
        var ground = bed.Lay(BlockTypes.Plane, 2, 2);
        var editor = Editor(bed);
        editor.Choose(PropTool.NAME);
        // The point is off the cell's centre on purpose: a prop stands exactly where the pointer
        // is and does not snap as a moved block does.
        var at = new FieldHit(ground, new Vector3(2.4f, 0f, 2.6f));

        // Hovering comes first because it moves the cursor to the point, and the placed prop is a
        // copy of that cursor.
        editor.Hover(at);
        editor.Press(at);
        editor.Release(at);

        // The search covers the props transform only. The cursor hangs under the temporary
        // transform, so it is not counted as a second prop.
        var prop = Assert.Single(bed.Field.level_props_transform!.SceneObject.GetComponentsInChildren<BaseProp>());
        Assert.Equal(new Vector3(2.4f, 0f, 2.6f), prop.transform.LocalPosition);
        Assert.Equal(editor.SubToolName, prop.templatePath);

        // Delete gets no target, so it has to work from where the pointer last was.
        editor.Delete();
        Assert.True(prop.IsDestroyed);
    }

    [Fact]
    public void ARayFromAbovePicksTheBlockUnderItAndBesideTheBlocksTheGroundOfTheField()
    {
        using var bed = new FieldBed();
        var raised = bed.Lay(BlockTypes.Border, 2, 3, 1f);
        var mask = new SelectionTool().raycastMask;
        var field = bed.Field.transform.Position;

        // Four rays straight down from height 10: onto the block in cell (2, 3), onto bare ground
        // in cell (6, 3), past the field at x = -3, and onto the same bare cell with the paint
        // tool's mask, which leaves out the ground layer and so finds nothing.
        var onBlock = FieldPicker.Pick(bed.Field, field + new Vector3(2.5f, 10f, 3.5f), -Vector3.UnitY, mask);
        var onGround = FieldPicker.Pick(bed.Field, field + new Vector3(6.5f, 10f, 3.5f), -Vector3.UnitY, mask);
        var offField = FieldPicker.Pick(bed.Field, field + new Vector3(-3f, 10f, 3.5f), -Vector3.UnitY, mask);
        var blocksOnly = FieldPicker.Pick(bed.Field, field + new Vector3(6.5f, 10f, 3.5f), -Vector3.UnitY, new PaintTool().raycastMask);

        Assert.Same(raised, onBlock!.Value.Block);
        Assert.Equal((2, 3, 1f), (onBlock.Value.X, onBlock.Value.Z, onBlock.Value.Point.Y));
        Assert.Null(onGround!.Value.Block);
        Assert.Equal((6, 3), (onGround.Value.X, onGround.Value.Z));
        Assert.Null(offField);
        Assert.Null(blocksOnly);
    }

    [Fact]
    public void WaterAndGroundBelowTheFieldsTopArePickedAndNotTheBareGroundOverThem()
    {
        using var bed = new FieldBed();
        // Water and bed share cell (4, 4), and the plane next to it lies at -0.5. The field's
        // ground is above them, so taking simply the nearest hit would give bare ground without a
        // block.
        var water = bed.Lay(BlockTypes.Water2, 4, 4, FieldGenerator.WATER_FLOOR);
        bed.Lay(BlockTypes.Plane, 4, 4, FieldGenerator.BED_FLOOR);
        var lowered = bed.Lay(BlockTypes.Plane, 5, 4, -0.5f);
        var mask = new SelectionTool().raycastMask;
        var field = bed.Field.transform.Position;

        var onWater = FieldPicker.Pick(bed.Field, field + new Vector3(4.5f, 10f, 4.5f), -Vector3.UnitY, mask);
        var onLowered = FieldPicker.Pick(bed.Field, field + new Vector3(5.5f, 10f, 4.5f), -Vector3.UnitY, mask);

        Assert.Same(water, onWater!.Value.Block);
        Assert.Same(lowered, onLowered!.Value.Block);
    }

    [Theory]
    // A point on the border of the hit block's cell, or just over it on the neighbour's side: the block's cell either way.
    [InlineData(4f, 4.5f)]
    [InlineData(4.0001f, 4.5f)]
    [InlineData(3.5f, 5f)]
    public void TheCellOfAHitIsTheHitBlocksOwnWhateverCellThePointFallsIn(float pointX, float pointZ)
    {
        using var bed = new FieldBed();
        var block = bed.Lay(BlockTypes.Plane, 3, 4, 1f);

        // Going by the point alone, x = 4 and x = 4.0001 would fall in cell 4 and z = 5 in cell 5.
        // A hit with a block takes the cell from the block instead, so it stays (3, 4).
        var hit = new FieldHit(block, new Vector3(pointX, 0.5f, pointZ));

        Assert.Equal((3, 4), (hit.X, hit.Z));
    }

    [Fact]
    public void ARayDownARaisedBlocksWallPicksTheBlockTheFrameIsDrawnOver()
    {
        using var bed = new FieldBed();
        var raised = bed.Lay(BlockTypes.Plane, 3, 4, 1f);
        bed.Lay(BlockTypes.Plane, 3, 3);
        // Runs after both blocks are laid, because the wall fills the step from height 1 down to
        // the neighbour's 0; without it the ray would have nothing to meet at height 0.5.
        FieldWalls.RebuildAll(bed.Field);
        var field = bed.Field.transform.Position;

        // Slanting in from the south, it meets the raised block's front wall at z = 4, over the lower cell's edge.
        var hit = FieldPicker.Pick(bed.Field, field + new Vector3(3.5f, 0.5f, 2f), Vector3.Normalize(new Vector3(0f, 0f, 1f)), new SelectionTool().raycastMask);

        // The ray runs level at height 0.5 from z = 2, passes over the lower plane and meets the
        // wall at z = 4, right on the border of cells 3 and 4. The cell must come out as the
        // raised block's.
        Assert.Same(raised, hit!.Value.Block);
        Assert.Equal((3, 4), (hit.Value.X, hit.Value.Z));
    }

    /// <summary>
    /// A new editor for each test, so tool, sub-tool and selection start from their defaults.
    /// </summary>
    private static FieldEditor Editor(FieldBed bed) => new(bed.Field, "Bed", null, () => new FieldData());

    /// <summary>
    /// The block's local position is the centre of its cell at floor height, so a paint tool takes
    /// the hit for the top and not a wall.
    /// </summary>
    private static FieldHit Top(Block block) => new(block, block.transform.LocalPosition);
}
