using System.Numerics;
using Engine;

namespace Game;

/// <summary>The packaged terrain atlas of the levels: the picture, its table, and the textures a block falls back to.</summary>
public static class TerrainAtlas
{
    public const string TEXTURE_PATH = "Textures/Terrain";
    public const string TABLE_PATH = "Textures/textures";
    public const string DEFAULT_TEXTURE = "grass";
    public const string DEFAULT_SIDE_TEXTURE = "cliff";

    private static Material? material;

    /// <summary>The one material all textured blocks share.</summary>
    public static Material Material => material ??= new Material(Color.white) { texture = TEXTURE_PATH };

    internal static void ResetState() => material = null;

    /// <summary>Puts the level's atlas on an object: the packaged table, the shared material and the default textures.</summary>
    public static TexturesAtlas AddTo(SceneObject owner)
    {
        var atlas = owner.AddComponent<TexturesAtlas>();
        atlas.atlasMaterial = Material;
        atlas.xmlData = PackagedResources.Load<TextAsset>(TABLE_PATH);
        atlas.defaultTexture = DEFAULT_TEXTURE;
        atlas.defaultSideTexture = DEFAULT_SIDE_TEXTURE;
        if (atlas.xmlData == null)
            ZemDebug.LogError($"The texture atlas table {TABLE_PATH} does not exist; the ground is drawn without textures");
        return atlas;
    }

    /// <summary>The packaged table read on its own: offsets by name and the edge of a texture.</summary>
    public static (OrderedDictionary<string, Vector2> Offsets, float Size) ReadTable()
    {
        var offsets = new OrderedDictionary<string, Vector2>(StringComparer.Ordinal);
        var size = 0f;
        var table = PackagedResources.Load<TextAsset>(TABLE_PATH);
        if (table != null)
            TextureAtlasTable.Read(table.Text, table.Name, offsets, ref size);
        return (offsets, size);
    }
}
