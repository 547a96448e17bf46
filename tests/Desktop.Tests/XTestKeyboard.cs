using System.Runtime.InteropServices;

namespace Desktop.Tests;

/// <summary>Key strokes sent to the X server as if typed (the XTest extension), for the window tests.</summary>
internal static class XTestKeyboard
{
    private const string X11 = "libX11.so.6";
    private const string XTest = "libXtst.so.6";

    /// <summary>Null when keys can be sent, else why not.</summary>
    public static string? Problem()
    {
        if (!Display.IsX11)
            return "keys are sent through X11 only";
        if (!NativeLibrary.TryLoad(XTest, out var library))
            return $"the XTest library ({XTest}) is not installed";
        NativeLibrary.Free(library);
        return null;
    }

    /// <summary>
    /// Presses and lets go of the key with one flush, so both arrive in the same batch of events:
    /// the window reads them between two of its frames.
    /// </summary>
    public static void Tap(uint keySymbol)
    {
        var display = XOpenDisplay(IntPtr.Zero);
        if (display == IntPtr.Zero)
            throw new InvalidOperationException("No X display answers for sending keys.");
        try
        {
            var code = XKeysymToKeycode(display, keySymbol);
            if (XTestFakeKeyEvent(display, code, 1, 0) == 0 || XTestFakeKeyEvent(display, code, 0, 0) == 0)
                throw new InvalidOperationException("The X server refused the XTest key events.");
            _ = XSync(display, 0);
        }
        finally
        {
            _ = XCloseDisplay(display);
        }
    }

    [DllImport(X11)]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport(X11)]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport(X11)]
    private static extern byte XKeysymToKeycode(IntPtr display, nuint keySymbol);

    [DllImport(X11)]
    private static extern int XSync(IntPtr display, int discard);

    [DllImport(XTest)]
    private static extern int XTestFakeKeyEvent(IntPtr display, uint keyCode, int isPress, nuint delay);
}
