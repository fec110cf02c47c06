using System.Reflection;
using Depthfire.Engine.Scenes;

namespace Depthfire.Engine.Animation;

/// <summary>Turns an event's method name into a call on every component of an object that has such a method.</summary>
internal static class EventBinder
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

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

    private static MethodInfo? Find(Type type, string name)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue((type, name), out MethodInfo? found))
            {
                return found;
            }

            for (Type? t = type; t != null && t != typeof(object); t = t.BaseType)
            {
                found = t.GetMethod(name, Flags, Type.EmptyTypes);
                if (found != null && found.ReturnType == typeof(void) && !found.ContainsGenericParameters)
                {
                    break;
                }

                found = null;
            }

            Cache[(type, name)] = found;
            return found;
        }
    }
}
