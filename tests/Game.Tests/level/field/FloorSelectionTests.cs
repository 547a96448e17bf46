/*
 * Checks which blocks Field.SelectFloor gathers from a starting block, and how a field keeps one
 * block per cell and floor. The fill passes between cells that share an edge and whose blocks
 * stand at the same floor. The tests lay small patterns by hand through FieldBed, whose Lay joins
 * each block to the field.
 */
namespace Game.Tests;

[Collection("Game")]
public sealed class FloorSelectionTests
{
    [Fact]
    public void ALoneBlockSelectsNothingNotEvenItself()
    {
        using var bed = new FieldBed();
        var lone = bed.Lay(BlockTypes.Plane, 4, 4);
        // This block touches the first only at a corner, which does not make them neighbours.
        bed.Lay(BlockTypes.Plane, 5, 5);

        Assert.Empty(bed.Field.SelectFloor(lone));
    }

    [Fact]
    public void TwoNeighboursOfOneHeightSelectEachOther()
    {
        using var bed = new FieldBed();
        var start = bed.Lay(BlockTypes.Plane, 4, 4);
        var neighbour = bed.Lay(BlockTypes.Plane, 5, 4);

        // The order is compared too: the neighbour comes first and the start after it.
        Assert.Equal([neighbour, start], bed.Field.SelectFloor(start));
    }

    [Fact]
    public void TheFillFollowsAFloorRoundCornersAndStopsAtOtherHeightsAndGaps()
    {
        using var bed = new FieldBed();
        // An L of ground at floor 0: (1,1) (2,1) (3,1) (3,2) (3,3); a raised block at (1,2), a lower one at (2,2) and a gap at (4,1).
        var start = bed.Lay(BlockTypes.Plane, 1, 1);
        // The Border among the planes shows that the fill goes by height, not by the kind of
        // block.
        var floor = new[] { start, bed.Lay(BlockTypes.Plane, 2, 1), bed.Lay(BlockTypes.Plane, 3, 1), bed.Lay(BlockTypes.Border, 3, 2), bed.Lay(BlockTypes.Plane, 3, 3) };
        var raised = bed.Lay(BlockTypes.Plane, 1, 2, 0.5f);
        var lowered = bed.Lay(BlockTypes.Plane, 2, 2, -0.5f);
        var away = bed.Lay(BlockTypes.Plane, 5, 1);

        var selected = bed.Field.SelectFloor(start);

        // Sorting both sides by one key leaves the fill's order out of the comparison. The key is
        // unique while z stays under 100: (3, 2) gives 302.
        Assert.Equal(floor.OrderBy(b => b.x * 100 + b.z), selected.OrderBy(b => b.x * 100 + b.z));
        Assert.DoesNotContain(raised, selected);
        Assert.DoesNotContain(lowered, selected);
        Assert.DoesNotContain(away, selected);
    }

    [Fact]
    public void AddingABlockReplacesTheOneInItsCellAtItsFloorAndLeavesOtherFloors()
    {
        using var bed = new FieldBed();
        var old = bed.Lay(BlockTypes.Plane, 2, 2);
        var below = bed.Lay(BlockTypes.Plane, 2, 2, -0.6f);
        // Made with no parent and without on_create, unlike a block from Lay, so the AddBlock call
        // below is what puts it in the field.
        var newcomer = BlockTemplates.Create(BlockTypes.Border, null)!;
        FieldRecord.Apply(new BlockData { type = BlockTypes.Border, x = 2, z = 2 }, newcomer);

        bed.Field.AddBlock(newcomer);

        Assert.True(old.IsDestroyed);
        Assert.False(below.IsDestroyed);
        // The newcomer is not under level_geometry_transform, where Lay puts its blocks, so after
        // the scan the cell is empty at floor 0 while the lower block is still found.
        bed.Field.ScanObjects();
        Assert.Same(below, bed.Field.GetBlockAt(2, 2, -0.6f));
        Assert.Null(bed.Field.GetBlockAt(2, 2, 0f));
        Assert.Equal("2:2:-0.6", Field.KeyOf(2, 2, -0.6f));
    }
}
