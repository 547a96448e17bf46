using SoundTool;

// SoundTool [--check] [audio folder]: writes the game's sounds and music, or with --check reports
// (exit 1) the files that differ from what it makes.
var check = args.Contains("--check");
var folders = args.Where(argument => argument != "--check").ToArray();
if (folders.Length > 1 || args.Any(argument => argument is "-h" or "--help"))
{
    Console.WriteLine("usage: SoundTool [--check] [audio folder, default src/Game/Resources/Audio]");
    return folders.Length > 1 ? 2 : 0;
}
var folder = folders.Length == 1 ? folders[0] : Path.Combine("src", "Game", "Resources", "Audio");
var differing = 0;
foreach (var (relativePath, make) in SoundLibrary.Files())
{
    var file = Path.Combine(folder, relativePath);
    var bytes = make();
    if (check)
    {
        if (!File.Exists(file) || !File.ReadAllBytes(file).AsSpan().SequenceEqual(bytes))
        {
            Console.Error.WriteLine("differs from what the tool makes: " + file);
            differing++;
        }
        continue;
    }
    Directory.CreateDirectory(Path.GetDirectoryName(file)!);
    File.WriteAllBytes(file, bytes);
    Console.WriteLine($"{file}: {bytes.Length} bytes");
}
return differing > 0 ? 1 : 0;
