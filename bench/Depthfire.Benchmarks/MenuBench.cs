using System.Diagnostics;
using Depthfire.Desktop.Rendering;
using Depthfire.Engine.Audio;
using Depthfire.Engine.Graphics;
using Depthfire.Engine.Input;
using Depthfire.Engine.Platform;
using Depthfire.Engine.Prefs;
using Depthfire.Game;
using Depthfire.Game.Core;
using Depthfire.Game.Data;
using Depthfire.Game.UI.Screens;
using Raylib_cs;

namespace Depthfire.Benchmarks;

/// <summary>
/// `menus`: what a frame of the fight, of the pause menu over it (and of the settings and their accessibility page
/// opened from it) and of the card panel over it costs, in one process and window, in alternating blocks: the
/// process's CPU time (every thread, the software renderer's too) per frame, as cores at 60 frames a second, and
/// the renderer's fill. Each view is measured with the
/// still backdrop and pictures (the cards) kept in textures and drawn every frame as they are.
/// </summary>
internal static class MenuBench
{
    private const int Block = 90;
    private const int Rounds = 7;

    private enum View
    {
        Fight,
        Pause,
        Settings,
        Accessibility,
        Cards,
    }

    public static int Run() => WindowedGame.Run(
        "Depthfire menu benchmark",
        new GameOptions { SkipTitle = true, Autopilot = true, PickCards = true, StartLevel = 30, Seed = 3 },
        Measure);

    private static void Measure(RaylibRenderer renderer, GameHost host)
    {
        var input = new InputState();
        for (int f = 0; f < 1200; f++)
        {
            Frame(host, renderer, input);
        }

        var cases = new List<(View View, bool Keep)>();
        foreach (View v in Enum.GetValues<View>())
        {
            cases.Add((v, true));
            if (v != View.Fight)
            {
                cases.Add((v, false));
            }
        }

        var cpu = cases.ToDictionary(c => c, _ => new List<double>());
        var fill = cases.ToDictionary(c => c, _ => 0.0);
        for (int round = -1; round < Rounds; round++)
        {
            foreach ((View view, bool keep) c in cases)
            {
                renderer.KeepsStillBackdrops = renderer.KeepsPictures = renderer.ShadesThroughPanels = c.keep;
                Open(c.view);
                for (int f = 0; f < 10; f++)
                {
                    Frame(host, renderer, input); // settle: the backdrop is baked on the second frame
                }

                if (round == 0 && c.keep)
                {
                    // One frame drawn over the kept backdrop and again as it is: the two pictures must not differ.
                    renderer.CaptureNextFrame(Shot(c.view, "kept"));
                    Frame(host, renderer, input);
                    renderer.KeepsStillBackdrops = renderer.KeepsPictures = renderer.ShadesThroughPanels = false;
                    renderer.CaptureNextFrame(Shot(c.view, "drawn"));
                    renderer.Render(host.Frame);
                    renderer.KeepsStillBackdrops = renderer.KeepsPictures = renderer.ShadesThroughPanels = true;
                    Frame(host, renderer, input);
                    (int pixels, int levels) = PixelDiff.Compare(Shot(c.view, "kept"), Shot(c.view, "drawn"));
                    Console.WriteLine($"{c.view}: one frame drawn both ways differs in {pixels} pixels, by at most {levels} levels");
                }

                double filled = 0;
                TimeSpan before = Process.GetCurrentProcess().TotalProcessorTime;
                for (int f = 0; f < Block; f++)
                {
                    Frame(host, renderer, input);
                    filled += renderer.LastFrame.Screens;
                }

                TimeSpan used = Process.GetCurrentProcess().TotalProcessorTime - before;
                if (round == 0 && !c.keep)
                {
                    Console.WriteLine($"{c.view}, drawn every frame, made of:");
                    foreach ((string what, double screens, int n) in FillBench.Breakdown(renderer, host.Sprites, RecordedFrame.Of(host.Frame)).Take(10))
                    {
                        Console.WriteLine($"  {screens,5:0.00}  {n,4} x {what}");
                    }
                }

                Close(c.view);
                if (round >= 0)
                {
                    cpu[c].Add(used.TotalSeconds / Block);
                    fill[c] += filled / Block / Rounds;
                }
            }
        }

        double fight = Median(cpu[(View.Fight, true)]);
        Console.WriteLine($"level 30, seed 3, blocks of {Block} frames, {Rounds} rounds; CPU of every thread per frame, as cores at 60 frames a second");
        foreach ((View view, bool keep) c in cases)
        {
            double per = Median(cpu[c]);
            string how = c.view == View.Fight ? "" : c.keep ? " (still backdrop kept)" : " (drawn every frame)";
            Console.WriteLine($"{c.view + how,-42} {per * 60:0.00} cores, {per * 1000:0.00} ms a frame, {fill[c]:0.00} screens of fill, {per / fight:0.00} x the fight");
        }
    }

    private static string Shot(View view, string how) => Path.Combine(Path.GetTempPath(), $"depthfire-menus-{view}-{how}.png".ToLowerInvariant());

    private static void Frame(GameHost host, RaylibRenderer renderer, InputState input)
    {
        host.Step(input, 1f / 60f);
        renderer.Render(host.Frame);
    }

    private static void Open(View view)
    {
        BattleUI ui = BattleUI._instance!;
        if (view is View.Pause or View.Settings or View.Accessibility && GameManager._instance?.pauseGame != true)
        {
            // The settings and their accessibility page open from the pause menu, over it.
            ui.OnPauseBtnClick();
        }

        if (view is View.Settings or View.Accessibility && ui.settingsScreen?.IsOpen == false)
        {
            ui.OnSettingsClick();
        }

        if (view == View.Accessibility)
        {
            ui.settingsScreen?.accessibilityScreen?.Open();
        }
        else if (view == View.Cards && !ui.CardPanelOpen)
        {
            // As at the end of a level: the offer for the level under way.
            SupplyManager._instance?.RefreshAreaDefenceCards(30);
            ui.ShowCardSelectPanel();
        }
    }

    private static void Close(View view)
    {
        BattleUI ui = BattleUI._instance!;
        if (view is View.Settings or View.Accessibility)
        {
            ui.settingsScreen?.Close();
        }

        if (view is View.Pause or View.Settings or View.Accessibility && GameManager._instance?.pauseGame == true)
        {
            ui.OnPauseBtnClick();
        }
        else if (view == View.Cards && ui.CardPanelOpen)
        {
            ui.CloseCardSelectPanel();
        }
    }

    private static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }
}
