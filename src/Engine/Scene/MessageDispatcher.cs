/*
 * Calls methods by name on an active object's components, through reflection. Send looks up the
 * candidates for each component's type, cached per type and name, and invokes the first that fits,
 * so a component receives a message at most once. Components without a match are passed over
 * silently.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>Delivers messages by method name to the components of an object.</summary>
internal static class MessageDispatcher
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> receivers = new();

    public static void Send(SceneObject target, string methodName, object? argument, bool hasArgument)
    {
        if (!target.ActiveInHierarchy)
            return;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsDestroyed)
                continue;
            foreach (var method in receivers.GetOrAdd((component.GetType(), methodName), FindReceivers))
            {
                var parameters = method.GetParameters();
                if (parameters.Length == 0)
                {
                    Invoke(component, method, Array.Empty<object?>());
                    break;
                }
                // With Hit(int) and Hit() declared, sending 5 calls Hit(int); sending a string
                // fails this test and falls through to Hit().
                if (hasArgument && parameters[0].ParameterType.IsInstanceOfType(argument))
                {
                    Invoke(component, method, new[] { argument });
                    break;
                }
            }
        }
    }

    private static void Invoke(Component component, MethodInfo method, object?[] arguments)
    {
        try
        {
            method.Invoke(component, arguments);
        }
        catch (TargetInvocationException exception) when (exception.InnerException != null)
        {
            // Reflection wraps what the receiver throws, so the inner exception is reported, and
            // Send goes on to the next component.
            World.ReportHookFailure(component, method.Name, exception.InnerException);
        }
    }

    private static MethodInfo[] FindReceivers(ValueTuple<Type, string> key)
    {
        var (type, methodName) = key;
        var found = new List<MethodInfo>();
        // Walks up class by class because reflection on a derived type leaves out the private
        // methods of its bases. Stops before Component, so its own methods are not receivers
        // unless overridden.
        for (var current = type; current != null && current != typeof(Component); current = current.BaseType)
        {
            foreach (var method in current.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // Comparing base definitions keeps only the most derived override of a virtual
                // method, while overloads stay separate.
                if (method.Name == methodName && method.GetParameters().Length <= 1 && !found.Exists(m => m.GetBaseDefinition() == method.GetBaseDefinition()))
                    found.Add(method);
            }
        }
        // Methods taking an argument are preferred when one is sent.
        found.Sort((a, b) => b.GetParameters().Length.CompareTo(a.GetParameters().Length));
        return found.ToArray();
    }
}
