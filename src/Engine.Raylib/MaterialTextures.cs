using Raylib_cs;
using GpuTexture = Raylib_cs.Texture2D;

namespace Engine;

/// <summary>
/// The textures of scene materials by resource path, each loaded once on first use with mipmaps, so
/// a ground seen at a slant stays calm. A path that names no picture is reported once and the
/// material is drawn in its colour alone.
/// </summary>
internal sealed class MaterialTextures : IDisposable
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
            EngineLog.Warning($"Material texture '{resourcePath}' was not found; its meshes are drawn in their colour.");
            return null;
        }
        var texture = Raylib.LoadTexture(picture.Path);
        if (!Raylib.IsTextureValid(texture))
        {
            EngineLog.Warning($"Material texture '{resourcePath}' could not be loaded from '{picture.Path}'; its meshes are drawn in their colour.");
            return null;
        }
        Raylib.GenTextureMipmaps(ref texture);
        // Trilinear sets the mipmapped filters; the anisotropic call only adds the anisotropy on top.
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureFilter(texture, TextureFilter.Anisotropic4X);
        return texture;
    }
}
