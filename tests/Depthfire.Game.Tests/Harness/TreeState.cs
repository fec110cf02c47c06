using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using Depthfire.Engine.Scenes;

namespace Depthfire.Game.Tests.Harness;

/// <summary>
/// Every field of every component of an object tree (the root and all below it), read by reflection, as lines of
/// "place = value": to tell a tree built again from a kept one from a new one. What the tree's own parts refer to is
/// written by its place in the tree, what lies outside it by identity, so two trees in one scene compare.
/// </summary>
internal static class TreeState
{
    private const int Depth = 5;

    public static Dictionary<string, string> Of(SceneObject root)
    {
        var objects = new List<SceneObject>();
        Collect(root, objects);
        var places = new Dictionary<object, string>(ReferenceEqualityComparer.Instance);
        for (int i = 0; i < objects.Count; i++)
        {
            SceneObject o = objects[i];
            places[o] = $"#{i}";
            places[o.Node] = $"#{i}.node";
            for (int c = 0; c < o.Components.Count; c++)
            {
                places[o.Components[c]] = $"#{i}.{c}";
            }
        }

        var lines = new Dictionary<string, string>(StringComparer.Ordinal);
        for (int i = 0; i < objects.Count; i++)
        {
            SceneObject o = objects[i];
            string at = $"#{i} {o.Name}";
            lines[at] = $"{o.Tag} active={o.ActiveSelf} at={o.Node.LocalPosition} rot={o.Node.LocalRotation} scale={o.Node.LocalScale} parts={o.Components.Count} children={o.Node.ChildCount}";
            for (int c = 0; c < o.Components.Count; c++)
            {
                Component part = o.Components[c];
                Fields(part, $"{at}/{part.GetType().Name}", lines, places, new HashSet<object>(ReferenceEqualityComparer.Instance), 0, own: true);
            }
        }

        return lines;
    }

    /// <summary>
    /// The places where <paramref name="a"/> and <paramref name="b"/> differ, by place. For two trees, what both
    /// refer to as one and the same object (a manager, the audio device, shared art) is not looked into: it changes
    /// for both alike. For one tree seen twice (<paramref name="sameTree"/>) everything is.
    /// </summary>
    public static Dictionary<string, string> Differences(Dictionary<string, string> a, Dictionary<string, string> b, bool sameTree = false)
    {
        var shared = sameTree ? [] : a.Where(p => p.Value.Contains('@') && b.TryGetValue(p.Key, out string? y) && y == p.Value).Select(p => p.Key).ToList();
        var list = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (string key in a.Keys.Union(b.Keys))
        {
            a.TryGetValue(key, out string? x);
            b.TryGetValue(key, out string? y);
            if (x != y && !shared.Any(s => key.Length > s.Length && key.StartsWith(s, StringComparison.Ordinal) && key[s.Length] is '.' or '['))
            {
                list[key] = $"{x ?? "(none)"} / {y ?? "(none)"}";
            }
        }

        return list;
    }

    private static void Collect(SceneObject o, List<SceneObject> into)
    {
        into.Add(o);
        for (int i = 0; i < o.Node.ChildCount; i++)
        {
            Collect(o.Node.GetChild(i).Owner, into);
        }
    }

    private static void Fields(object target, string at, Dictionary<string, string> lines, Dictionary<object, string> places, HashSet<object> seen, int depth, bool own)
    {
        for (Type? t = target.GetType(); t != null && t != typeof(object); t = t.BaseType)
        {
            foreach (FieldInfo f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // The owner and the scene are the same for every part of a tree; the owner's place is the line's.
                if (own && t == typeof(Component) && f.FieldType == typeof(SceneObject))
                {
                    continue;
                }

                Value(f.GetValue(target), $"{at}.{f.Name}", lines, places, seen, depth);
            }
        }
    }

    private static void Value(object? v, string at, Dictionary<string, string> lines, Dictionary<object, string> places, HashSet<object> seen, int depth)
    {
        switch (v)
        {
            case null:
                lines[at] = "null";
                return;
            case float x:
                lines[at] = Zeroed(x);
                return;
            case System.Numerics.Vector2 p:
                lines[at] = $"<{Zeroed(p.X)}, {Zeroed(p.Y)}>";
                return;
            case System.Numerics.Vector3 p:
                lines[at] = $"<{Zeroed(p.X)}, {Zeroed(p.Y)}, {Zeroed(p.Z)}>";
                return;
            case double x:
                lines[at] = x.ToString("R", CultureInfo.InvariantCulture);
                return;
            case string or bool or Enum or IConvertible:
                lines[at] = Convert.ToString(v, CultureInfo.InvariantCulture) ?? "";
                return;
            case Delegate d:
                lines[at] = $"{d.Method.Name} on {Reference(d.Target, places)}";
                return;
            case Scene:
                lines[at] = "the scene";
                return;
        }

        if (places.TryGetValue(v, out string? place))
        {
            lines[at] = place;
            return;
        }

        Type type = v.GetType();
        if (v is Component or SceneObject or Node)
        {
            lines[at] = Reference(v, places);
            return;
        }

        if (type.IsValueType && type.Namespace?.StartsWith("System", StringComparison.Ordinal) == true)
        {
            lines[at] = Convert.ToString(v, CultureInfo.InvariantCulture) ?? "";
            return;
        }

        if (depth >= Depth || (!type.IsValueType && !seen.Add(v)))
        {
            lines[at] = type.IsValueType ? type.Name : Reference(v, places);
            return;
        }

        if (v is IEnumerable items and not string)
        {
            int n = 0;
            foreach (object? item in items)
            {
                Value(item, $"{at}[{n}]", lines, places, seen, depth + 1);
                n++;
            }

            lines[at] = $"{Reference(v, places)} of {n}";
            return;
        }

        lines[at] = type.IsValueType ? type.Name : Reference(v, places);
        Fields(v, at, lines, places, seen, depth + 1, own: false);
    }

    // -0 is 0: which one a sum of zeros gives is no difference between two trees.
    private static string Zeroed(float x) => (x == 0f ? 0f : x).ToString("R", CultureInfo.InvariantCulture);

    private static string Reference(object? v, Dictionary<object, string> places) => v == null ? "null"
        : places.TryGetValue(v, out string? place) ? place
        : $"{v.GetType().Name}@{RuntimeHelpers.GetHashCode(v)}";
}
