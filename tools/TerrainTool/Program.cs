using Engine;
using Game;
using TerrainTool;

// Paints the terrain atlas (Textures/Terrain.png) and writes its table (Textures/textures.xml) into the
// packaged resources. With --check it writes nothing and fails when a committed file differs from what it
// would write; a picture with the same pixels in other bytes counts as the same.
const string Usage = "usage: TerrainTool <resources folder> [--check]";
if (args.Length is < 1 or > 2 || (args.Length == 2 && args[1] != "--check") || !Directory.Exists(args[0]))
{
    Console.Error.WriteLine(Usage);
    return 2;
}
var folder = Path.Combine(args[0], "Textures");
var check = args.Length == 2;
var picturePath = Path.Combine(folder, "Terrain.png");
var tablePath = Path.Combine(folder, "textures.xml");

var pixels = TerrainAtlasPainter.Paint().ToRgbaTopDown();
var table = TableText();
var stalePicture = !HasPixels(picturePath, pixels);
var staleTable = !File.Exists(tablePath) || File.ReadAllText(tablePath) != table;
if (check)
{
    if (stalePicture)
        Console.Error.WriteLine($"out of date: {picturePath}");
    if (staleTable)
        Console.Error.WriteLine($"out of date: {tablePath}");
    return stalePicture || staleTable ? 1 : 0;
}
Directory.CreateDirectory(folder);
if (stalePicture)
{
    File.WriteAllBytes(picturePath, PngEncoder.Encode(TerrainAtlasPainter.AtlasSize, TerrainAtlasPainter.AtlasSize, pixels));
    Console.WriteLine($"wrote {picturePath}");
}
if (staleTable)
{
    File.WriteAllText(tablePath, table);
    Console.WriteLine($"wrote {tablePath}");
}
Console.WriteLine($"{TerrainTileTable.All.Length} tiles in a {TerrainAtlasPainter.AtlasSize}-pixel atlas");
return 0;

static string TableText()
{
    var scratch = Path.GetTempFileName();
    try
    {
        TexturesAtlas.WriteAtlasCoords(TerrainAtlasPainter.Offsets(), TerrainAtlasPainter.UvSize, scratch);
        return File.ReadAllText(scratch);
    }
    finally
    {
        File.Delete(scratch);
    }
}

static bool HasPixels(string path, byte[] pixels)
{
    if (!File.Exists(path))
        return false;
    try
    {
        return PngDecoder.Decode(File.ReadAllBytes(path), out var width, out var height).AsSpan().SequenceEqual(pixels)
            && width == TerrainAtlasPainter.AtlasSize && height == TerrainAtlasPainter.AtlasSize;
    }
    catch (InvalidDataException)
    {
        return false;
    }
}
