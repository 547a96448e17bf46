/*
 * Covers the making of a field from a level layout, from its small parts up to the whole. Two
 * theories pin the choices that turn a mask of sides into a path tile or a bank block, one test
 * walks a single track cell by cell, and the last two run FieldGenerator on level files and
 * inspect the blocks and props it returns. Cells are named by x and z, with z growing northwards.
 */
namespace Game.Tests;

[Collection("Game")]
public sealed class FieldGeneratorTests
{
    /// <summary>
    /// Each side is the bit at its GridSide number, so sides join with a bitwise or and 0 means no
    /// side at all.
    /// </summary>
    private const int N = 1 << (int)GridSide.North;
    private const int E = 1 << (int)GridSide.East;
    private const int S = 1 << (int)GridSide.South;
    private const int W = 1 << (int)GridSide.West;

    /// <summary>
    /// A turn moves each side one step on from north to east to south to west. The corner joins
    /// north and east at turn 0, so turn 1 joins east and south, and turn 3 west and north.
    /// </summary>
    [Theory]
    [InlineData(0, "path_dot", 0)]
    [InlineData(N, "path_end", 0)]
    [InlineData(W, "path_end", 3)]
    [InlineData(N | S, "path_straight", 0)]
    [InlineData(E | W, "path_straight", 1)]
    [InlineData(N | E, "path_corner", 0)]
    [InlineData(E | S, "path_corner", 1)]
    [InlineData(W | N, "path_corner", 3)]
    [InlineData(E | S | W, "path_t", 1)]
    [InlineData(N | E | S | W, "path_cross", 0)]
    public void APathCellTakesTheTileAndTurnThatJoinItsSides(int sides, string texture, int rotation)
    {
        Assert.Equal((texture, rotation), PathTiles.For(sides));
    }

    /// <summary>
    /// A lone open side gives a Border whose turn is the side's number, and two adjoining ones a
    /// CornerOut. One block cannot wall opposite sides, so N | S walls the south only, and N | E |
    /// S takes the south-east corner and leaves the north open.
    /// </summary>
    [Theory]
    [InlineData(0, BlockTypes.Plane, 0)]
    [InlineData(N, BlockTypes.Border, 0)]
    [InlineData(E, BlockTypes.Border, 1)]
    [InlineData(S, BlockTypes.Border, 2)]
    [InlineData(N | W, BlockTypes.CornerOut, 0)]
    [InlineData(N | E, BlockTypes.CornerOut, 1)]
    [InlineData(S | W, BlockTypes.CornerOut, 3)]
    [InlineData(N | S, BlockTypes.Border, 2)]
    [InlineData(N | E | S, BlockTypes.CornerOut, 2)]
    public void ACellOpenOnSomeSidesIsWalledOnThemTheSouthFirst(int sides, BlockTypes type, int yRot)
    {
        Assert.Equal((type, yRot), BankShapes.For(sides));
    }

    [Fact]
    public void ASlantingTrackCrossesCellsThatEachShareAnEdgeWithTheOneBefore()
    {
        var cells = TrackCells.Walk(0, 3, 6, 7);

        Assert.Equal((0, 3), cells[0]);
        Assert.Equal((6, 7), cells[^1]);
        // Each step moves one cell along one axis, so the count is 6 steps in x, 4 in z and the
        // starting cell: 11.
        Assert.Equal(11, cells.Count);
        for (var i = 1; i < cells.Count; i++)
            Assert.Equal(1, Math.Abs(cells[i].X - cells[i - 1].X) + Math.Abs(cells[i].Z - cells[i - 1].Z));
    }

    [Fact]
    public void ALayoutsTracksBecomePathsJoinedAlongThemAndItsWaterTrackAWalledRiver()
    {
        var level = LevelFiles.Read("Forest_03");

        var field = FieldGenerator.Generate(level);

        // ToDictionary throws on a repeated key, so this also proves that no cell has two blocks
        // at ground level.
        var ground = field.blocks.Where(block => block.floor == FieldGenerator.GROUND_FLOOR).ToDictionary(block => (block.x, block.z));
        // The 8 cells left out are the river's, x from 6 to 13, which hold water and a bed instead
        // of ground.
        Assert.Equal(level.width * level.height - 8, ground.Count);
        // The river from (6, 7) to (13, 7): water over a sandy bed in each of its cells.
        for (var x = 6; x <= 13; x++)
        {
            Assert.Contains(field.blocks, block => block is { type: BlockTypes.Water2 } && block.x == x && block.z == 7);
            Assert.Contains(field.blocks, block => block is { type: BlockTypes.Plane, texture: "sand" } && block.x == x && block.z == 7 && block.floor == FieldGenerator.BED_FLOOR);
        }
        // Its banks are walled towards it, and the path from (6, 12) comes down to it.
        Assert.Equal((BlockTypes.Border, 2), (ground[(9, 8)].type, ground[(9, 8)].yRot));
        // Turn 0 walls the north side and turn 2 the south: (9, 6) lies south of the river's row
        // 7, and (9, 8) north of it.
        Assert.Equal((BlockTypes.Border, 0), (ground[(9, 6)].type, ground[(9, 6)].yRot));
        Assert.StartsWith("path_", ground[(6, 10)].texture);
        // The spawn at (0, 12) leads off the field; the goal at (19, 2) too; the field is walled round.
        Assert.Equal(("path_straight", BlockTypes.Border, 3), (ground[(0, 12)].texture, ground[(0, 12)].type, ground[(0, 12)].yRot));
        Assert.Equal("path_straight", ground[(19, 2)].texture);
        Assert.Equal(BlockTypes.CornerOut, ground[(0, 0)].type);
        Assert.StartsWith("grass", ground[(10, 12)].texture);
        // Two blocks with one key could not both stay in a field, since adding a block replaces
        // the one in the same cell at the same floor.
        Assert.Equal(field.blocks.Length, field.blocks.Select(block => Field.KeyOf(block.x, block.z, block.floor)).Distinct().Count());
    }

    [Fact]
    public void TheSameLayoutAlwaysGivesTheSameFieldAndKeepsItsPropsOffTheTracks()
    {
        var level = LevelFiles.Read("Forest_01");

        var first = ObjectGraph.ToBytes(FieldGenerator.Generate(level));
        var field = FieldGenerator.Generate(level);

        Assert.Equal(first, ObjectGraph.ToBytes(field));
        var map = new TrackMap(level.location, level.width, level.height);
        Assert.NotEmpty(field.props);
        // The position is cut down to whole numbers to find the prop's cell, and it is that cell's
        // clearance from the tracks that must reach 1.6.
        Assert.All(field.props, prop => Assert.True(map.ClearanceOf((int)prop.position.x, (int)prop.position.z) >= 1.6f));
    }
}
