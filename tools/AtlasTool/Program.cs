using AtlasTool;
using PngEncoder = Engine.PngEncoder;

// Paints the interface atlas and writes it with its table: the same files on every run.
const string Usage = """
    Usage: AtlasTool [--check] FOLDER
      Paints the interface atlas into FOLDER/Main.png and writes its table to FOLDER/Main.json.
      --check   write nothing; exit 1 when the files in FOLDER differ from what would be written
    """;

var check = args.Contains("--check");
var folders = args.Where(argument => argument != "--check").ToArray();
if (folders.Length != 1 || folders[0].StartsWith('-'))
{
    Console.Error.WriteLine(Usage);
    return 2;
}

const string Name = "Main";
const int Width = 256;
var sprites = FrameSprites.All().Concat(IconSprites.All()).ToList();
var (cells, height) = ShelfPacker.Pack(sprites, Width);
var canvas = new Canvas(Width, height);
foreach (var sprite in sprites)
    sprite.Paint(new SpritePainter(canvas, cells[sprite]));

var files = new Dictionary<string, byte[]>
{
    [Path.Combine(folders[0], Name + ".png")] = PngEncoder.Encode(Width, height, canvas.ToRgba()),
    [Path.Combine(folders[0], Name + ".json")] = AtlasTable.Write(Name + ".png", Width, height, sprites, cells),
};

if (check)
{
    var stale = files.Where(file => !File.Exists(file.Key) || !File.ReadAllBytes(file.Key).AsSpan().SequenceEqual(file.Value)).Select(file => file.Key).ToList();
    foreach (var file in stale)
        Console.Error.WriteLine($"out of date: {file}");
    return stale.Count == 0 ? 0 : 1;
}

Directory.CreateDirectory(folders[0]);
foreach (var (path, bytes) in files)
{
    File.WriteAllBytes(path, bytes);
    Console.WriteLine($"wrote {path} ({bytes.Length} bytes)");
}
Console.WriteLine($"{sprites.Count} sprites on {Width}x{height}");
return 0;
