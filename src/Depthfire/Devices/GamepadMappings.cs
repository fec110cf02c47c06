using Depthfire.Engine.Diagnostics;
using Depthfire.Engine.Storage;
using Raylib_cs;

namespace Depthfire.Desktop.Devices;

/// <summary>
/// Extra gamepad mappings from "gamecontrollerdb.txt" in the data folder (one mapping a line, in the format
/// the windowing library reads), for a pad its built-in list does not know. A missing file is normal; an
/// unreadable, oversized or binary one is logged and skipped; a pipe or a device there never holds the start.
/// </summary>
public static class GamepadMappings
{
    public const string FileName = "gamecontrollerdb.txt";

    /// <summary>Larger than any real mapping list (the community one is about half a megabyte).</summary>
    public const int MaxBytes = 4 << 20;

    /// <summary>The file's text when it should be loaded, else null (with the reason logged when there is one).</summary>
    public static string? Read(string dataDir)
    {
        // Only a regular file of bounded size, opened without waiting: a pipe or a device here never holds the start.
        string path = Path.Combine(dataDir, FileName);
        DataFileRead read = DataFileReader.Read(path, MaxBytes);
        if (!read.Exists)
        {
            return null;
        }

        if (read.Bytes is null)
        {
            Log.Warning($"gamepad: {path} could not be read: {read.Reason}; not loaded");
            return null;
        }

        // The library reads the text up to its first zero byte; a file that is not UTF-8 text is not a mapping list.
        if (read.Bytes.Length == 0)
        {
            return null;
        }

        if (!System.Text.Unicode.Utf8.IsValid(read.Bytes) || Array.IndexOf(read.Bytes, (byte)0) >= 0)
        {
            Log.Warning($"gamepad: {path} is not UTF-8 text; not loaded");
            return null;
        }

        // Without the byte-order mark an editor may have put first.
        return System.Text.Encoding.UTF8.GetString(read.Bytes).TrimStart('\uFEFF');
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
