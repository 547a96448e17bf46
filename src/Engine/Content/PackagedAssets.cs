namespace Engine;

/// <summary>Turns a packaged file into the asset its extension names: .png pictures, .ttf and .otf fonts, anything else text.</summary>
internal static class PackagedAssets
{
    public static Type KindOf(string file) => System.IO.Path.GetExtension(file).ToLowerInvariant() switch
    {
        ".png" => typeof(Texture2D),
        ".ttf" or ".otf" => typeof(Font),
        _ => typeof(TextAsset),
    };

    /// <summary>The asset, or null when the file cannot be read or is not what its extension claims.</summary>
    public static object? Read(string name, string file)
    {
        try
        {
            var kind = KindOf(file);
            if (kind == typeof(Texture2D))
                return ReadTexture(name, file);
            if (kind == typeof(Font))
                return new Font(name, file);
            return new TextAsset(name, File.ReadAllBytes(file));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static Texture2D? ReadTexture(string name, string file)
    {
        using var stream = File.OpenRead(file);
        return PngHeader.TryReadSize(stream, out var width, out var height) ? new Texture2D(name, file, width, height) : null;
    }
}
