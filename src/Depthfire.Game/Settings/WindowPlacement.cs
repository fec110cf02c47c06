using System.Text.Json.Nodes;
using Depthfire.Engine.Diagnostics;

namespace Depthfire.Game.Settings;

/// <summary>
/// The window's last size and position (screen pixels) while windowed, kept under one key of the settings file:
/// <c>"window": { "width": 1280, "height": 720, "x": 40, "y": 60 }</c>. Missing or bad: the window picks its own.
/// </summary>
public sealed record WindowPlacement(int Width, int Height, int X, int Y)
{
    public const string Key = "window";

    /// <summary>Sizes outside this range are not a window anyone left on screen.</summary>
    public const int MinWidth = 320, MinHeight = 180, MaxSide = 16384;

    internal static WindowPlacement? Read(JsonObject document)
    {
        if (!document.TryGetPropertyValue(Key, out JsonNode? node))
        {
            return null;
        }

        if (node is JsonObject o && Int(o, "width") is int w && Int(o, "height") is int h && Int(o, "x") is int x && Int(o, "y") is int y
            && w >= MinWidth && h >= MinHeight && w <= MaxSide && h <= MaxSide && Math.Abs(x) <= MaxSide && Math.Abs(y) <= MaxSide)
        {
            return new WindowPlacement(w, h, x, y);
        }

        Log.Warning($"settings: {Key} is {node?.ToJsonString() ?? "null"}, not a width, height, x and y on screen; the window picks its own");
        return null;
    }

    internal static void Write(JsonObject document, WindowPlacement? placement)
    {
        if (placement is not null)
        {
            document[Key] = new JsonObject { ["width"] = placement.Width, ["height"] = placement.Height, ["x"] = placement.X, ["y"] = placement.Y };
        }
    }

    private static int? Int(JsonObject o, string key) => o[key] is JsonValue v && v.TryGetValue(out int n) ? n : null;
}
