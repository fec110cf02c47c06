using Depthfire.Desktop.Rendering;
using Depthfire.Engine.Audio;
using Depthfire.Engine.Graphics;
using Depthfire.Engine.Input;
using Depthfire.Engine.Platform;
using Depthfire.Engine.Prefs;
using Depthfire.Game;
using Depthfire.Game.UI.Screens;
using Raylib_cs;
using BlendMode = Depthfire.Engine.Graphics.BlendMode;

namespace Depthfire.Benchmarks;

/// <summary>
/// `fill [frames] [seed]`: the autopilot plays a level-30 battle through the game's renderer in a real window;
/// prints the mean and the worst frame's fill (screens of pixels) and what the worst frame's fill is made of,
/// drawing by drawing (sprite, rectangle, text). `--shots DIR` saves a few fixed frames and the worst ones as PNG, to
/// compare a change's pictures with the build before it (the seeded battle is the same frame by frame).
/// </summary>
internal static class FillBench
{
    public static int Run(string[] args)
    {
        int frames = args.Length > 1 && int.TryParse(args[1], out int n) && n > 0 ? n : 3000;
        int seed = args.Length > 2 && int.TryParse(args[2], out int s) ? s : 3;
        int at = Array.IndexOf(args, "--shots");
        string? shots = at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
        return WindowedGame.Run(
            "Depthfire fill benchmark",
            new GameOptions { SkipTitle = true, Autopilot = true, StartLevel = 30, Seed = seed },
            (renderer, host) => Measure(renderer, host, frames, seed, shots));
    }

    // Frames of the seed-3 battle worth a look: the boss's arrival, its fight, the result view, its explosion.
    private static readonly int[] ShotFrames = [400, 1200, 1836, 1941, 2400];

    private static void Measure(RaylibRenderer renderer, GameHost host, int frames, int seed, string? shots)
    {
        var input = new InputState();
        // The fight's frames and those with the card panel open, apart.
        var worst = new (RecordedFrame? Frame, double Fill, int At, double Sum, int Count)[2];
        for (int f = 0; f < frames; f++)
        {
            host.Step(input, 1f / 60f);
            if (shots is not null && Array.IndexOf(ShotFrames, f) >= 0)
            {
                renderer.CaptureNextFrame(Path.Combine(shots, $"frame-{f}.png"));
            }

            renderer.Render(host.Frame);
            double fill = renderer.LastFrame.Screens;
            int k = UnderAScreen() ? 1 : 0;
            worst[k].Sum += fill;
            worst[k].Count++;
            if (fill > worst[k].Fill)
            {
                (worst[k].Frame, worst[k].Fill, worst[k].At) = (RecordedFrame.Of(host.Frame), fill, f);
            }
        }

        Console.WriteLine($"battle             level 30, seed {seed}, {frames} frames");
        for (int k = 0; k < 2; k++)
        {
            (RecordedFrame? frame, double fill, int at, double sum, int count) = worst[k];
            string what = k == 0 ? "fight" : "under a screen";
            if (frame is null)
            {
                Console.WriteLine($"{what,-18} no frames");
                continue;
            }

            if (shots is not null)
            {
                renderer.CaptureNextFrame(Path.Combine(shots, $"worst-{(k == 0 ? "fight" : "screen")}.png"));
                renderer.Render(frame.ToRenderFrame());
            }

            Console.WriteLine($"{what,-18} {count} frames, fill {sum / count:0.00} screens on average; worst {fill:0.00} screens at frame {at}, made of:");
            foreach ((string drawing, double screens, int n) in Breakdown(renderer, host.Sprites, frame).Take(12))
            {
                Console.WriteLine($"  {screens,5:0.00}  {n,4} x {drawing}");
            }
        }
    }

    /// <summary>A view over the whole fight: the card panel, the pause box or the result view.</summary>
    private static bool UnderAScreen() =>
        BattleUI._instance is { } ui && (ui.CardPanelOpen || ui.pauseView?.ActiveSelf == true || ui.rewardView?.ActiveSelf == true);

    /// <summary>Draws the frame's commands grouped by what they draw and reads the renderer's fill for each group.</summary>
    internal static List<(string What, double Screens, int Count)> Breakdown(RaylibRenderer renderer, SpriteBook sprites, RecordedFrame frame)
    {
        var groups = new Dictionary<string, (List<DrawCommand> World, List<DrawCommand> Canvas)>();
        void Add(DrawCommand c, bool world)
        {
            string key = (world ? "" : "canvas ") + c.Kind switch
            {
                DrawKind.Sprite when (uint)c.Sprite < (uint)sprites.Count => sprites[c.Sprite].Name + (c.Blend == BlendMode.Additive ? " (additive)" : ""),
                DrawKind.Text => "text",
                DrawKind.Circle => $"circle {c.Color.R:X2}{c.Color.G:X2}{c.Color.B:X2}" + (c.Blend == BlendMode.Additive ? " (additive)" : ""),
                _ => c.Kind.ToString(),
            };
            if (!groups.TryGetValue(key, out var g))
            {
                groups[key] = g = ([], []);
            }

            (world ? g.World : g.Canvas).Add(c);
        }

        foreach (DrawCommand c in frame.World)
        {
            Add(c, true);
        }

        foreach (DrawCommand c in frame.Canvas)
        {
            Add(c, false);
        }

        var result = new List<(string, double, int)>();
        foreach ((string key, var g) in groups)
        {
            var part = new RenderFrame { CameraCenter = frame.Center, CameraViewHeight = frame.ViewHeight, ClearColor = frame.Clear };
            g.World.ForEach(c => part.World.Add(c.Kind) = c);
            g.Canvas.ForEach(c => part.Canvas.Add(c.Kind) = c);
            renderer.Render(part);
            result.Add((key, renderer.LastFrame.Screens, g.World.Count + g.Canvas.Count));
        }

        return result.OrderByDescending(r => r.Item2).ToList();
    }
}
