using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Whether a window can be opened at all. raylib's start-up crashes the process when its window
/// library finds no display or no OpenGL, instead of reporting it, so on X11 systems we look first:
/// an X server must answer at $DISPLAY and the GL library must load.
/// </summary>
internal static partial class DisplayProbe
{
    private const string X11 = "libX11.so.6";

    /// <summary>Null when a window can be tried, else why not.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return null;
        if (!NativeLibrary.TryLoad("libGL.so.1", out var gl))
            return "the OpenGL library (libGL.so.1) is not installed";
        NativeLibrary.Free(gl);
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
                return "no X display answers at DISPLAY='" + Environment.GetEnvironmentVariable("DISPLAY") + "'";
            XCloseDisplay(display);
            return null;
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return "the X11 library (libX11.so.6) is not installed";
        }
    }

    [LibraryImport(X11)]
    private static partial IntPtr XOpenDisplay(IntPtr displayName);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);
}
