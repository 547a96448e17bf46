/*
 * Maps a region's name from the catalogue to the fixed colours and scenery its map pages are
 * painted with, as an immutable record.
 */
using System.Numerics;
using static MapTool.Colours;

namespace MapTool;

/// <summary>A region's colours on the world map and what grows on it.</summary>
public sealed record RegionLook(Vector3 GroundLight, Vector3 GroundDeep, Vector3 Road, Vector3 RoadEdge, Vector3 Clearing, Scenery Scenery, Vector3 SceneryColour)
{
    /// <summary>
    /// The match is exact and case-sensitive; any other name gets the green look with trees, so a
    /// new region paints without an entry here.
    /// </summary>
    public static RegionLook Of(string region) => region switch
    {
        "Swamp" => new(Hex("7C9A5A"), Hex("43603A"), Hex("A08C5E"), Hex("4A3D25"), Hex("8FA866"), Scenery.Pools, Hex("3E6A63")),
        "IcyMountains" => new(Hex("E6EEF5"), Hex("A9BFD3"), Hex("B7A995"), Hex("5C6B7A"), Hex("F4F8FB"), Scenery.Peaks, Hex("7F9BB8")),
        "VolcanicArea" => new(Hex("7A4A3A"), Hex("3A2420"), Hex("B0805A"), Hex("2A1510"), Hex("8F5B47"), Scenery.Lava, Hex("E0612C")),
        _ => new(Hex("8CC46A"), Hex("4F8A3E"), Hex("D8B57A"), Hex("6B4A26"), Hex("A3D27F"), Scenery.Trees, Hex("2F6B2A")),
    };
}

public enum Scenery
{
    Trees,
    Pools,
    Peaks,
    Lava,
}
