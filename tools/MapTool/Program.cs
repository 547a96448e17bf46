/*
 * Walks the region, package and level elements of levels.xml and paints a picture for each level
 * whose ground files exist, then one map page per package. The encoded pictures gather in `files`,
 * keyed by target path, and nothing touches the disk until the whole catalogue is painted. The
 * dictionary is then compared with the resources folder to find the stale entries, which are
 * either reported or written. The exit code is 0 on success, 1 when a check finds stale pictures
 * and 2 for wrong arguments.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using System.Xml;
using Engine;
using MapTool;

// Paints the world map's pages (one per package of each region of the catalogue) and the level panel's
// pictures (one per level, from its ground) into the packaged resources. With --check it writes nothing
// and fails when a committed picture differs from what it would paint.
const string Usage = "usage: MapTool <resources folder> [--check]";
if (args.Length is < 1 or > 2 || (args.Length == 2 && args[1] != "--check"))
{
    Console.Error.WriteLine(Usage);
    return 2;
}
var resources = args[0];
var check = args.Length == 2;
// Ordinal order keeps the report and the writes in the same sequence whatever the machine's
// culture.
var files = new SortedDictionary<string, byte[]>(StringComparer.Ordinal);
var looks = GroundLooks.Read(resources, warning => Console.Error.WriteLine($"warning: {warning}"));

var catalogue = new XmlDocument();
catalogue.Load(Path.Combine(resources, "Properties", "levels.xml"));
foreach (XmlElement region in catalogue.DocumentElement!.GetElementsByTagName("region"))
{
    var regionName = region.GetAttribute("type");
    var look = RegionLook.Of(regionName);
    var packages = region.ChildNodes.OfType<XmlElement>().Select(package => package.ChildNodes.OfType<XmlElement>().ToList()).ToList();
    var spots = packages.Select(levels => levels.Select(level => new Vector2(Number(level, "mapPosX"), Number(level, "mapPosY"))).ToList()).ToList();
    var levelNumber = 0;
    for (var package = 0; package < packages.Count; package++)
    {
        foreach (var level in packages[package])
        {
            // Counts on through all packages of the region, and before the picture is tried, so a
            // level without ground leaves a gap instead of renumbering the later ones.
            levelNumber++;
            var picture = LevelPicture(level.GetAttribute("scene"));
            if (picture != null)
                files[Path.Combine(resources, "UI", "Textures", "Levels", regionName, levelNumber.ToString("00", CultureInfo.InvariantCulture) + ".png")] = picture;
        }
        // The road leaves a page at the height where the next page's road begins, so the strip reads as one way.
        var entry = package > 0 && spots[package - 1].Count > 0 ? spots[package - 1][^1].Y : (float?)null;
        var exit = package + 1 < spots.Count && spots[package + 1].Count > 0 ? spots[package + 1][0].Y : (float?)null;
        var number = package + 1;
        // The last argument depends only on the name's length and the page number, so it repeats
        // between runs, unlike a string hash code: page 2 of "Swamp" gives 5 * 131 + 2 * 17 = 689.
        var page = MapPagePainter.Paint(look, spots[package], entry, exit, regionName.Length * 131 + number * 17);
        files[Path.Combine(resources, "UI", "Textures", "Maps", regionName + number.ToString(CultureInfo.InvariantCulture) + ".png")] =
            PngEncoder.Encode(page.Width, page.Height, page.ToRgba());
    }
}

// The list must be built here: evaluated lazily, the query would look at the disk again after the
// writes and the final count would be 0. A missing file counts as stale.
var stale = files.Where(file => !File.Exists(file.Key) || !File.ReadAllBytes(file.Key).AsSpan().SequenceEqual(file.Value)).Select(file => file.Key).ToList();
if (check)
{
    foreach (var file in stale)
        Console.Error.WriteLine($"out of date: {file}");
    return stale.Count == 0 ? 0 : 1;
}
foreach (var file in stale)
{
    Directory.CreateDirectory(Path.GetDirectoryName(file)!);
    File.WriteAllBytes(file, files[file]);
    Console.WriteLine($"wrote {file} ({files[file].Length} bytes)");
}
Console.WriteLine($"{files.Count} pictures, {stale.Count} written");
return 0;

// A missing or malformed attribute gives 0, and the invariant culture reads "12.5" alike
// everywhere.
static float Number(XmlElement element, string attribute) =>
    float.TryParse(element.GetAttribute(attribute), NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : 0f;

byte[]? LevelPicture(string scene)
{
    var levelFile = Path.Combine(resources, "Levels", scene + ".json");
    var fieldFile = Path.Combine(resources, "Levels", "Fields", scene + ".json");
    if (!File.Exists(levelFile) || !File.Exists(fieldFile))
    {
        Console.Error.WriteLine($"no ground for {scene}: its picture is left out");
        return null;
    }
    // The root elements are readable only until their documents are disposed, so painting has to
    // finish inside this method.
    using var level = JsonDocument.Parse(File.ReadAllText(levelFile));
    using var field = JsonDocument.Parse(File.ReadAllText(fieldFile));
    var picture = LevelPicturePainter.Paint(level.RootElement, field.RootElement, looks);
    return PngEncoder.Encode(picture.Width, picture.Height, picture.ToRgba());
}
