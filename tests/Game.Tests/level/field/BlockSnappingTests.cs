/*
 * Checks how a block settles on the field's grid: a moved position becomes a cell, its centre and
 * a height step, and an angle becomes whole quarter turns in yRot. Snapping happens in a frame, so
 * those tests run Frame once, move the transform and run Frame again. SetRotation and UpdateCoords
 * take effect at once, without a frame.
 */
using System.Numerics;

namespace Game.Tests;

[Collection("Game")]
public sealed class BlockSnappingTests
{
    /// <summary>
    /// The first row in numbers: 3.74 - 0.25 = 3.49 goes to cell 3, 1.7 - 0.25 = 1.45 to cell 1,
    /// and a height of 0.26 is 2.6 tenths, so 0.3.
    /// </summary>
    public static TheoryData<Vector3, int, int, Vector3> Moves() => new()
    {
        // Cells are whole units; a move snaps to the centre of the nearest cell and to a tenth in height.
        { new Vector3(3.74f, 0.26f, 1.7f), 3, 1, new Vector3(3.5f, 0.3f, 1.5f) },
        // (3.75 - 0.25) = 3.5 goes to the even 4, (2.75 - 0.25) = 2.5 to the even 2.
        { new Vector3(3.75f, 0f, 0.5f), 4, 0, new Vector3(4.5f, 0f, 0.5f) },
        { new Vector3(2.75f, 0f, 0.5f), 2, 0, new Vector3(2.5f, 0f, 0.5f) },
        // A height half way between steps goes to the even step too: 0.25 is 2.5 tenths.
        { new Vector3(0.5f, 0.25f, 0.5f), 0, 0, new Vector3(0.5f, 0.2f, 0.5f) },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void AMovedBlockSnapsToACellCentreAndAHeightStepWithHalvesGoingToTheEvenSide(Vector3 movedTo, int cellX, int cellZ, Vector3 snapped)
    {
        using var bed = new FieldBed();
        var block = bed.Lay(BlockTypes.Plane, 0, 0);
        bed.Frame();

        block.transform.LocalPosition = movedTo;
        bed.Frame();

        Assert.Equal((cellX, cellZ), (block.x, block.z));
        // Compared to five decimals, since tenths such as 0.3 have no exact float value.
        Assert.Equal(snapped.X, block.transform.LocalPosition.X, 5);
        Assert.Equal(snapped.Y, block.transform.LocalPosition.Y, 5);
        Assert.Equal(snapped.Z, block.transform.LocalPosition.Z, 5);
        Assert.Equal(snapped.Y, block.floor, 5);
    }

    [Fact]
    public void ABlockRaisedAboveTheHighestFloorStandsAtItWhileItsFloorKeepsTheHeightUntilTheNextFrame()
    {
        using var bed = new FieldBed();
        var block = bed.Lay(BlockTypes.Plane, 2, 2);
        bed.Frame();

        // 7.3 is above the highest floor, 5. The first frame stores 7.3 as the floor and holds the
        // transform at 5; the second reads the floor from the transform and gets 5.
        block.transform.LocalPosition = new Vector3(2.5f, 7.3f, 2.5f);
        bed.Frame();
        Assert.Equal(5f, block.transform.LocalPosition.Y);
        Assert.Equal(7.3f, block.floor, 5);

        bed.Frame();
        Assert.Equal(5f, block.floor);
    }

    /// <summary>
    /// 135 / 90 = 1.5 is cut to 1 here, while the selection tool rounds the same angle to 2. A
    /// negative turn keeps its sign and is not brought into 0 to 3.
    /// </summary>
    [Theory]
    [InlineData(270f, 3)]
    [InlineData(-90f, -1)]
    [InlineData(135f, 1)]
    public void ATurnKeepsItsWholeQuarterTurnsTruncated(float degrees, int quarterTurns)
    {
        using var bed = new FieldBed();
        var block = bed.Lay(BlockTypes.Border, 0, 0);

        block.SetRotation(degrees);

        Assert.Equal(quarterTurns, block.yRot);
    }

    [Fact]
    public void ABlocksCellAndTurnAreReadBackFromWhereItStands()
    {
        using var bed = new FieldBed();
        var block = bed.Lay(BlockTypes.Border, 0, 0);
        block.transform.LocalPosition = new Vector3(3.2f, 0f, 7.9f);
        block.transform.LocalRotation = Engine.Rotations.AngleAxis(180f, Vector3.UnitY);

        // Reads the cell as the whole part of the position, so 7.9 gives 7, where the snapping of
        // a moved block would round 7.65 to 8.
        block.UpdateCoords();

        Assert.Equal((3, 7, 2), (block.x, block.z, block.yRot));
    }

    [Fact]
    public void APlaneNeverTurns()
    {
        using var bed = new FieldBed();
        var plane = bed.Lay(BlockTypes.Plane, 0, 0);

        plane.SetRotation(90f);

        // Both the stored turn and the transform must stay at 0, so that the two cannot disagree.
        Assert.Equal(0, plane.yRot);
        Assert.Equal(0f, plane.transform.LocalEulerAngles.Y, 3);
    }
}
