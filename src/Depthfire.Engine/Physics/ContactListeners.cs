using System.Collections.Concurrent;
using System.Reflection;
using Depthfire.Engine.Scenes;

namespace Depthfire.Engine.Physics;

/// <summary>Tells whether a component type reacts to contacts at all (overrides a contact hook); one look per type.</summary>
public static class ContactListeners
{
    // Tests build scenes on several threads at once, so the cache must take concurrent writers.
    private static readonly ConcurrentDictionary<Type, bool> Listens = new();

    private static readonly ConcurrentDictionary<Assembly, bool> Primed = new();

    public static bool Listen(Component c) => Listens.GetOrAdd(c.GetType(), Look);

    /// <summary>
    /// Looks at every component type of an assembly now (once a process), so the first sight of a type in play costs
    /// neither time nor memory.
    /// </summary>
    public static void Prime(Assembly assembly)
    {
        if (!Primed.TryAdd(assembly, true))
        {
            return;
        }

        foreach (Type t in assembly.GetTypes())
        {
            if (t.IsSubclassOf(typeof(Component)) && !t.IsAbstract && !t.ContainsGenericParameters)
            {
                Listens.GetOrAdd(t, Look);
            }
        }
    }

    private static bool Look(Type t) => Overrides(t, "OnContactBegin") || Overrides(t, "OnContactStay");

    private static bool Overrides(Type t, string hook)
    {
        MethodInfo? m = t.GetMethod(hook, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, [typeof(Collider)]);
        return m != null && m.DeclaringType != typeof(Component);
    }
}
