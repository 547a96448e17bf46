using System.Xml;

namespace Game;

/// <summary>
/// Reads numbers that a data file must carry. The typed getters log a missing or malformed value
/// and answer a default; here that would silently keep a wrong balance value, so the reading fails.
/// </summary>
internal static class RequiredNumber
{
    public static float ReadFloat(XmlNode node, string name)
    {
        // The getters never answer NaN for a value they could read.
        var value = node.GetFloatAttributeValue(name, float.NaN);
        return float.IsNaN(value) ? throw Missing(node, name) : value;
    }

    public static int ReadInt(XmlNode node, string name)
    {
        var value = node.GetLongAttributeValue(name, long.MinValue);
        return value is < int.MinValue or > int.MaxValue ? throw Missing(node, name) : (int)value;
    }

    private static InvalidDataException Missing(XmlNode node, string name) =>
        new($"<{node.Name}> has no readable number in its attribute \"{name}\".");
}
