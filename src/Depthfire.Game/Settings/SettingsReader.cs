/*
 * Turns the entries of one JSON object into checked settings values, so that one bad entry costs
 * only itself. SettingsFile.Parse passes the current default to each read and takes Faults after
 * the reads, since the count grows with them. A missing key gives the fallback silently, while a
 * present but unfit one, JSON null included, is logged and counted.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Depthfire.Engine.Diagnostics;
using Depthfire.Game.Bindings;

namespace Depthfire.Game.Settings;

/// <summary>Reads one settings object value by value; anything missing is the default, anything bad is logged and the default.</summary>
internal sealed class SettingsReader
{
    private readonly JsonObject obj;

    public SettingsReader(JsonObject obj) => this.obj = obj;

    /// <summary>How many values were bad and replaced by their defaults (a save would write over them).</summary>
    public int Faults { get; private set; }

    /// <summary>The file's name of an enum value: its name with a small first letter ("high", "automatic").</summary>
    public static string Name<T>(T value)
        where T : struct, Enum
    {
        // SettingsFile writes enum values by this rule and Choice matches against it, so changing
        // it would make saved values unreadable. Invariant casing keeps the result independent of
        // the machine's culture.
        string n = value.ToString();
        return char.ToLowerInvariant(n[0]) + n[1..];
    }

    /// <summary>Whether the file holds <paramref name="key"/> at all, readable or not.</summary>
    public bool Has(string key) => obj.ContainsKey(key);

    public bool Flag(string key, bool fallback)
    {
        if (!obj.TryGetPropertyValue(key, out JsonNode? node))
        {
            return fallback;
        }

        // A JSON null arrives as a null node and fails this test, as does the text "true", whose
        // kind is String.
        if (node?.GetValueKind() is JsonValueKind.True or JsonValueKind.False)
        {
            return node!.GetValue<bool>();
        }

        return Bad(key, node, "true or false", fallback);
    }

    public int Volume(string key, int fallback)
    {
        if (!obj.TryGetPropertyValue(key, out JsonNode? node))
        {
            return fallback;
        }

        // Both ends are allowed: 0 and 100 pass, 101 does not. A bad number is replaced by the
        // fallback, not clamped.
        if (node is JsonValue v && v.TryGetValue(out int n) && n >= 0 && n <= 100)
        {
            return n;
        }

        return Bad(key, node, "a whole number from 0 to 100", fallback);
    }

    public int OneOf(string key, int fallback, int[] allowed)
    {
        if (!obj.TryGetPropertyValue(key, out JsonNode? node))
        {
            return fallback;
        }

        if (node is JsonValue v && v.TryGetValue(out int n) && Array.IndexOf(allowed, n) >= 0)
        {
            return n;
        }

        return Bad(key, node, "one of " + string.Join(", ", allowed), fallback);
    }

    public T Choice<T>(string key, T fallback)
        where T : struct, Enum
    {
        if (!obj.TryGetPropertyValue(key, out JsonNode? node))
        {
            return fallback;
        }

        if (node is JsonValue v && v.TryGetValue(out string? text))
        {
            foreach (T value in Enum.GetValues<T>())
            {
                // The spelling must match exactly: "high" is taken, "High" is not.
                if (Name(value) == text)
                {
                    return value;
                }
            }
        }

        return Bad(key, node, "one of " + string.Join(", ", Enum.GetValues<T>().Select(Name)), fallback);
    }

    /// <summary>Each action's list of binds; a bad entry leaves that slot at its default.</summary>
    public void Bindings(string key, BindingSet into)
    {
        if (!obj.TryGetPropertyValue(key, out JsonNode? node))
        {
            return;
        }

        if (node is not JsonObject actions)
        {
            // The set keeps what it held on entry; the 0 only fills the fallback parameter and the
            // result is not used.
            Bad(key, node, "an object of actions", 0);
            return;
        }

        foreach (KeyValuePair<string, JsonNode?> entry in actions)
        {
            // Enum.TryParse also takes numbers, so "0" could parse as an action; comparing the key
            // with the action's own name rejects it.
            if (!Enum.TryParse(entry.Key, out InputAction action) || action == InputAction.Count || !Enum.IsDefined(action)
                || entry.Key != action.ToString())
            {
                // No fault is counted, because SettingsFile writes unknown actions back when it
                // saves.
                Log.Warning($"settings: bindings has an unknown action '{entry.Key}'; kept as it is, not used");
                continue;
            }

            if (entry.Value is not JsonArray list || list.Count > BindingSet.SlotsPerAction)
            {
                Log.Warning($"settings: bindings.{entry.Key} is not a list of at most {BindingSet.SlotsPerAction} binds; using its defaults");
                Faults++;
                continue;
            }

            // A list shorter than the slots is fine: those past its end keep their defaults.
            for (int s = 0; s < list.Count; s++)
            {
                string? text = list[s] is JsonValue v && v.TryGetValue(out string? t) ? t : null;
                // Set can refuse a bind that parsed; either way one fault is counted and the next
                // slot is still read.
                if (!Bind.TryParse(text, out Bind bind) || !into.Set(action, s, bind))
                {
                    Log.Warning($"settings: bindings.{entry.Key}[{s}] '{list[s]?.ToJsonString()}' is not a bind for that slot; using its default");
                    Faults++;
                }
            }
        }
    }

    private T Bad<T>(string key, JsonNode? node, string expected, T fallback)
    {
        // A count above zero makes SettingsFile.Load keep the file aside.
        Faults++;
        Log.Warning($"settings: {key} is {node?.ToJsonString() ?? "null"}, not {expected}; using the default {fallback}");
        return fallback;
    }
}
