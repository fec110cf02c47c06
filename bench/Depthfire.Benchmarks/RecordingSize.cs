using System.Numerics;
using Depthfire.Engine.Input;
using Depthfire.Game;
using Depthfire.Game.Replays;

namespace Depthfire.Benchmarks;

/// <summary>
/// `… -- record-size [minutes]`: the size of a recording per minute of play, for the autopilot alone (its moves are
/// game code, so only frame times and check values are stored) and for a mouse player as the window records one:
/// the pointer moving every frame, the frame time changing every frame, a key or button changing a few times a second.
/// </summary>
public static class RecordingSize
{
    public static int Run(string[] args)
    {
        double minutes = args.Length > 1 ? double.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 5;
        Console.WriteLine($"autopilot        {PerMinute(minutes, human: false):F0} bytes per minute");
        Console.WriteLine($"mouse player     {PerMinute(minutes, human: true):F0} bytes per minute");
        return 0;
    }

    private static double PerMinute(double minutes, bool human)
    {
        string file = Path.Combine(Path.GetTempPath(), $"depthfire-size-{Environment.ProcessId}{ReplayFile.Extension}");
        var host = new GameHost(HeadlessPlatform.Services(), new GameOptions { SkipTitle = true, Autopilot = true, Seed = 6, Recording = ReplayTarget.File(file) });
        var input = new InputState();
        var random = new Random(1);
        int frames = (int)(minutes * 3600);
        for (int f = 0; f < frames; f++)
        {
            float dt = 1f / 60f;
            if (human)
            {
                input.Pointer += new Vector2(random.Next(-6, 7), random.Next(-4, 5));
                dt += (float)((random.NextDouble() - 0.5) * 0.0004);
                bool changeKey = random.Next(20) == 0;
                Key k = (Key)random.Next((int)Key.W, (int)Key.L + 1);
                input.SetKey(k, changeKey ? !input.KeyDown(k) : input.KeyDown(k));
                input.SetPointer(input.Pointer, random.Next(30) == 0 ? !input.PointerDown : input.PointerDown);
            }

            host.Step(input, dt);
        }

        host.Shutdown();
        long bytes = new FileInfo(file).Length;
        File.Delete(file);
        return bytes / minutes;
    }
}
