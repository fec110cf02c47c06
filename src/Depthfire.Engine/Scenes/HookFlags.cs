/*
 * Finds by reflection which hooks a component type overrides and caches the answer per type as bit
 * flags. The scene asks for them when it registers a component, and one without the Frame or
 * FixedStep flag never joins the matching call list.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Depthfire.Engine.Physics;

namespace Depthfire.Engine.Scenes;

/// <summary>Which per-step hooks a component type overrides, so the scene calls only those.</summary>
[Flags]
internal enum HookFlags
{
    None = 0,
    Frame = 1,
    FixedStep = 2,

    /// <summary>OnContactBegin or OnContactStay: the type reacts to contacts at all.</summary>
    Contact = 4,
}

internal static class HookTable
{
    private static readonly Dictionary<Type, HookFlags> Cache = [];

    public static HookFlags For([DynamicallyAccessedMembers(Component.ComponentMembers)] Type type)
    {
        // Held over lookup and fill together, since a Dictionary must not be read while another
        // thread writes to it.
        lock (Cache)
        {
            if (!Cache.TryGetValue(type, out HookFlags flags))
            {
                flags = HookFlags.None;
                if (Overrides(type, "OnFrame"))
                {
                    flags |= HookFlags.Frame;
                }

                if (Overrides(type, "OnFixedStep"))
                {
                    flags |= HookFlags.FixedStep;
                }

                if (Overrides(type, "OnContactBegin", typeof(Collider)) || Overrides(type, "OnContactStay", typeof(Collider)))
                {
                    flags |= HookFlags.Contact;
                }

                Cache[type] = flags;
            }

            return flags;
        }
    }

    private static bool Overrides([DynamicallyAccessedMembers(Component.ComponentMembers)] Type type, string name, params Type[] parameters)
    {
        // Hooks are found by string, so renaming one in Component alone yields null here and its
        // flag stays unset.
        MethodInfo? m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, parameters);
        // The base definition rules out a same-named method that merely hides the hook; the last
        // test rules out the inherited empty default. An override in an intermediate base class
        // counts.
        return m != null && m.GetBaseDefinition().DeclaringType == typeof(Component) && m.DeclaringType != typeof(Component);
    }
}
