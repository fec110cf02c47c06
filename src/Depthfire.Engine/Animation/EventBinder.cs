using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Depthfire.Engine.Scenes;

namespace Depthfire.Engine.Animation;

/// <summary>
/// Turns an event's method name into a call on every component of an object that has such a method: an
/// instance method without arguments returning nothing, declared by the component's type (private ones too)
/// or inherited from a base (public, protected or internal). Component types keep their methods in a trimmed
/// build (see <see cref="Component"/>), so the lookup works there too.
/// </summary>
internal static class EventBinder
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly Dictionary<(Type, string), MethodInfo?> Cache = [];

    /// <summary>The combined call, or null when no component has a method of that name without arguments.</summary>
    public static Action? Bind(SceneObject owner, string method)
    {
        Action? combined = null;
        IReadOnlyList<Component> list = owner.Components;
        for (int i = 0; i < list.Count; i++)
        {
            MethodInfo? m = Find(list[i].GetType(), method);
            if (m != null)
            {
                combined += (Action)Delegate.CreateDelegate(typeof(Action), list[i], m);
            }
        }

        return combined;
    }

    private static MethodInfo? Find([DynamicallyAccessedMembers(Component.ComponentMembers)] Type type, string name)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue((type, name), out MethodInfo? found))
            {
                return found;
            }

            found = type.GetMethod(name, Flags, Type.EmptyTypes);
            if (found != null && (found.ReturnType != typeof(void) || found.ContainsGenericParameters || found.DeclaringType == typeof(object)))
            {
                found = null;
            }

            Cache[(type, name)] = found;
            return found;
        }
    }
}
