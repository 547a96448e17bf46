using System.Text;

namespace Engine;

/// <summary>
/// The characters fonts are loaded with: printable ASCII and every character of the packaged
/// language files, so each shipped language draws (German umlauts, for one).
/// </summary>
internal static class ShippedCharacters
{
    public const string LanguageFolder = "Localization";

    public static int[] Codepoints()
    {
        var set = new SortedSet<int>();
        for (var c = 0x20; c < 0x7F; c++)
            set.Add(c);
        var folder = Path.Combine(PackagedResources.Root, LanguageFolder);
        if (Directory.Exists(folder))
        {
            foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
            {
                foreach (var rune in File.ReadAllText(file).EnumerateRunes())
                {
                    if (!Rune.IsControl(rune) && !Rune.IsWhiteSpace(rune))
                        set.Add(rune.Value);
                }
            }
        }
        return [.. set];
    }
}
