using Raylib_cs;
using GpuTexture = Raylib_cs.Texture2D;

namespace Engine;

/// <summary>
/// The textures of the interface by resource path, each loaded once on first use. A path that
/// names no picture is reported once and draws nothing.
/// </summary>
internal sealed class TextureLibrary : IDisposable
{
    private readonly Dictionary<string, GpuTexture?> loaded = new(StringComparer.Ordinal);

    public bool TryGet(string resourcePath, out GpuTexture texture)
    {
        if (!loaded.TryGetValue(resourcePath, out var entry))
        {
            entry = Load(resourcePath);
            loaded.Add(resourcePath, entry);
        }
        texture = entry.GetValueOrDefault();
        return entry.HasValue;
    }

    public void Dispose()
    {
        foreach (var entry in loaded.Values)
        {
            if (entry.HasValue)
                Raylib.UnloadTexture(entry.Value);
        }
        loaded.Clear();
    }

    private static GpuTexture? Load(string resourcePath)
    {
        var picture = PackagedResources.Load<Texture2D>(resourcePath);
        if (picture == null)
        {
            EngineLog.Warning($"Texture '{resourcePath}' was not found; what uses it draws nothing.");
            return null;
        }
        var texture = Raylib.LoadTexture(picture.Path);
        if (!Raylib.IsTextureValid(texture))
        {
            EngineLog.Warning($"Texture '{resourcePath}' could not be loaded from '{picture.Path}'; what uses it draws nothing.");
            return null;
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        // Clamped, so a picture's edge does not pick up its opposite edge when filtered.
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }
}
