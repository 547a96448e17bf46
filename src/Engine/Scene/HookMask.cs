/*
 * Finds by reflection which stepping hooks a component's type overrides, and caches the mask per
 * concrete type so later components of that type skip the reflection.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>Which of the stepping hooks a component type overrides, so the frame calls only those.</summary>
[Flags]
internal enum HookMask
{
    None = 0,
    Frame = 1,
    Physics = 2,
    AfterFrame = 4,
}

internal static class HookMasks
{
    private static readonly ConcurrentDictionary<Type, HookMask> byType = new();

    public static HookMask Of(Component component) => byType.GetOrAdd(component.GetType(), Compute);

    private static HookMask Compute(Type type)
    {
        // Overriding OnFrame and OnAfterFrame gives 1 | 4 = 5.
        var mask = HookMask.None;
        if (Overrides(type, "OnFrame"))
            mask |= HookMask.Frame;
        if (Overrides(type, "OnPhysicsStep"))
            mask |= HookMask.Physics;
        if (Overrides(type, "OnAfterFrame"))
            mask |= HookMask.AfterFrame;
        return mask;
    }

    private static bool Overrides(Type type, string hookName)
    {
        var method = type.GetMethod(hookName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // The base definition rules out a method that merely hides the hook; the declaring type
        // rules out the inherited empty one. An override in an intermediate class counts.
        return method != null && method.GetBaseDefinition().DeclaringType == typeof(Component) && method.DeclaringType != typeof(Component);
    }
}
