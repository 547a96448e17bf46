using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Whether a window can be opened at all. raylib's start-up crashes the process when its window
/// library finds no display or no OpenGL, instead of reporting it, so on X11 systems we look first:
/// an X server must answer at $DISPLAY and the GL library must load. The probe's connection stays
/// open until the window is up: an X server resets when its last client leaves (Xvfb does), and a
/// window opened during that reset gets no working GL.
/// </summary>
internal sealed partial class DisplayProbe : IDisposable
{
    private const string X11 = "libX11.so.6";

    private IntPtr display;

    private DisplayProbe(string? problem, IntPtr display)
    {
        Problem = problem;
        this.display = display;
    }

    /// <summary>Null when a window can be tried, else why not.</summary>
    public string? Problem { get; }

    /// <summary>Looks for a display and, when one answers, holds a connection to it until disposed.</summary>
    public static DisplayProbe Open()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return new DisplayProbe(null, IntPtr.Zero);
        if (!NativeLibrary.TryLoad("libGL.so.1", out var gl))
            return new DisplayProbe("the OpenGL library (libGL.so.1) is not installed", IntPtr.Zero);
        NativeLibrary.Free(gl);
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
                return new DisplayProbe("no X display answers at DISPLAY='" + Environment.GetEnvironmentVariable("DISPLAY") + "'", IntPtr.Zero);
            return new DisplayProbe(null, display);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return new DisplayProbe("the X11 library (libX11.so.6) is not installed", IntPtr.Zero);
        }
    }

    public void Dispose()
    {
        if (display == IntPtr.Zero)
            return;
        _ = XCloseDisplay(display);
        display = IntPtr.Zero;
    }

    [LibraryImport(X11)]
    private static partial IntPtr XOpenDisplay(IntPtr displayName);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);
}
