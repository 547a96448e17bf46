namespace Engine;

/// <summary>
/// A table of named sprites over one texture. A sprite name the atlas lacks is reported once per
/// name, so a screen that asks for it every frame does not flood the log.
/// </summary>
public sealed class Atlas
{
    private readonly Dictionary<string, AtlasSprite> sprites = new(StringComparer.Ordinal);
    private readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);

    public Atlas(string name, string texturePath)
    {
        Name = name;
        TexturePath = texturePath;
    }

    public string Name { get; }

    /// <summary>Resource path of the texture the rectangles lie on.</summary>
    public string TexturePath { get; }

    public int Count => sprites.Count;

    /// <summary>Grows with every change, so sprites know to look their rectangle up again.</summary>
    internal int Version { get; private set; }

    public IEnumerable<AtlasSprite> Sprites => sprites.Values;

    /// <summary>Adds or replaces the sprite of that name.</summary>
    public void Add(AtlasSprite sprite)
    {
        sprites[sprite.Name] = sprite;
        reportedMissing.Remove(sprite.Name);
        Version++;
    }

    public AtlasSprite? Find(string? spriteName) =>
        spriteName != null && sprites.TryGetValue(spriteName, out var sprite) ? sprite : null;

    /// <summary>Like <see cref="Find"/>, with a warning the first time a name is missing.</summary>
    internal AtlasSprite? FindOrReport(string spriteName)
    {
        var sprite = Find(spriteName);
        if (sprite == null && reportedMissing.Add(spriteName))
            EngineLog.Warning($"Atlas '{Name}' has no sprite '{spriteName}'.");
        return sprite;
    }
}
