using System.Text.Json;
using System.Text.Unicode;
using Depthfire.Game.Bindings;
using Depthfire.Game.Settings;

namespace Depthfire.Game.Tests.Settings;

/// <summary>
/// Judges a settings file on its own, without the game's reader: whether the game can take it exactly as it stands
/// (one JSON object no deeper than 64, valid text throughout, no key repeated with another value, each of the
/// game's settings a value it allows) and, if so, what it holds. Binds other than the generator's own are not
/// judged: such a file is <see cref="Verdict.Unsure"/>.
/// </summary>
internal static class SettingsFileJudge
{
    public enum Verdict
    {
        AsItStands,
        Damaged,
        Unsure,
    }

    private static readonly string[] Volumes = ["effectsVolume", "musicVolume"];
    private static readonly string[] Flags = ["fullscreen", "vsync", "pauseOnFocusLoss", "autoFire", "screenShake"];
    private static readonly string[] GoodBinds = ["key:Space", "mouse:Left", "none"];

    /// <summary>The verdict; for a file taken as it stands, every entry as JSON text by key.</summary>
    public static Verdict Judge(byte[] bytes, out Dictionary<string, string> entries)
    {
        entries = new Dictionary<string, string>(StringComparer.Ordinal);
        ReadOnlySpan<byte> json = bytes.AsSpan().StartsWith((byte[])[0xEF, 0xBB, 0xBF]) ? bytes.AsSpan(3) : bytes;
        if (!Utf8.IsValid(json))
        {
            return Verdict.Damaged;
        }

        try
        {
            using JsonDocument document = JsonDocument.Parse(json.ToArray(), new JsonDocumentOptions { MaxDepth = 64 });
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                return Verdict.Damaged;
            }

            var verdict = Verdict.AsItStands;
            foreach (JsonProperty property in document.RootElement.EnumerateObject())
            {
                string raw = property.Value.GetRawText();
                if (entries.TryGetValue(property.Name, out string? seen) && !Same(seen, raw))
                {
                    return Verdict.Damaged;
                }

                entries[property.Name] = raw;
                Verdict one = Allowed(property.Name, property.Value);
                if (one == Verdict.Damaged)
                {
                    return one;
                }

                verdict = one == Verdict.Unsure ? one : verdict;
            }

            return verdict;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            return Verdict.Damaged;
        }
    }

    // Two copies of a key are the same when they hold the same JSON value, spacing aside.
    private static bool Same(string a, string b)
    {
        using JsonDocument x = JsonDocument.Parse(a);
        using JsonDocument y = JsonDocument.Parse(b);
        return JsonElement.DeepEquals(x.RootElement, y.RootElement);
    }

    private static Verdict Allowed(string key, JsonElement value)
    {
        bool ok = key switch
        {
            _ when Volumes.Contains(key) => value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int v) && v is >= 0 and <= 100,
            _ when Flags.Contains(key) => value.ValueKind is JsonValueKind.True or JsonValueKind.False,
            "frameLimit" => value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int f) && GameSettings.FrameLimits.Contains(f),
            "effectQuality" => OneOf(value, "low", "medium", "high"),
            "language" => OneOf(value, "system", "english", "chinese"),
            "touchPads" => OneOf(value, "automatic", "always", "never"),
            "bindings" => value.ValueKind == JsonValueKind.Object,
            _ => true,
        };
        if (!ok)
        {
            return Verdict.Damaged;
        }

        return key == "bindings" ? Binds(value) : Verdict.AsItStands;
    }

    private static bool OneOf(JsonElement value, params string[] names) =>
        value.ValueKind == JsonValueKind.String && names.Contains(value.GetString());

    private static Verdict Binds(JsonElement actions)
    {
        foreach (JsonProperty action in actions.EnumerateObject())
        {
            if (!Enum.GetNames<InputAction>().Contains(action.Name) || action.Name == nameof(InputAction.Count))
            {
                continue;
            }

            if (action.Value.ValueKind != JsonValueKind.Array || action.Value.GetArrayLength() > BindingSet.SlotsPerAction)
            {
                return Verdict.Damaged;
            }

            foreach (JsonElement bind in action.Value.EnumerateArray())
            {
                if (bind.ValueKind != JsonValueKind.String)
                {
                    return Verdict.Damaged;
                }

                if (!GoodBinds.Contains(bind.GetString()))
                {
                    return Verdict.Unsure;
                }
            }
        }

        return Verdict.AsItStands;
    }
}
