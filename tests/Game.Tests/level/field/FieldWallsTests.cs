/*
 * Checks how far the side walls of plain blocks reach down as the blocks round them rise, sink,
 * appear or go. WallDrops holds one drop per side, indexed by GridSide and measured down from the
 * block's own top, with 0 for no wall. Two tests make their changes through a FieldEditor, which
 * needs a block pressed before it can raise or delete it; the other lays blocks by hand and calls
 * FieldWalls.RebuildAround.
 */
using Engine;

namespace Game.Tests;

[Collection("Game")]
public sealed class FieldWallsTests
{
    [Fact]
    public void RaisingAPlainBlockWallsItDownToItsNeighboursAndLoweringItWallsTheNeighboursInstead()
    {
        using var bed = new FieldBed();
        // Five by five, so the centre's neighbours have blocks all round them.
        var grid = Square(bed, 5);
        var centre = grid[(2, 2)];
        var editor = Editor(bed);
        editor.Press(new FieldHit(centre, centre.transform.LocalPosition));

        editor.Raise(0.5f);

        Assert.Equal([0.5f, 0.5f, 0.5f, 0.5f], centre.WallDrops);
        Assert.All(Neighbours(grid), plane => Assert.Equal([0f, 0f, 0f, 0f], plane.WallDrops));
        // The wall reaches from the raised top down to the neighbours' tops.
        var heights = centre.meshFilter!.mesh!.Vertices.Select(v => v.Y).ToArray();
        // Vertices are relative to the block, so the top stays at 0 however high the block stands,
        // and the foot is at minus the drop.
        Assert.Equal((0f, -0.5f), (heights.Max(), heights.Min()));

        // Raise adds to the present height: 0.5 - 1 leaves the centre at -0.5, so its neighbours
        // at 0 now stand 0.5 above it.
        editor.Raise(-1f);

        Assert.Equal([0f, 0f, 0f, 0f], centre.WallDrops);
        // Each neighbour walls the one side that faces the lowered block (North, East, South, West).
        Assert.Equal([0f, 0f, 0.5f, 0f], grid[(2, 3)].WallDrops);
        Assert.Equal([0f, 0f, 0f, 0.5f], grid[(3, 2)].WallDrops);
        Assert.Equal([0.5f, 0f, 0f, 0f], grid[(2, 1)].WallDrops);
        Assert.Equal([0f, 0.5f, 0f, 0f], grid[(1, 2)].WallDrops);
        // A diagonal cell shares no edge with the centre, so it gets no wall.
        Assert.Equal([0f, 0f, 0f, 0f], grid[(1, 1)].WallDrops);
    }

    [Fact]
    public void AWallBesideWaterReachesDownToItsBedAndOneBesideNoBlockToTheFootOfTheFieldEdge()
    {
        using var bed = new FieldBed();
        var bank = bed.Lay<PlaneBlock>(BlockTypes.Plane, 1, 1);
        bed.Lay(BlockTypes.Water2, 1, 2, FieldGenerator.WATER_FLOOR);
        bed.Lay(BlockTypes.Plane, 1, 2, FieldGenerator.BED_FLOOR);
        bed.Lay(BlockTypes.Plane, 0, 1);
        bed.Lay(BlockTypes.Plane, 2, 1);

        // Called once all the neighbours are laid, because each drop depends on what stands in the
        // next cell.
        FieldWalls.RebuildAround(bed.Field, 1, 1);

        // The northern cell holds both water and a bed, and the lower of the two sets the drop.
        // The last argument is the number of decimal places compared.
        Assert.Equal(-FieldGenerator.BED_FLOOR, bank.WallDrops[(int)GridSide.North], 4);
        Assert.Equal(-FieldWalls.OPEN_FOOT, bank.WallDrops[(int)GridSide.South], 4);
        Assert.Equal((0f, 0f), (bank.WallDrops[(int)GridSide.East], bank.WallDrops[(int)GridSide.West]));
    }

    [Fact]
    public void LayingAndRemovingABlockRebuildsTheWallsOfTheCellsRoundIt()
    {
        using var bed = new FieldBed();
        var grid = Square(bed, 3);
        var editor = Editor(bed);
        var centre = grid[(1, 1)];
        editor.Press(new FieldHit(centre, centre.transform.LocalPosition));

        editor.Delete();

        // With the centre gone this side faces an empty cell, and 1 is the drop from floor 0 to
        // the foot of the field's edge.
        Assert.Equal(1f, grid[(1, 2)].WallDrops[(int)GridSide.South]);

        editor.Choose(BlockTool.NAME);
        // The hit names no block, only a point: (1.5, 1.5) is the middle of the emptied cell (1,
        // 1), where the new block is laid.
        editor.Press(new FieldHit(null, new System.Numerics.Vector3(1.5f, 0f, 1.5f)));

        Assert.Equal(0f, grid[(1, 2)].WallDrops[(int)GridSide.South]);
    }

    private static Dictionary<(int X, int Z), PlaneBlock> Square(FieldBed bed, int size)
    {
        var grid = new Dictionary<(int X, int Z), PlaneBlock>();
        for (var z = 0; z < size; z++)
        {
            for (var x = 0; x < size; x++)
                grid[(x, z)] = bed.Lay<PlaneBlock>(BlockTypes.Plane, x, z);
        }
        return grid;
    }

    /// <summary>
    /// The four cells sharing an edge with (2, 2), so it fits only a grid whose centre is there,
    /// such as the five by five one.
    /// </summary>
    private static IEnumerable<PlaneBlock> Neighbours(Dictionary<(int X, int Z), PlaneBlock> grid) =>
        [grid[(2, 1)], grid[(1, 2)], grid[(3, 2)], grid[(2, 3)]];

    private static FieldEditor Editor(FieldBed bed) => new(bed.Field, "Bed", null, () => new FieldData());
}
