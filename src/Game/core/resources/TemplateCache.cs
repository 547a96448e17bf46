using Engine;

namespace Game;

/// <summary>
/// Object templates of one folder by key; the file name is the key's text (an enumeration member's
/// name). Only found templates are kept, so a missing one is looked up again on the next call.
/// </summary>
internal sealed class TemplateCache<TKey> where TKey : notnull
{
    private readonly Dictionary<TKey, ObjectTemplate> templates = new();
    private readonly string folder;

    public TemplateCache(string folder) => this.folder = folder;

    public ObjectTemplate? Get(TKey key)
    {
        if (templates.TryGetValue(key, out var cached))
            return cached;
        var template = PackagedResources.Load<ObjectTemplate>(ResourcesManager.GetFullPath(folder, key.ToString()!));
        if (template != null)
            templates[key] = template;
        return template;
    }

    public void Clear() => templates.Clear();
}
