/*
 * Turns the arguments into one set of files and either writes it or compares it with the disk. One
 * of four local functions builds the whole set in memory, as a map from path to bytes, before
 * anything is written, so a failure while painting leaves the folder as it was. The exit code is 0
 * on success, 1 when a check finds a difference and 2 for wrong arguments. The check compares
 * bytes, so the painting and encoding must give the same result on every run.
 */
using AtlasTool;
using PngEncoder = Engine.PngEncoder;

// Paints the interface atlas and writes it with its table, or the particle textures: the same files on every run.
const string Usage = """
    Usage: AtlasTool [--check] [--particles] FOLDER
      Paints the interface atlas into FOLDER/Main.png and writes its table to FOLDER/Main.json.
      --particles   paint the particle textures instead, one FOLDER/<name>.png each
      --promotion   paint the promoted games' pictures instead, FOLDER being the resources folder
      --loading     paint the loading pictures instead, FOLDER/1.png to FOLDER/10.png
      --check       write nothing; exit 1 when the files in FOLDER differ from what would be written
    """;

var check = args.Contains("--check");
var particles = args.Contains("--particles");
var promotion = args.Contains("--promotion");
var loading = args.Contains("--loading");
// Whatever is not a known switch counts as a folder. A misspelt switch therefore ends in the usage
// text, either as a second folder or by its leading dash, and never starts a write.
var folders = args.Where(argument => argument is not ("--check" or "--particles" or "--promotion" or "--loading")).ToArray();
if (folders.Length != 1 || folders[0].StartsWith('-'))
{
    Console.Error.WriteLine(Usage);
    return 2;
}

// When several switches are given, promotion wins over particles, and particles over loading.
var (files, summary) = promotion ? PromotionFiles(folders[0]) : particles ? ParticleFiles(folders[0])
    : loading ? LoadingFiles(folders[0]) : AtlasFiles(folders[0]);

if (check)
{
    // Existence is tested first because reading a missing file throws. Only the files that would
    // be written are looked at; extra ones in the folder go unreported.
    var stale = files.Where(file => !File.Exists(file.Key) || !File.ReadAllBytes(file.Key).AsSpan().SequenceEqual(file.Value)).Select(file => file.Key).ToList();
    foreach (var file in stale)
        Console.Error.WriteLine($"out of date: {file}");
    return stale.Count == 0 ? 0 : 1;
}

Directory.CreateDirectory(folders[0]);
foreach (var (path, bytes) in files)
{
    // A picture's path may include subfolders, so each file's own directory is made first; one
    // that exists is left alone.
    Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
    File.WriteAllBytes(path, bytes);
    Console.WriteLine($"wrote {path} ({bytes.Length} bytes)");
}
Console.WriteLine(summary);
return 0;

static (Dictionary<string, byte[]> Files, string Summary) AtlasFiles(string folder)
{
    const string Name = "Main";
    const int Width = 1024;
    // The tower icons are rendered from the towers' looks, which lie beside the atlas in the packaged resources.
    var lookFile = Path.Combine(folder, "..", "..", "Towers", "looks.json");
    // The source files are found two levels above the folder: a/b/c reads a/Towers, a/Mobs and
    // a/Properties. ToList matters because the iterators create new recipes on each pass, while
    // packing, painting and the table must share the ones that key the cells.
    var sprites = FrameSprites.All().Concat(IconSprites.All()).Concat(BuildingMenuSprites.All(lookFile)).Concat(HudSprites.All())
        .Concat(InfoPanelSprites.All()).Concat(MobIconSprites.All(Path.Combine(folder, "..", "..", "Mobs", "looks.json")))
        .Concat(SkillBarSprites.All()).Concat(PauseSprites.All())
        .Concat(EncyclopediaSprites.All())
        .Concat(UpgradePackSprites.All(Path.Combine(folder, "..", "..", "Properties", "upgrades.xml")))
        .Concat(VideoSprites.All()).Concat(TutorialSprites.All()).Concat(FlowSprites.All()).Concat(MapSprites.All()).ToList();
    // The width is fixed and the height comes from the packing, so this must precede the canvas.
    var (cells, height) = ShelfPacker.Pack(sprites, Width);
    var canvas = new Canvas(Width, height);
    foreach (var sprite in sprites)
        sprite.Paint(new SpritePainter(canvas, cells[sprite]));
    var files = new Dictionary<string, byte[]>
    {
        [Path.Combine(folder, Name + ".png")] = PngEncoder.Encode(Width, height, canvas.ToRgba()),
        [Path.Combine(folder, Name + ".json")] = AtlasTable.Write(Name + ".png", Width, height, sprites, cells),
    };
    return (files, $"{sprites.Count} sprites on {Width}x{height}");
}

static (Dictionary<string, byte[]> Files, string Summary) ParticleFiles(string folder)
{
    var pictures = ParticlePictures.All();
    // The names become the keys, so two pictures with the same name would make ToDictionary throw.
    var files = pictures.ToDictionary(
        picture => Path.Combine(folder, picture.Name + ".png"),
        picture => PngEncoder.Encode(ParticlePicture.Size, ParticlePicture.Size, picture.ToRgba()));
    return (files, $"{pictures.Count} particle textures of {ParticlePicture.Size}x{ParticlePicture.Size}");
}

static (Dictionary<string, byte[]> Files, string Summary) PromotionFiles(string folder)
{
    var pictures = PromotionPictures.All();
    // Each promotion picture carries its own size, unlike the particle and loading pictures, which
    // share one.
    var files = pictures.ToDictionary(picture => Path.Combine(folder, picture.Path), picture => PngEncoder.Encode(picture.Width, picture.Height, picture.Rgba));
    return (files, $"{pictures.Count} promotion pictures");
}

static (Dictionary<string, byte[]> Files, string Summary) LoadingFiles(string folder)
{
    var pictures = LoadingPictures.All();
    var files = pictures.ToDictionary(
        picture => Path.Combine(folder, picture.Name + ".png"),
        picture => PngEncoder.Encode(LoadingPictures.Width, LoadingPictures.Height, picture.Rgba));
    return (files, $"{pictures.Count} loading pictures of {LoadingPictures.Width}x{LoadingPictures.Height}");
}
