/*
 * Calls each painter in Slides.All in turn and writes its canvas as a PNG numbered by list
 * position from 00, overwriting files already there.
 */
using SlideTool;
using PngEncoder = Engine.PngEncoder;

// Paints the tutorial slideshow's pictures, one per taught idea: the same files on every run.
const string Usage = """
    Usage: SlideTool FOLDER
      Paints the slideshow "basics" into FOLDER/basics/basics00.png, basics01.png, ... (FOLDER is the packaged Tutorials folder).
    """;

if (args.Length != 1 || args[0].StartsWith('-'))
{
    Console.Error.WriteLine(Usage);
    return 2;
}

var folder = Path.Combine(args[0], Slides.Identifier);
Directory.CreateDirectory(folder);
var slides = Slides.All();
for (var number = 0; number < slides.Count; number++)
{
    var path = Path.Combine(folder, $"{Slides.Identifier}{number:00}.png");
    // The list holds functions, so each canvas is painted only when its turn comes.
    var canvas = slides[number]();
    File.WriteAllBytes(path, PngEncoder.Encode(canvas.Width, canvas.Height, canvas.ToRgba()));
    Console.WriteLine($"wrote {path}");
}
return 0;
