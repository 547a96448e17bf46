using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Finds OpenGL entry points that raylib does not wrap, for the context that is current. The
/// platform's own look-up serves the newer functions; the GL library's exports serve the old ones
/// (Windows answers those only that way).
/// </summary>
internal static unsafe class GlProcedures
{
    private static readonly IntPtr library = LoadLibrary();
    private static readonly delegate* unmanaged<byte*, IntPtr> lookUp = FindLookUp();

    /// <summary>The function's address, or zero when this GL has none.</summary>
    public static IntPtr Find(string name)
    {
        if (library == IntPtr.Zero)
            return IntPtr.Zero;
        if (lookUp != null)
        {
            var ascii = new byte[name.Length + 1];
            for (var i = 0; i < name.Length; i++)
                ascii[i] = (byte)name[i];
            fixed (byte* text = ascii)
            {
                var address = lookUp(text);
                // Some drivers answer small numbers instead of null for what they lack.
                if ((nint)address is < -1 or > 3)
                    return address;
            }
        }
        return NativeLibrary.TryGetExport(library, name, out var export) ? export : IntPtr.Zero;
    }

    private static IntPtr LoadLibrary()
    {
        var name = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        return NativeLibrary.TryLoad(name, out var handle) ? handle : IntPtr.Zero;
    }

    private static delegate* unmanaged<byte*, IntPtr> FindLookUp()
    {
        var name = OperatingSystem.IsWindows() ? "wglGetProcAddress" : "glXGetProcAddressARB";
        if (library == IntPtr.Zero || OperatingSystem.IsMacOS() || !NativeLibrary.TryGetExport(library, name, out var address))
            return null;
        return (delegate* unmanaged<byte*, IntPtr>)address;
    }
}
