using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Depthfire.Engine.Diagnostics;
using Depthfire.Game.Bindings;

namespace Depthfire.Game.Settings;

/// <summary>
/// <c>settings.json</c> in the data folder, apart from the saved score. Reading never fails: a missing or
/// unreadable file gives the defaults, and each bad or unknown value falls back to its default with a log line.
/// Keys this version does not know are kept and written back untouched. Writing is atomic (a temp file flushed
/// to the disk, then moved over the old one).
/// </summary>
public static class SettingsFile
{
    public const string FileName = "settings.json";

    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    /// <summary>Reads the file at <paramref name="path"/>; <paramref name="document"/> holds every key as read, for writing back.</summary>
    public static GameSettings Load(string path, out JsonObject document)
    {
        document = [];
        string text;
        try
        {
            if (!File.Exists(path))
            {
                return new GameSettings();
            }

            text = File.ReadAllText(path, Encoding.UTF8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"settings: cannot read {path}: {e.Message}; using the defaults");
            return new GameSettings();
        }

        return Parse(text, out document);
    }

    /// <summary>Reads settings from JSON text (a byte-order mark is allowed).</summary>
    public static GameSettings Parse(string text, out JsonObject document)
    {
        document = [];
        var settings = new GameSettings();
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(text.TrimStart('\uFEFF'));
            _ = (root as JsonObject)?.Count; // builds the key table now: a key given twice throws here, not later
        }
        catch (Exception e) when (e is JsonException or ArgumentException)
        {
            Log.Warning($"settings: {FileName} is not JSON with each key once ({e.Message}); using the defaults");
            return settings;
        }

        if (root is not JsonObject obj)
        {
            Log.Warning($"settings: {FileName} is not a JSON object; using the defaults");
            return settings;
        }

        document = obj;
        var reader = new SettingsReader(obj);
        settings.EffectsVolume = reader.Volume("effectsVolume", settings.EffectsVolume);
        settings.MusicVolume = reader.Volume("musicVolume", settings.MusicVolume);
        settings.Fullscreen = reader.Flag("fullscreen", settings.Fullscreen);
        settings.VSync = reader.Flag("vsync", settings.VSync);
        settings.FrameLimit = reader.OneOf("frameLimit", settings.FrameLimit, GameSettings.FrameLimits);
        settings.PauseOnFocusLoss = reader.Flag("pauseOnFocusLoss", settings.PauseOnFocusLoss);
        settings.AutoFire = reader.Flag("autoFire", settings.AutoFire);
        settings.ScreenShake = reader.Flag("screenShake", settings.ScreenShake);
        settings.EffectQuality = reader.Choice("effectQuality", settings.EffectQuality);
        settings.Language = reader.Choice("language", settings.Language);
        settings.TouchPads = reader.Choice("touchPads", settings.TouchPads);
        reader.Bindings("bindings", settings.Bindings);
        AccessSettingsJson.Read(reader, settings.Access);
        return settings;
    }

    /// <summary>The JSON text of <paramref name="settings"/>, on top of <paramref name="document"/>'s other keys.</summary>
    public static string Format(GameSettings settings, JsonObject document)
    {
        var obj = (JsonObject)document.DeepClone();
        obj["effectsVolume"] = settings.EffectsVolume;
        obj["musicVolume"] = settings.MusicVolume;
        obj["fullscreen"] = settings.Fullscreen;
        obj["vsync"] = settings.VSync;
        obj["frameLimit"] = settings.FrameLimit;
        obj["pauseOnFocusLoss"] = settings.PauseOnFocusLoss;
        obj["autoFire"] = settings.AutoFire;
        obj["screenShake"] = settings.ScreenShake;
        obj["effectQuality"] = SettingsReader.Name(settings.EffectQuality);
        obj["language"] = SettingsReader.Name(settings.Language);
        obj["touchPads"] = SettingsReader.Name(settings.TouchPads);
        AccessSettingsJson.Write(obj, settings.Access);

        // Unknown actions under "bindings" are kept as well.
        JsonObject binds = obj["bindings"] as JsonObject ?? [];
        for (int a = 0; a < (int)InputAction.Count; a++)
        {
            var action = (InputAction)a;
            var list = new JsonArray();
            for (int s = 0; s < BindingSet.SlotsPerAction; s++)
            {
                list.Add(settings.Bindings.Get(action, s).ToString());
            }

            binds[action.ToString()] = list;
        }

        obj["bindings"] = binds;
        return obj.ToJsonString(Indented);
    }

    /// <summary>Writes atomically; false (and a log line) when the folder or file cannot be written.</summary>
    public static bool Save(string path, GameSettings settings, JsonObject document)
    {
        string temp = path + ".tmp";
        try
        {
            string? folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            byte[] bytes = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false).GetBytes(Format(settings, document));
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Warning($"settings: cannot write {path}: {e.Message}");
            try
            {
                File.Delete(temp);
            }
            catch (Exception e2) when (e2 is IOException or UnauthorizedAccessException)
            {
                Log.Debug($"settings: cannot remove {temp}: {e2.Message}");
            }

            return false;
        }
    }
}
