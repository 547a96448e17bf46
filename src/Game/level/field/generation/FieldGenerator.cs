using System.Numerics;

namespace Game;

/// <summary>
/// Makes a level's first ground from its layout, dressed by its region's palette (the Forest's: grass
/// over the whole map, a path painted along every ground track and joined up where tracks meet, a river
/// of water blocks over a sandy bed along every water track, sandy walls on the banks and cliffs round
/// the edge of the field, and trees and rocks away from the tracks and building places). The same layout
/// and palette always give the same field.
/// </summary>
public static class FieldGenerator
{
    public const float GROUND_FLOOR = 0f;
    public const float WATER_FLOOR = -0.3f;
    // Close under the water, so most of the bed shows through it rather than the walls below the surface.
    public const float BED_FLOOR = -0.45f;

    // Shares of cells, and distances in cells, for the decoration.
    private const uint PropShare = 16;
    private const float PropClearance = 1.6f;

    /// <summary>The level's ground dressed as the Forest's.</summary>
    public static FieldData Generate(LevelFile file) => Generate(file.location, file.width, file.height, RegionPalettes.Of(RegionTypes.Forest));

    /// <summary>The level's ground dressed by the palette of the region that plays the scene.</summary>
    public static FieldData Generate(LevelFile file, string? sceneName) =>
        Generate(file.location, file.width, file.height, RegionPalettes.OfScene(sceneName));

    public static FieldData Generate(LocationData layout, int width, int height, RegionPalette palette)
    {
        var map = new TrackMap(layout, width, height);
        var salt = SaltOf(layout);
        var blocks = new List<BlockData>();
        var props = new List<PropData>();
        for (var z = 0; z < height; z++)
        {
            for (var x = 0; x < width; x++)
            {
                if (map.IsWater(x, z))
                {
                    blocks.Add(new BlockData { type = palette.Water, x = x, z = z, floor = WATER_FLOOR });
                    blocks.Add(Ground(x, z, BED_FLOOR, map.OffField(x, z), palette.Bed, 0, palette.Wall));
                    continue;
                }
                var (texture, rotation) = map.IsPath(x, z) ? PathTiles.For(map.PathSides(x, z), palette.PathPrefix) : (GroundOf(x, z, salt, palette), 0);
                // A bank on the field's edge keeps the cliff that runs round the field.
                var offField = map.OffField(x, z);
                blocks.Add(Ground(x, z, GROUND_FLOOR, map.OpenSides(x, z), texture, rotation, offField == 0 ? palette.BankWall : palette.Wall));
                if (!map.IsPath(x, z) && palette.Props.Length > 0 && Share(x, z, salt + 2) < PropShare && map.ClearanceOf(x, z) >= PropClearance)
                    props.Add(Prop(x, z, salt, palette.Props));
            }
        }
        return new FieldData { blocks = [.. blocks], props = [.. props] };
    }

    /// <summary>A ground block walled with <paramref name="wall"/> on its open sides, its top painted to show <paramref name="rotation"/> in the world.</summary>
    private static BlockData Ground(int x, int z, float floor, int openSides, string texture, int rotation, string wall)
    {
        var (type, yRot) = BankShapes.For(openSides);
        return new BlockData
        {
            type = type,
            x = x,
            z = z,
            floor = floor,
            yRot = yRot,
            texture = texture,
            // A walled block turns with its walls, so its top is turned back by as much.
            textureRotation = ((rotation - yRot) % 4 + 4) % 4,
            sideTexture = type == BlockTypes.Plane ? null : wall,
        };
    }

    private static string GroundOf(int x, int z, uint salt, RegionPalette palette)
    {
        if (palette.Variants.Length == 0 || Share(x, z, salt + 1) >= palette.VariantShare)
            return palette.Ground;
        return palette.Variants[palette.Variants.Length == 1 ? 0 : (int)(Share(x, z, salt + 7) % palette.Variants.Length)];
    }

    private static PropData Prop(int x, int z, uint salt, string[] kinds)
    {
        var jitterX = (Share(x, z, salt + 3) / 100f - 0.5f) * 0.4f;
        var jitterZ = (Share(x, z, salt + 4) / 100f - 0.5f) * 0.4f;
        return new PropData
        {
            template = kinds[Share(x, z, salt + 5) % kinds.Length],
            position = new Vector3(x + 0.5f + jitterX, GROUND_FLOOR, z + 0.5f + jitterZ),
            yRot = (int)(Share(x, z, salt + 6) % 4),
        };
    }

    /// <summary>A number from the layout's waypoints, so that each level is decorated its own way.</summary>
    private static uint SaltOf(LocationData layout)
    {
        var salt = 17u;
        foreach (var waypoint in layout.waypointArray ?? [])
        {
            var at = waypoint.position ?? new SerializableVector3();
            salt = salt * 31u + (uint)MathF.Round(at.x * 8f);
            salt = salt * 31u + (uint)MathF.Round(at.z * 8f);
        }
        return salt * 16u;
    }

    /// <summary>A number from 0 to 99 fixed by the cell and a salt: the same layout decorates the same way everywhere.</summary>
    private static uint Share(int x, int z, uint salt)
    {
        var h = (uint)x * 0x8DA6B343u ^ (uint)z * 0xD8163841u ^ salt * 0xCB1AB31Fu;
        h ^= h >> 13;
        h *= 0x5BD1E995u;
        h ^= h >> 15;
        return h % 100;
    }
}
