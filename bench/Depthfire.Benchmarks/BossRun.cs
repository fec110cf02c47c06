using System.Diagnostics;
using System.Globalization;

namespace Depthfire.Benchmarks;

/// <summary>
/// How long the autopilot takes to sink the third boss, with and without all six skills, in game time and wall
/// time, the submarine kept afloat: `dotnet run -c Release --project bench/Depthfire.Benchmarks -- boss3`.
/// </summary>
public static class BossRun
{
    public static int Run(string[] args)
    {
        int seed = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 7;

        // A throwaway fight first, so neither timed run pays for compiling the game's code.
        var warm = new BossFight(skills: true, seed);
        warm.AwaitBoss();
        for (int i = 0; i < 600; i++)
        {
            warm.Step();
        }

        foreach (bool skills in new[] { false, true })
        {
            var fight = new BossFight(skills, seed);
            if (!fight.AwaitBoss())
            {
                Console.WriteLine($"skills {skills}: the boss never came");
                continue;
            }

            // At level 30 the autopilot's hull does not last the fight: keep it afloat (each frame, as the shield's
            // own god mode ends with its buff), so both runs see the whole fight.
            Depthfire.Game.Core.Unit hull = fight.Scene.FindComponent<Depthfire.Game.Player.SubmarrineAction>()!.unit!;
            double from = fight.Seconds;
            long frames = 0;
            long allocated = GC.GetTotalAllocatedBytes(true);
            var watch = Stopwatch.StartNew();
            while (!fight.BossSunk && !fight.PlayerGone && fight.Seconds - from < 600)
            {
                hull.godMode = true;
                fight.Step();
                frames++;
            }

            watch.Stop();
            allocated = GC.GetTotalAllocatedBytes(true) - allocated;
            string end = fight.BossSunk ? "sunk" : fight.PlayerGone ? "the submarine was lost" : "still afloat after 600 s";
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{(skills ? "all six skills" : "main gun only "),-15} boss {end} after {fight.Seconds - from,6:F1} s of game time; " +
                $"{watch.Elapsed.TotalMilliseconds * 1000 / Math.Max(1, frames),6:F0} us a frame; {allocated / Math.Max(1, frames)} bytes a frame"));
        }

        return 0;
    }
}
