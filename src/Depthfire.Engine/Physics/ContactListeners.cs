using System.Collections.Concurrent;
using System.Reflection;
using Depthfire.Engine.Scenes;

namespace Depthfire.Engine.Physics;

/// <summary>Tells whether a component type reacts to contacts at all (overrides a contact hook); one look per type.</summary>
public static class ContactListeners
{
    // Tests build scenes on several threads at once, so the cache must take concurrent writers.
    private static readonly ConcurrentDictionary<Type, bool> Listens = new();

    public static bool Listen(Component c) => Listens.GetOrAdd(c.GetType(), static t => Overrides(t, "OnContactBegin") || Overrides(t, "OnContactStay"));

    private static bool Overrides(Type t, string hook)
    {
        MethodInfo? m = t.GetMethod(hook, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, [typeof(Collider)]);
        return m != null && m.DeclaringType != typeof(Component);
    }
}
