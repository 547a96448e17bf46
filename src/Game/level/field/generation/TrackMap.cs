using System.Numerics;

namespace Game;

/// <summary>
/// A layout's tracks laid over the grid: which cells carry a path and which sides each path cell joins,
/// which carry water, and how far each cell is from the tracks and the building places. Cell (x, z) is
/// centred on the map's point (x, z).
/// </summary>
public sealed class TrackMap
{
    private readonly int width;
    private readonly int height;
    private readonly int[,] pathSides;
    private readonly bool[,] path;
    private readonly bool[,] water;
    private readonly List<(Vector2 From, Vector2 To)> segments = [];
    private readonly List<Vector2> places = [];

    public TrackMap(LocationData layout, int width, int height)
    {
        this.width = width;
        this.height = height;
        pathSides = new int[width, height];
        path = new bool[width, height];
        water = new bool[width, height];
        var waypoints = layout.waypointArray ?? [];
        var degree = new int[waypoints.Length];
        foreach (var pair in layout.trackPairArray ?? [])
        {
            if (pair.StartWaypoint < 0 || pair.StartWaypoint >= waypoints.Length || pair.EndWaypoint < 0 || pair.EndWaypoint >= waypoints.Length)
                continue;
            degree[pair.StartWaypoint]++;
            degree[pair.EndWaypoint]++;
            var from = Ground(waypoints[pair.StartWaypoint].position);
            var to = Ground(waypoints[pair.EndWaypoint].position);
            segments.Add((from, to));
            Lay(from, to, pair.trackType == TrackType.Water);
        }
        for (var i = 0; i < waypoints.Length; i++)
        {
            if (degree[i] == 1)
                LeadOffTheField(Ground(waypoints[i].position));
        }
        foreach (var site in layout.constructionSiteArray ?? [])
            places.Add(Ground(site));
        foreach (var sealing in layout.sealingArray ?? [])
            places.Add(Ground(sealing.position));
        foreach (var field in layout.resourceFieldArray ?? [])
            places.Add(Ground(field.position));
    }

    public bool IsWater(int x, int z) => Inside(x, z) && water[x, z];

    /// <summary>A path cell: on a ground track and not under water.</summary>
    public bool IsPath(int x, int z) => Inside(x, z) && path[x, z] && !water[x, z];

    /// <summary>The sides a path cell joins: along its tracks, and off the field where a track ends at the edge.</summary>
    public int PathSides(int x, int z) => Inside(x, z) ? pathSides[x, z] : 0;

    /// <summary>The sides of a dry cell that face water or the outside of the field.</summary>
    public int OpenSides(int x, int z)
    {
        var sides = 0;
        for (var side = GridSide.North; side <= GridSide.West; side++)
        {
            var (dx, dz) = GridSides.Offset(side);
            if (!Inside(x + dx, z + dz) || IsWater(x + dx, z + dz))
                sides |= GridSides.Bit(side);
        }
        return sides;
    }

    /// <summary>The sides of a cell that face the outside of the field.</summary>
    public int OffField(int x, int z)
    {
        var sides = 0;
        for (var side = GridSide.North; side <= GridSide.West; side++)
        {
            var (dx, dz) = GridSides.Offset(side);
            if (!Inside(x + dx, z + dz))
                sides |= GridSides.Bit(side);
        }
        return sides;
    }

    /// <summary>Distance from the cell's centre to the nearest track or building place.</summary>
    public float ClearanceOf(int x, int z)
    {
        var centre = new Vector2(x, z);
        var nearest = float.MaxValue;
        foreach (var (from, to) in segments)
            nearest = MathF.Min(nearest, DistanceToSegment(centre, from, to));
        foreach (var place in places)
            nearest = MathF.Min(nearest, Vector2.Distance(centre, place));
        return nearest;
    }

    private void Lay(Vector2 from, Vector2 to, bool isWater)
    {
        var cells = TrackCells.Walk(Cell(from.X), Cell(from.Y), Cell(to.X), Cell(to.Y));
        for (var i = 0; i < cells.Count; i++)
        {
            var (x, z) = cells[i];
            if (!Inside(x, z))
                continue;
            if (isWater)
            {
                water[x, z] = true;
                continue;
            }
            path[x, z] = true;
            if (i > 0)
                Join(x, z, cells[i - 1]);
            if (i + 1 < cells.Count)
                Join(x, z, cells[i + 1]);
        }
    }

    private void Join(int x, int z, (int X, int Z) neighbour) =>
        pathSides[x, z] |= GridSides.Bit(GridSides.Towards(neighbour.X - x, neighbour.Z - z));

    // A track that ends at the field's edge comes from beyond it (a spawn) or leaves it (a goal).
    private void LeadOffTheField(Vector2 end)
    {
        var (x, z) = (Cell(end.X), Cell(end.Y));
        if (!Inside(x, z) || !path[x, z])
            return;
        if (x == 0)
            pathSides[x, z] |= GridSides.Bit(GridSide.West);
        else if (x == width - 1)
            pathSides[x, z] |= GridSides.Bit(GridSide.East);
        else if (z == 0)
            pathSides[x, z] |= GridSides.Bit(GridSide.South);
        else if (z == height - 1)
            pathSides[x, z] |= GridSides.Bit(GridSide.North);
    }

    private bool Inside(int x, int z) => x >= 0 && z >= 0 && x < width && z < height;

    private static int Cell(float coordinate) => (int)MathF.Round(coordinate, MidpointRounding.AwayFromZero);

    private static Vector2 Ground(SerializableVector3? point) => point == null ? Vector2.Zero : new Vector2(point.x, point.z);

    private static float DistanceToSegment(Vector2 point, Vector2 from, Vector2 to)
    {
        var along = to - from;
        var length = along.LengthSquared();
        var t = length > 0f ? Math.Clamp(Vector2.Dot(point - from, along) / length, 0f, 1f) : 0f;
        return Vector2.Distance(point, from + along * t);
    }
}
