using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// Saves a numbered screenshot ("screenshot1.png", ...) into the data folder when its key goes down.
/// F12 is left alone: the window library takes its own screenshots on it.
/// </summary>
public sealed class TakeScreenshot : Component
{
    public KeyCode screenKey = KeyCode.F9;

    private static int screenshotCount;

    /// <summary>The next free file name in the data folder, then a capture of the next frame into it.</summary>
    public static string? Take()
    {
        try
        {
            var folder = PersistentData.Path;
            Directory.CreateDirectory(folder);
            string path;
            do
            {
                screenshotCount++;
                path = Path.Combine(folder, string.Format(CultureInfo.InvariantCulture, "screenshot{0}.png", screenshotCount));
            }
            while (File.Exists(path));
            Runtime.Backend.RequestScreenshot(path);
            return path;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            ZemDebug.LogException(failure);
            return null;
        }
    }

    /// <summary>The count starts again for a new run.</summary>
    internal static void ResetState() => screenshotCount = 0;

    protected override void OnFrame()
    {
        if (Input.GetKeyDown(screenKey))
            Take();
    }
}
