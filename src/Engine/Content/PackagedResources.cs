namespace Engine;

/// <summary>
/// The packaged resources: files under the "Resources" folder beside the program, looked up by a
/// path relative to that folder without the file's extension ("Properties/constants").
/// </summary>
public static class PackagedResources
{
    private static string? overrideRoot;

    /// <summary>The folder that holds the packaged resources.</summary>
    public static string Root => overrideRoot ?? System.IO.Path.Combine(AppContext.BaseDirectory, "Resources");

    /// <summary>Points the lookup at another folder (tests use fixture folders); null restores the default.</summary>
    public static void OverrideRoot(string? root) => overrideRoot = root;

    /// <summary>The file that a resource path names, or null when there is none or the path leaves the root.</summary>
    public static string? FindFile(string resourcePath)
    {
        foreach (var file in CandidateFiles(resourcePath))
            return file;
        return null;
    }

    /// <summary>
    /// The object of the wanted kind at the path: a registered object template, or a file read as a
    /// picture, font or text by its extension; null when there is none of that kind.
    /// </summary>
    public static T? Load<T>(string? resourcePath) where T : class
    {
        if (ObjectTemplates.Find(resourcePath) is T template)
            return template;
        if (resourcePath == null)
            return null;
        try
        {
            foreach (var file in CandidateFiles(resourcePath))
            {
                if (typeof(T).IsAssignableFrom(PackagedAssets.KindOf(file)) && PackagedAssets.Read(NameOf(resourcePath), file) is T asset)
                    return asset;
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // An unreadable folder holds nothing that can be handed out.
        }
        return null;
    }

    /// <summary>The last segment of a resource path: the name of what it holds.</summary>
    public static string NameOf(string resourcePath)
    {
        var slash = resourcePath.LastIndexOfAny(['/', '\\']);
        return slash < 0 ? resourcePath : resourcePath[(slash + 1)..];
    }

    public static string? LoadText(string resourcePath)
    {
        var file = FindFile(resourcePath);
        return file == null ? null : File.ReadAllText(file);
    }

    public static byte[]? LoadBytes(string resourcePath)
    {
        var file = FindFile(resourcePath);
        return file == null ? null : File.ReadAllBytes(file);
    }

    /// <summary>The files a resource path can name: the exact file first, then those with any extension, in name order.</summary>
    private static IEnumerable<string> CandidateFiles(string resourcePath)
    {
        if (!IsSafeRelativePath(resourcePath))
            yield break;
        var root = System.IO.Path.GetFullPath(Root);
        var relative = resourcePath.Replace('\\', '/');
        var folderPart = System.IO.Path.GetDirectoryName(relative) ?? string.Empty;
        var name = System.IO.Path.GetFileName(relative);
        var folder = System.IO.Path.Combine(root, folderPart);
        if (!Directory.Exists(folder) || name.Length == 0)
            yield break;

        var exact = System.IO.Path.Combine(folder, name);
        if (File.Exists(exact))
            yield return exact;
        var withExtension = Directory.EnumerateFiles(folder, name + ".*")
            .Where(file => string.Equals(System.IO.Path.GetFileNameWithoutExtension(file), name, StringComparison.Ordinal))
            .Order(StringComparer.Ordinal);
        foreach (var file in withExtension)
            yield return file;
    }

    /// <summary>Resource paths are relative, use "/" between folders and never climb out of the root.</summary>
    public static bool IsSafeRelativePath(string? resourcePath)
    {
        if (string.IsNullOrWhiteSpace(resourcePath) || System.IO.Path.IsPathRooted(resourcePath))
            return false;
        foreach (var segment in resourcePath.Replace('\\', '/').Split('/'))
        {
            if (segment.Length == 0 || segment == "." || segment == "..")
                return false;
        }
        return true;
    }
}
