namespace Engine;

/// <summary>
/// The object templates by resource path ("Templates/Mobs/Goblin"): the game registers a builder
/// for each, and the packaged resources hand them out under that path.
/// </summary>
public static class ObjectTemplates
{
    private static readonly Dictionary<string, ObjectTemplate> templates = new(StringComparer.Ordinal);

    /// <summary>Registers the builder under the path, replacing an earlier one; the template is named after the path's last segment.</summary>
    public static ObjectTemplate Register(string resourcePath, Func<SceneObject> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(resourcePath);
        ArgumentNullException.ThrowIfNull(build);
        var template = new ObjectTemplate(PackagedResources.NameOf(resourcePath), build);
        templates[resourcePath] = template;
        return template;
    }

    /// <summary>The template registered under the path, or null.</summary>
    public static ObjectTemplate? Find(string? resourcePath) =>
        resourcePath != null && templates.TryGetValue(resourcePath, out var template) ? template : null;

    /// <summary>Forgets every registration (tests start from an empty registry).</summary>
    public static void Clear() => templates.Clear();
}
