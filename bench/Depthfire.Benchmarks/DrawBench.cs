using System.Diagnostics;
using Depthfire.Desktop.Rendering;
using Depthfire.Engine.Audio;
using Depthfire.Engine.Graphics;
using Depthfire.Engine.Input;
using Depthfire.Engine.Platform;
using Depthfire.Engine.Prefs;
using Depthfire.Game;
using Raylib_cs;

namespace Depthfire.Benchmarks;

/// <summary>
/// `draw`: the autopilot fights the third boss (level 30) in a real window; the busiest frame between
/// frames 1200 and 2400 is recorded and then drawn in alternating blocks by the game's renderer and by the
/// raw replay, in the same process and window. Prints both times per frame, their ratio and the
/// renderer's own counts (fill, batches, culled commands).
/// </summary>
internal static class DrawBench
{
    private const int Block = 120;
    private const int Rounds = 9;

    public static int Run() => WindowedGame.Run(
        "Depthfire draw benchmark",
        new GameOptions { SkipTitle = true, Autopilot = true, StartLevel = 30, Seed = 3 },
        Measure);

    private static void Measure(RaylibRenderer renderer, GameHost host)
    {
        var input = new InputState();
        RecordedFrame? busiest = null;
        for (int f = 0; f < 2400; f++)
        {
            host.Step(input, 1f / 60f);
            int count = host.Frame.World.Count + host.Frame.Canvas.Count;
            if (f >= 1200 && (busiest is null || count > busiest.Count))
            {
                busiest = RecordedFrame.Of(host.Frame);
            }
        }

        RenderFrame ours = busiest!.ToRenderFrame();
        using var raw = new RawReplay(renderer.Atlas, Path.Combine(AppContext.BaseDirectory, "assets", "fonts", FontSet.BodyFile));
        renderer.CaptureNextFrame(Path.Combine(Path.GetTempPath(), "depthfire-bench-ours.png"));
        renderer.Render(ours);

        var oursTimes = new List<double>();
        var rawTimes = new List<double>();
        Time(() => renderer.Render(ours), Block);
        Time(() => raw.Draw(busiest), Block);
        for (int round = 0; round < Rounds; round++)
        {
            oursTimes.Add(Time(() => renderer.Render(ours), Block));
            rawTimes.Add(Time(() => raw.Draw(busiest), Block));
        }

        double o = Median(oursTimes), r = Median(rawTimes);
        RenderStats stats = renderer.LastFrame;
        Console.WriteLine($"recorded frame     {busiest.World.Length} world + {busiest.Canvas.Length} canvas commands");
        Console.WriteLine($"our renderer       {o:0.000} ms per frame; {stats}");
        Console.WriteLine($"raw replay         {r:0.000} ms per frame; {raw.Fill:0.00} screens of fill");
        Console.WriteLine($"ratio              {o / r:0.00} x raw");
    }

    private static double Time(Action frame, int frames)
    {
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++)
        {
            frame();
        }

        return clock.Elapsed.TotalMilliseconds / frames;
    }

    private static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }
}
