using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace Engine;

/// <summary>
/// Asks the processor to start loading an object a walk will reach soon. A crowd's objects lie scattered in memory,
/// so a walk over them otherwise waits for each one in turn; a hint never faults and changes nothing but timing.
/// </summary>
public static class CacheHint
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static unsafe void Prefetch(object? anObject)
    {
        // A reference is the object's address; should the collector move it meanwhile, the hint only misses.
        if (Sse.IsSupported && anObject != null)
            Sse.Prefetch0((void*)Unsafe.As<object, nint>(ref anObject));
    }
}
