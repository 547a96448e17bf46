namespace Game;

/// <summary>
/// What the field generator dresses one region's levels with: ground textures, the track's path tiles,
/// walls, bed, the water block kind and the props (template paths), read by <see cref="RegionPalettes"/>.
/// </summary>
public sealed record RegionPalette(
    string Ground,
    string[] Variants,
    uint VariantShare,
    string PathPrefix,
    string Wall,
    string BankWall,
    string Bed,
    BlockTypes Water,
    string[] Props)
{
    /// <summary>The Forest's look, for a region the palettes cannot give (a new one each time: its lists can be changed).</summary>
    public static RegionPalette Fallback => new(
        "grass", ["grass2"], 22, PathTiles.DEFAULT_PREFIX, "cliff", "sand", "sand", BlockTypes.Water2,
        ["Props/Tree", "Props/Tree", "Props/Pine", "Props/Bush", "Props/Rock"]);
}
