using System.Text;
using System.Text.Json.Nodes;
using Depthfire.Engine.Diagnostics;
using Depthfire.Engine.Storage;
using Depthfire.Game.Bindings;

namespace Depthfire.Game.Settings;

/// <summary>
/// <c>settings.json</c> in the data folder, apart from the saved score, read and written through the data
/// folder's <see cref="KeptFile"/>. Reading never fails and never blocks: a missing or unreadable file gives the
/// defaults, and each bad, repeated or unreadable value falls back to its default with a log line; a file that
/// could not be taken whole is kept aside (<c>settings.json.bad</c>) before it is written over. Keys this version
/// does not know are written back byte for byte. Writing is atomic and flushed.
/// </summary>
public static class SettingsFile
{
    public const string FileName = "settings.json";

    /// <summary>The settings file at <paramref name="path"/>, as read and written by the game.</summary>
    public static KeptFile Open(string path) => new(path, "settings", DataFileLimits.SmallFile);

    /// <summary>Reads <paramref name="file"/>; <paramref name="document"/> holds every entry as read, for writing back.</summary>
    public static GameSettings Load(KeptFile file, out SettingsDocument document)
    {
        DataFileRead read = file.Load();
        if (read.Bytes is null)
        {
            document = SettingsDocument.Empty;
            return new GameSettings();
        }

        GameSettings settings = Parse(read.Bytes, out document, out int faults);
        if (faults > 0)
        {
            file.KeepAside($"{faults} value(s) could not be read and are the defaults; {document.Count} entries kept");
        }

        return settings;
    }

    /// <summary>Reads the file at <paramref name="path"/>; <paramref name="document"/> holds every entry as read.</summary>
    public static GameSettings Load(string path, out SettingsDocument document) => Load(Open(path), out document);

    /// <summary>Reads settings from JSON text (a byte-order mark is allowed).</summary>
    public static GameSettings Parse(string text, out SettingsDocument document) =>
        Parse(Encoding.UTF8.GetBytes(text), out document, out _);

    /// <summary>
    /// Reads settings from the file's bytes: every entry before a fault is kept. <paramref name="faults"/> counts
    /// what could not be taken as it stood (each logged), so that the file is kept aside before a save.
    /// </summary>
    public static GameSettings Parse(byte[] bytes, out SettingsDocument document, out int faults)
    {
        document = SettingsDocument.From(JsonFileParser.Parse(bytes));
        foreach (string problem in document.Problems)
        {
            Log.Warning($"settings: {FileName}: {problem}; what comes after it or the value is the default");
        }

        var settings = new GameSettings();
        JsonObject obj = document.Readable;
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
        settings.Window = WindowPlacement.Read(obj);
        AccessSettingsJson.Read(reader, settings.Access);

        // An undecodable value of the game's own is replaced at the next save; one of another key goes back as it was.
        JsonObject game = GameEntries(settings, document);
        foreach (string key in document.Undecodable.Where(game.ContainsKey))
        {
            Log.Warning($"settings: {key} holds a text that is not valid (a lone surrogate escape); using the default");
        }

        faults = document.Problems.Count + reader.Faults + document.Undecodable.Count(game.ContainsKey);
        return settings;
    }

    /// <summary>
    /// The file's bytes for <paramref name="settings"/>, on top of <paramref name="document"/>'s other keys; null
    /// with the reason when the file could not be read back (too large, nested too deep).
    /// </summary>
    public static byte[]? Format(GameSettings settings, SettingsDocument document, out string? refused) =>
        JsonFileFormat.Format(document.Merge(GameEntries(settings, document)), DataFileLimits.SmallFile, out refused);

    /// <summary>The game's own keys with the values of <paramref name="settings"/>.</summary>
    private static JsonObject GameEntries(GameSettings settings, SettingsDocument document)
    {
        var obj = new JsonObject();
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
        WindowPlacement.Write(obj, settings.Window);
        AccessSettingsJson.Write(obj, settings.Access);

        // Unknown actions under "bindings" are kept as well.
        JsonObject binds = document.Readable["bindings"]?.DeepClone() as JsonObject ?? [];
        for (int a = 0; a < (int)InputAction.Count; a++)
        {
            var action = (InputAction)a;
            var list = new JsonArray();
            for (int s = 0; s < BindingSet.SlotsPerAction; s++)
            {
                list.Add((JsonNode)settings.Bindings.Get(action, s).ToString());
            }

            binds[action.ToString()] = list;
        }

        obj["bindings"] = binds;
        return obj;
    }

    /// <summary>The file's text for <paramref name="settings"/> (empty when it cannot be written).</summary>
    public static string Format(GameSettings settings, SettingsDocument document) =>
        Format(settings, document, out _) is byte[] bytes ? Encoding.UTF8.GetString(bytes) : "";

    /// <summary>Writes atomically through <paramref name="file"/>; false (and a log line) when it cannot be written.</summary>
    public static bool Save(KeptFile file, GameSettings settings, SettingsDocument document) =>
        Format(settings, document, out string? refused) is byte[] bytes ? file.Write(bytes) : file.Refuse(refused!);

    /// <summary>Writes atomically to <paramref name="path"/>; false (and a log line) when it cannot be written.</summary>
    public static bool Save(string path, GameSettings settings, SettingsDocument document) => Save(Open(path), settings, document);
}
