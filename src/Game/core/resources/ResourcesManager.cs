using System.Globalization;
using Engine;

namespace Game;

/// <summary>Turns names into packaged resources.</summary>
public static class ResourcesManager
{
    public const string RESOURCES_PROPERTIES_PATH = "Properties";
    public const string BUNDLE_PROPERTIES_PATH = "Properties";

    private const string FullResourcesPathFormat = "{0}/Resources/{1}";

    /// <summary>The properties folder as named in log lines.</summary>
    public static string FULL_RESOURCES_PROPERTIES_PATH => GetFullResourcesPath(RESOURCES_PROPERTIES_PATH);

    /// <summary>The text of a property file, or null when there is none.</summary>
    public static string? GetProperties(string fileName) => LoadPackagedText(RESOURCES_PROPERTIES_PATH, fileName);

    /// <summary>The text of a language list or language file, or null when there is none.</summary>
    public static string? GetLocalization(string fileName) => PackagedResources.LoadText("Localization/" + fileName);

    private static string GetFullResourcesPath(string folder) =>
        string.Format(CultureInfo.InvariantCulture, FullResourcesPathFormat, PersistentData.Path, folder);

    private static string GetFullPath(string folder, string fileName) => folder + "/" + fileName;

    private static string? LoadPackagedText(string folder, string fileName)
    {
        try
        {
            return PackagedResources.LoadText(GetFullPath(folder, fileName));
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }
}
