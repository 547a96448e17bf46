namespace Game;

/// <summary>The cells a straight track crosses, from its start cell to its end cell, each sharing an edge with the one before.</summary>
public static class TrackCells
{
    public static List<(int X, int Z)> Walk(int fromX, int fromZ, int toX, int toZ)
    {
        var cells = new List<(int X, int Z)> { (fromX, fromZ) };
        var spanX = Math.Abs(toX - fromX);
        var spanZ = Math.Abs(toZ - fromZ);
        var stepX = Math.Sign(toX - fromX);
        var stepZ = Math.Sign(toZ - fromZ);
        int x = fromX, z = fromZ, doneX = 0, doneZ = 0;
        while (doneX < spanX || doneZ < spanZ)
        {
            // Step along the axis whose next cell edge the line reaches first.
            if (doneZ >= spanZ || (doneX < spanX && (0.5 + doneX) * spanZ < (0.5 + doneZ) * spanX))
            {
                x += stepX;
                doneX++;
            }
            else
            {
                z += stepZ;
                doneZ++;
            }
            cells.Add((x, z));
        }
        return cells;
    }
}
