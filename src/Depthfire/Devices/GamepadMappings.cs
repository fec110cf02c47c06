using Depthfire.Engine.Diagnostics;
using Raylib_cs;

namespace Depthfire.Desktop.Devices;

/// <summary>
/// Extra gamepad mappings from "gamecontrollerdb.txt" in the data folder (one mapping a line, in the format
/// the windowing library reads), for a pad its built-in list does not know. A missing file is normal; an
/// unreadable or oversized one is logged and skipped.
/// </summary>
public static class GamepadMappings
{
    public const string FileName = "gamecontrollerdb.txt";

    /// <summary>Larger than any real mapping list (the community one is about half a megabyte).</summary>
    public const long MaxBytes = 4 << 20;

    /// <summary>The file's text when it should be loaded, else null (with the reason logged when there is one).</summary>
    public static string? Read(string dataDir)
    {
        string path = Path.Combine(dataDir, FileName);
        try
        {
            // Pipes and devices report no length: skipping empty files means reading never blocks on one.
            FileInfo info = new FileInfo(path) is { LinkTarget: not null } link
                ? link.ResolveLinkTarget(returnFinalTarget: true) as FileInfo ?? link
                : new FileInfo(path);
            if (!info.Exists || info.Length == 0)
            {
                return null;
            }

            if (info.Length > MaxBytes)
            {
                Log.Warning($"gamepad: {path} is larger than {MaxBytes >> 20} MiB; not loaded");
                return null;
            }

            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Warning($"gamepad: {path} could not be read: {e.Message}");
            return null;
        }
    }

    /// <summary>Hands the file's mappings to the windowing library; call once the window is open.</summary>
    public static void Load(string dataDir)
    {
        if (Read(dataDir) is not string text)
        {
            return;
        }

        int result = Raylib.SetGamepadMappings(text);
        Log.Info($"gamepad: mappings from {FileName} loaded (result {result})");
    }
}
