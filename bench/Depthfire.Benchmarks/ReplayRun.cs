using System.Diagnostics;
using Depthfire.Game.Replays;
using Depthfire.Game.Settings;

namespace Depthfire.Benchmarks;

/// <summary>
/// `dotnet run -c Release --project bench/Depthfire.Benchmarks -- replay FILE` plays a recording headless as fast
/// as it goes and prints the battle run's end figures, then whether it stayed in step: exit code 0 in step, 1 out
/// of step, 2 for a file that is refused (one line with the reason).
/// </summary>
public static class ReplayRun
{
    public static int Run(string[] args)
    {
        if (args.Length != 2)
        {
            Console.Error.WriteLine("usage: replay FILE");
            return 2;
        }

        if (!ReplayFile.TryRead(args[1], out Recording? recording, out ReplayRefusal? refusal))
        {
            Console.Error.WriteLine($"replay: {args[1]} {refusal!.Line}");
            return 2;
        }

        var playback = new ReplayPlayback(recording!, HeadlessPlatform.Services(), new GameSettings(), watching: false);
        var tally = new BattleTally();
        var watch = Stopwatch.StartNew();
        double seconds = 0;
        while (playback.Step())
        {
            tally.Observe(playback.Host);
            seconds += playback.Host.Scene.Clock.UnscaledDelta;
        }

        watch.Stop();
        ReplayHeader h = recording!.Header;
        Console.WriteLine($"seed             {h.Seed}");
        if (h.Build != ReplayHeader.ThisBuild)
        {
            Console.WriteLine($"build            recorded by build {h.Build}, played by {ReplayHeader.ThisBuild}");
        }

        Console.WriteLine($"recorded         {recording.Summary.RecordedUtc:yyyy-MM-dd HH:mm} UTC; {(h.Autopilot ? "autopilot" : "player")}, level {h.StartLevel ?? 1} start");
        Console.WriteLine($"marks            {(recording.Summary.Marks == BattleMarks.None ? "none" : recording.Summary.Marks.ToString().ToLowerInvariant())}");
        Console.WriteLine($"simulated        {seconds / 60:F1} min ({playback.Frame} frames)");
        Console.WriteLine($"wall time        {watch.Elapsed.TotalSeconds:F1} s");
        Console.WriteLine($"speed            {seconds / watch.Elapsed.TotalSeconds:F0} simulated s per wall s");
        tally.Print(playback.Host);
        Console.WriteLine(playback.Verdict);
        return playback.OutOfStepAt is null ? 0 : 1;
    }
}
