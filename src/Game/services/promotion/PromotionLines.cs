using Engine;

namespace Game;

/// <summary>
/// The promoted-games list: one game per line, parameters split by "|", each key=value split at its first
/// "=" only. A parameter without "=" is kept with the empty value and a warning; a repeated key keeps its first value.
/// </summary>
public static class PromotionLines
{
    public static readonly char[] parameterSeparators = ['|'];
    public static readonly char[] valueSeparators = ['='];

    /// <summary>The resource's text; null with the error logged when it is missing.</summary>
    public static string? Load(string filePath)
    {
        var text = PackagedResources.LoadText(filePath);
        if (text == null)
            ZemDebug.LogError("Failed to parse file: TextAsset 'Assets/Resources/" + filePath + "' not found!");
        return text;
    }

    /// <summary>The lines with their numbers from 1; blank lines are counted but not given.</summary>
    public static IEnumerable<(int Number, string Line)> Numbered(string text)
    {
        var number = 0;
        foreach (var raw in text.Split('\n'))
        {
            number++;
            var line = raw.TrimEnd('\r');
            if (!string.IsNullOrWhiteSpace(line))
                yield return (number, line);
        }
    }

    public static Dictionary<string, string> Parameters(string line)
    {
        var parameters = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var parameter in line.Split(parameterSeparators))
        {
            var parts = parameter.Split(valueSeparators, 2);
            if (parts.Length < 2)
                ZemDebug.LogWarning("Failed to parse parameter in line:\n" + line);
            parameters.TryAdd(parts[0].Trim(), parts.Length < 2 ? string.Empty : parts[1].Trim());
        }
        return parameters;
    }
}
