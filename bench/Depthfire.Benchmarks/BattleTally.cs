/*
 * Keeps running peaks of a headless run and prints them with figures read from the scene at the
 * end. Observe has to run after each step, because the peaks and the kill count come only from
 * what it sees; Print then joins them to the live state of the host and, if an autopilot is in the
 * scene, to its ledger.
 */
using Depthfire.Engine.Diagnostics;
using Depthfire.Game;
using Depthfire.Game.Autopilot;
using Depthfire.Game.Core;

namespace Depthfire.Benchmarks;

/// <summary>The end figures of a headless run, the same for a battle played by the autopilot and for one played back.</summary>
internal sealed class BattleTally
{
    private int bestLevel;
    private int maxEnemies;
    private int maxObjects;
    /// <summary>
    /// Overwritten while a battle exists, neither summed nor maximised, so it holds the count last
    /// seen and outlives the battle.
    /// </summary>
    private int kills;

    /// <summary>After each frame; gives the level now.</summary>
    public int Observe(GameHost host)
    {
        BattleManager? battle = BattleManager._instance;
        // Without a battle or its area defence the level reads 0, which cannot lower bestLevel.
        int levelNow = battle?.areaDefence?.levelNum ?? 0;
        if (battle != null)
        {
            bestLevel = Math.Max(bestLevel, levelNow);
            maxEnemies = Math.Max(maxEnemies, battle.enemies.Count);
            kills = battle.EnemiesKilled;
        }

        // Outside the battle check, so scene objects count towards the peak between battles too.
        maxObjects = Math.Max(maxObjects, host.Scene.ObjectCount);
        return levelNow;
    }

    public void Print(GameHost host)
    {
        // A recording may end after its battle was left for the title: the figures are the battle's as last seen.
        BattleManager? b = BattleManager._instance;
        AutopilotPlayer? pilot = host.Scene.FindComponent<AutopilotPlayer>();
        if (pilot != null)
        {
            Console.WriteLine($"battles          {pilot.Battles}");
        }

        Console.WriteLine($"highest level    {bestLevel}");
        Console.WriteLine($"enemies killed   {kills}");
        Console.WriteLine($"highest score    {host.Scene.FindComponent<GameManager>()!.gameData.bestThisRun}");
        Console.WriteLine($"most enemies     {maxEnemies} at once; most scene objects {maxObjects}");
        Console.WriteLine($"positions hash   {SceneHash.Positions(host.Scene):x16}");
        // Without an autopilot there is no ledger, so the output ends at the positions hash.
        if (pilot == null)
        {
            return;
        }

        AutopilotLedger ledger = pilot.Ledger;
        Console.WriteLine($"offers seen      {ledger.OffersSeen}");
        Console.WriteLine($"cards taken      {ledger.Taken.Values.Sum()}: {string.Join(", ", ledger.Taken.Select(t => $"{t.Key} x{t.Value}"))}");
        Console.WriteLine($"favours granted  refresh {ledger.RefreshesGranted} of {ledger.RefreshesAsked} asked, double {ledger.DoublesGranted} of {ledger.DoublesAsked} asked");
        for (int i = 0; i < ledger.SkillsPerBattle.Count; i++)
        {
            int[] skills = ledger.SkillsPerBattle[i];
            Console.WriteLine($"skills battle {i + 1,-3}{(skills.Length == 0 ? "none" : string.Join(", ", skills))}");
        }

        // The running battle is numbered after the ledger's entries: with 2 listed, it prints as
        // battle 3.
        if (pilot.SkillsNow is { } now)
        {
            Console.WriteLine($"skills battle {ledger.SkillsPerBattle.Count + 1,-3}{(now.Count == 0 ? "none" : string.Join(", ", now))} (still fighting)");
        }

        foreach (var e in b?.enemies ?? [])
        {
            Console.WriteLine($"still alive      {e.Owner.Name} at {e.WorldPosition}");
        }
    }
}
