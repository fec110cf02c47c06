using System.Diagnostics;
using System.Globalization;
using Depthfire.Engine.Input;
using Depthfire.Game;
using Depthfire.Game.Autopilot;
using Depthfire.Game.Core;

namespace Depthfire.Benchmarks;

/// <summary>
/// The autopilot plays from level 1 with a fixed frame delta for a number of simulated minutes, headless,
/// and the run's figures are printed: `dotnet run -c Release --project bench/Depthfire.Benchmarks -- battle 30`.
/// </summary>
public static class BattleRun
{
    public static int Run(string[] args)
    {
        double minutes = args.Length > 1 ? double.Parse(args[1], CultureInfo.InvariantCulture) : 30;
        const float dt = 1f / 60f;
        var host = new GameHost(HeadlessPlatform.Services(), new GameOptions { SkipTitle = true, Autopilot = true, Seed = 7 });
        var input = new InputState();
        long frames = (long)(minutes * 60 * 60);
        int bestLevel = 0, maxEnemies = 0, maxObjects = 0;

        long allocated = GC.GetTotalAllocatedBytes(true);
        var watch = Stopwatch.StartNew();
        for (long f = 0; f < frames; f++)
        {
            host.Step(input, dt);
            BattleManager? battle = BattleManager._instance;
            if (battle != null)
            {
                bestLevel = Math.Max(bestLevel, battle.areaDefence?.levelNum ?? 0);
                maxEnemies = Math.Max(maxEnemies, battle.enemies.Count);
            }

            maxObjects = Math.Max(maxObjects, host.Scene.ObjectCount);
        }

        watch.Stop();
        allocated = GC.GetTotalAllocatedBytes(true) - allocated;
        BattleManager b = BattleManager._instance!;
        AutopilotPlayer pilot = host.Scene.FindComponent<AutopilotPlayer>()!;
        double simulated = frames * dt;
        Console.WriteLine($"simulated        {simulated / 60:F1} min ({frames} frames of 1/60 s)");
        Console.WriteLine($"wall time        {watch.Elapsed.TotalSeconds:F1} s");
        Console.WriteLine($"speed            {simulated / watch.Elapsed.TotalSeconds:F0} simulated s per wall s");
        Console.WriteLine($"battles          {pilot.Battles}");
        Console.WriteLine($"highest level    {bestLevel}");
        Console.WriteLine($"enemies killed   {b.EnemiesKilled}");
        Console.WriteLine($"highest score    {host.Scene.FindComponent<GameManager>()!.gameData.highestScore}");
        Console.WriteLine($"most enemies     {maxEnemies} at once; most scene objects {maxObjects}");
        Console.WriteLine($"allocated        {allocated / frames} bytes per frame on average");
        AutopilotLedger ledger = pilot.Ledger;
        Console.WriteLine($"offers seen      {ledger.OffersSeen}");
        Console.WriteLine($"cards taken      {ledger.Taken.Values.Sum()}: {string.Join(", ", ledger.Taken.Select(t => $"{t.Key} x{t.Value}"))}");
        Console.WriteLine($"favours granted  refresh {ledger.RefreshesGranted} of {ledger.RefreshesAsked} asked, double {ledger.DoublesGranted} of {ledger.DoublesAsked} asked");
        for (int i = 0; i < ledger.SkillsPerBattle.Count; i++)
        {
            int[] skills = ledger.SkillsPerBattle[i];
            Console.WriteLine($"skills battle {i + 1,-3}{(skills.Length == 0 ? "none" : string.Join(", ", skills))}");
        }

        if (pilot.SkillsNow is { } now)
        {
            Console.WriteLine($"skills battle {ledger.SkillsPerBattle.Count + 1,-3}{(now.Count == 0 ? "none" : string.Join(", ", now))} (still fighting)");
        }

        foreach (var e in b.enemies)
        {
            Console.WriteLine($"still alive      {e.Owner.Name} at {e.WorldPosition}");
        }
        return 0;
    }
}
