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
        if (!IsSafeRelativePath(resourcePath))
            return null;
        var root = System.IO.Path.GetFullPath(Root);
        var relative = resourcePath.Replace('\\', '/');
        var folderPart = System.IO.Path.GetDirectoryName(relative) ?? string.Empty;
        var name = System.IO.Path.GetFileName(relative);
        var folder = System.IO.Path.Combine(root, folderPart);
        if (!Directory.Exists(folder) || name.Length == 0)
            return null;

        var exact = System.IO.Path.Combine(folder, name);
        if (File.Exists(exact))
            return exact;
        foreach (var file in Directory.EnumerateFiles(folder, name + ".*"))
        {
            if (string.Equals(System.IO.Path.GetFileNameWithoutExtension(file), name, StringComparison.Ordinal))
                return file;
        }
        return null;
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
