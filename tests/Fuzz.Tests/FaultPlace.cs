using System.Text.RegularExpressions;

namespace Fuzz.Tests;

/// <summary>Where a failure comes from: the innermost exception's type and the first frame of our own code that threw it.</summary>
internal static partial class FaultPlace
{
    public static (string Type, string Frame) Of(Exception exception)
    {
        var innermost = exception;
        while (innermost.InnerException != null)
            innermost = innermost.InnerException;
        return (innermost.GetType().FullName ?? innermost.GetType().Name, FirstOwnFrame(innermost.StackTrace ?? string.Empty));
    }

    /// <summary>The same read from an exception written out as text (a log line, a crashed process's last words).</summary>
    public static (string Type, string Frame) OfText(string text)
    {
        var firstFrame = text.IndexOf("   at ", StringComparison.Ordinal);
        var head = firstFrame < 0 ? text : text[..firstFrame];
        var types = TypePattern().Matches(head);
        var type = types.Count == 0 ? "(no exception type)" : types[^1].Groups[1].Value;
        return (type, FirstOwnFrame(text));
    }

    /// <summary>"Game.Type.Method (src/Game/folder/File.cs:line)" of the first frame in the game or the engine.</summary>
    public static string FirstOwnFrame(string stackTrace)
    {
        var frame = FramePattern().Match(stackTrace);
        if (!frame.Success)
            return "(no game frame)";
        var method = frame.Groups[1].Value.Trim();
        if (!frame.Groups[2].Success)
            return method;
        var file = frame.Groups[2].Value.Replace('\\', '/');
        var src = file.IndexOf("/src/", StringComparison.Ordinal);
        return $"{method} ({(src < 0 ? file : file[(src + 1)..])}:{frame.Groups[3].Value})";
    }

    [GeneratedRegex(@"((?:[A-Za-z_][\w]*\.)*[A-Za-z_]\w*(?:Exception|Overflow|OutOfMemory)\b)")]
    private static partial Regex TypePattern();

    [GeneratedRegex(@"^\s*at ((?:Game|Engine)\.[^(\r\n]+)\([^\r\n]*?(?: in (.+?):line (\d+))?\r?$", RegexOptions.Multiline)]
    private static partial Regex FramePattern();
}
