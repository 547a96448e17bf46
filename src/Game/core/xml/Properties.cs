using System.Globalization;
using System.Xml;

namespace Game;

/// <summary>Loads the XML property files of the folder "Properties".</summary>
public static class Properties
{
    /// <summary>Where a property file lives, for naming it in log lines.</summary>
    public static string GetFullPath(string fileName) =>
        string.Format(CultureInfo.InvariantCulture, "{0}/{1}.xml", ResourcesManager.FULL_RESOURCES_PROPERTIES_PATH, fileName);

    /// <summary>The root element of the property file, or null when it is missing or unreadable (logged).</summary>
    public static XmlElement? LoadFromXml(string? fileName)
    {
        if (string.IsNullOrEmpty(fileName))
            return null;

        var fullPath = GetFullPath(fileName);
        ZemDebug.LogSystem(string.Format(CultureInfo.InvariantCulture, "Loading properties from \"{0}\"", fullPath));
        try
        {
            var text = ResourcesManager.GetProperties(fileName)
                ?? throw new FileNotFoundException($"There is no property file \"{fileName}\".", fullPath);
            return SafeXml.Parse(text).DocumentElement;
        }
        catch (Exception failure)
        {
            ZemDebug.LogException(failure);
            return null;
        }
    }

    /// <summary>
    /// A new <typeparamref name="T"/> read from the property file; left as constructed when the file
    /// is missing or unreadable. Failures of its own reading are passed on.
    /// </summary>
    public static T Load<T>(string fileName)
        where T : IXmlSerializable, new()
    {
        var result = new T();
        result.Deserialize(LoadFromXml(fileName));
        return result;
    }
}
