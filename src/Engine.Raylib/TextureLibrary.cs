using Raylib_cs;
using GpuTexture = Raylib_cs.Texture2D;

namespace Engine;

/// <summary>
/// Textures by resource path, each loaded once on first use and prepared for its use. A path that
/// names no picture is reported once, and what uses it is drawn without it.
/// </summary>
internal sealed class TextureLibrary : IDisposable
{
    private readonly Dictionary<string, GpuTexture?> loaded = new(StringComparer.Ordinal);
    private readonly string withoutIt;
    private readonly Action<GpuTexture> prepare;
    private readonly bool mipmaps;

    private TextureLibrary(string withoutIt, Action<GpuTexture> prepare, bool mipmaps = false)
    {
        this.withoutIt = withoutIt;
        this.prepare = prepare;
        this.mipmaps = mipmaps;
    }

    /// <summary>Interface pictures: filtered, and clamped so an edge does not pick up its opposite edge.</summary>
    public static TextureLibrary ForInterface() => new("what uses it draws nothing", texture =>
    {
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
    });

    /// <summary>Material textures: mipmapped with trilinear and anisotropic filtering, so a ground seen at a slant stays calm.</summary>
    public static TextureLibrary ForMaterials() => new("its meshes are drawn in their colour", texture =>
    {
        // Trilinear sets the mipmapped filters; the anisotropic call only adds the anisotropy on top.
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureFilter(texture, TextureFilter.Anisotropic4X);
    }, mipmaps: true);

    /// <summary>Particle pictures: mipmapped like material textures, and clamped so a quad's edge stays clear.</summary>
    public static TextureLibrary ForParticles() => new("its particles are drawn as soft dots", texture =>
    {
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
    }, mipmaps: true);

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

    private GpuTexture? Load(string resourcePath)
    {
        var picture = PackagedResources.Load<Texture2D>(resourcePath);
        if (picture == null)
        {
            EngineLog.Warning($"Texture '{resourcePath}' was not found; {withoutIt}.");
            return null;
        }
        var texture = Raylib.LoadTexture(picture.Path);
        if (!Raylib.IsTextureValid(texture))
        {
            EngineLog.Warning($"Texture '{resourcePath}' could not be loaded from '{picture.Path}'; {withoutIt}.");
            return null;
        }
        if (mipmaps)
            Raylib.GenTextureMipmaps(ref texture);
        prepare(texture);
        return texture;
    }
}
