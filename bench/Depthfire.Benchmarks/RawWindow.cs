using System.Diagnostics;
using System.Numerics;
using Raylib_cs;

namespace Depthfire.Benchmarks;

/// <summary>
/// `raw-window [frames]`: the smallest raylib program the game is measured against at start and in
/// memory: it opens a 1280 × 720 window and draws 250 textured quads a frame for the given frames (1).
/// </summary>
internal static class RawWindow
{
    public static int Run(string[] args)
    {
        int frames = args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 1;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "raw raylib");
        Image checker = Raylib.GenImageChecked(64, 64, 8, 8, Color.SkyBlue, Color.DarkBlue);
        Texture2D texture = Raylib.LoadTextureFromImage(checker);
        Raylib.UnloadImage(checker);
        for (int f = 0; f < frames; f++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            for (int i = 0; i < 250; i++)
            {
                var dest = new Rectangle((i % 25 * 50) + (f % 30), i / 25 * 70, 48, 48);
                Raylib.DrawTexturePro(texture, new Rectangle(0, 0, 64, 64), dest, Vector2.Zero, 0f, Color.White);
            }

            Raylib.EndDrawing();
            if (f == 0)
            {
                Console.WriteLine($"first picture on screen {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:0} ms after the start");
            }
        }

        Raylib.UnloadTexture(texture);
        Raylib.CloseWindow();
        return 0;
    }
}
