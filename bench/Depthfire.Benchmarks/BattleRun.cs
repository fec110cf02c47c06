using System.Diagnostics;
using System.Globalization;
using Depthfire.Engine.Diagnostics;
using Depthfire.Engine.Input;
using Depthfire.Game;
using Depthfire.Game.Autopilot;
using Depthfire.Game.Core;
using Depthfire.Game.Core.Assists;
using Depthfire.Game.Replays;
using Depthfire.Game.Settings;

namespace Depthfire.Benchmarks;

/// <summary>
/// The autopilot plays with a fixed frame delta for a number of simulated minutes, headless, and the run's figures
/// are printed: `dotnet run -c Release --project bench/Depthfire.Benchmarks -- battle 30 [--seed N] [--level N] [--skills 1,3,6|all] [--no-warmup]`.
/// With a seed two runs play the same battle and print the same figures (the wall times aside); without one every
/// run differs. `--level` starts every battle at that level (30 is the third boss); `--skills` mounts those skill
/// weapons at the start of every battle, as the program's option does; `--no-warmup` leaves the code to
/// compile on first use, as it did before the game warmed it in the background; `--heap` samples the managed heap
/// after a full collection once a simulated minute and prints the samples (the soak figure in the README). `--settings FILE` plays by that
/// settings.json (its assists among them: game speed, armor regeneration, no game over; the autopilot does its own
/// aiming, so auto-aim and fire toggle change nothing here unless `--moves-only` leaves the gun to them and the autopilot
/// only steers); the `assists` line names those in force. The steps after the first minute are told apart by what
/// kept them long (see StepFigures); `--steps` lists each one over 1 ms, `--waits` each one in which the game thread
/// slept, `--compiles` names the methods compiled after the first minute.
/// </summary>
public static class BattleRun
{
    /// <summary>The start: the first battle's first minute, when pools and tables fill.</summary>
    private const long FirstMinute = 60 * 60;

    private const string Usage = "usage: battle [minutes, default 30] [--seed N] [--level N] [--skills 1,3,6|all] [--no-warmup] [--heap] [--steps] [--waits] [--compiles] [--settings FILE] [--moves-only] [--record FILE] [--alloc-sites]";

    public static int Run(string[] args)
    {
        double minutes = 30;
        int? seed = null, level = null;
        IReadOnlyList<int>? mounted = null;
        bool warmUp = true;
        GameSettings? settings = null;
        string? record = null;
        bool heap = false;
        bool movesOnly = false;
        bool sites = false;
        bool listSteps = false;
        bool listWaits = false;
        bool compiles = false;
        for (int i = 1; i < args.Length; i++)
        {
            if (args[i] == "--no-warmup")
            {
                warmUp = false;
            }
            else if (args[i] == "--settings")
            {
                if (i + 1 >= args.Length || !File.Exists(args[i + 1]))
                {
                    Console.Error.WriteLine($"--settings needs a settings.json file that exists{(i + 1 < args.Length ? ": " + args[i + 1] : "")}");
                    return 2;
                }

                // Read as the game reads it: a bad value is its default, with the reason printed.
                Action<LogLevel, string> warn = (l, m) => Console.Error.WriteLine(m);
                Log.AddSink(warn);
                settings = SettingsFile.Load(args[i + 1], out _);
                Log.RemoveSink(warn);
                i++;
            }
            else if (args[i] == "--record" && i + 1 < args.Length)
            {
                record = Path.GetFullPath(args[++i]);
            }
            else if (args[i] == "--heap")
            {
                heap = true;
            }
            else if (args[i] == "--alloc-sites")
            {
                sites = true;
            }
            else if (args[i] == "--steps")
            {
                listSteps = true;
            }
            else if (args[i] == "--waits")
            {
                listWaits = true;
            }
            else if (args[i] == "--compiles")
            {
                compiles = true;
            }
            else if (args[i] == "--moves-only")
            {
                movesOnly = true;
            }
            else if (args[i] == "--skills" && i + 1 < args.Length)
            {
                mounted = SkillList.Parse(args[i + 1], out string? why);
                if (mounted == null)
                {
                    Console.Error.WriteLine($"--skills {why}, not '{args[i + 1]}'.");
                    return 2;
                }

                i++;
            }
            else if (args[i] is "--seed" or "--level" && i + 1 < args.Length)
            {
                if (!int.TryParse(args[i + 1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n) || (args[i] == "--level" && n < 1))
                {
                    Console.Error.WriteLine($"{args[i]} needs {(args[i] == "--seed" ? "a whole number" : "a level of 1 or more")}, not '{args[i + 1]}'.");
                    return 2;
                }

                if (args[i] == "--seed")
                {
                    seed = n;
                }
                else
                {
                    level = n;
                }

                i++;
            }
            else if (args[i] is "--help" or "-h")
            {
                Console.WriteLine(Usage);
                return 0;
            }
            else if (!double.TryParse(args[i], NumberStyles.Float, CultureInfo.InvariantCulture, out minutes) || minutes <= 0)
            {
                Console.Error.WriteLine($"battle: '{args[i]}' is neither a number of minutes nor an option.");
                Console.Error.WriteLine(Usage);
                return 2;
            }
        }

        const float dt = 1f / 60f;
        var host = new GameHost(HeadlessPlatform.Services(), new GameOptions
        {
            SkipTitle = true,
            Autopilot = true,
            AutopilotMovesOnly = movesOnly,
            Seed = seed,
            StartLevel = level,
            Skills = mounted,
            WarmUp = warmUp,
            Recording = record is null ? null : ReplayTarget.File(record),
            Settings = SettingsStore.InMemory(settings),
        });
        var input = new InputState();

        double warmSeconds = 0, warmMegabytes = 0, warmPause = 0;
        long frames = (long)(minutes * 60 * 60);
        var tally = new BattleTally();
        var longest = new StepRecord[3];
        var steps = new StepFigures(FirstMinute, frames, listSteps, listWaits);
        var heapSamples = new List<long>();

        using CompileLog? compileLog = compiles ? new CompileLog() : null;
        var fightBytes = new FightAllocations(FirstMinute);
        AllocationSites? probe = null;
        long allocated = GC.GetTotalAllocatedBytes(true);
        int[] collectionsBefore = [GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2)];
        var watch = Stopwatch.StartNew();
        for (long f = 0; f < frames; f++)
        {
            // In play the warm-up (started by the second frame) has the first seconds to itself; headless it would not.
            if (f == 2)
            {
                long warmStart = Stopwatch.GetTimestamp();
                long warmBytes = GC.GetTotalAllocatedBytes(true) - allocated;
                CodeWarmup.Wait();
                warmSeconds = Stopwatch.GetElapsedTime(warmStart).TotalSeconds;
                warmMegabytes = (GC.GetTotalAllocatedBytes(true) - allocated - warmBytes) / 1e6;
                warmPause = GC.GetTotalPauseDuration().TotalMilliseconds;
            }

            if (f == FirstMinute)
            {
                compileLog?.SwitchOn();
            }

            if (sites && f == FirstMinute)
            {
                probe = new AllocationSites(host.Scene);
                host.Scene.Probe = probe;
            }

            long probeBytes = probe?.OwnBytes ?? 0;
            probe?.BeginStep();
            long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
            var before = StepProbe.Read();
            host.Step(input, dt);
            probe?.EndStep();
            StepReading step = StepProbe.Between(before, StepProbe.Read());
            long probed = (probe?.OwnBytes ?? 0) - probeBytes;
            fightBytes.Add(f, GC.GetAllocatedBytesForCurrentThread() - bytesBefore - probed);
            int levelNow = tally.Observe(host);
            // The first second is the start (every path runs for the first time); the fight comes after it.
            if (f >= 60)
            {
                StepRecord.Keep(longest, new StepRecord(step.Ms, f, levelNow, step.Gen0 > 0, step.Preempted > 0));
            }

            steps.Add(f, levelNow, step);

            if (heap && f % 3600 == 0)
            {
                heapSamples.Add(GC.GetTotalMemory(forceFullCollection: true));
            }
        }

        watch.Stop();
        allocated = GC.GetTotalAllocatedBytes(true) - allocated;
        double simulated = frames * dt;
        Console.WriteLine($"assists          {AssistNames.Describe(host.Settings.Current.Access)}");
        Console.WriteLine($"seed             {(seed is int s ? s.ToString(CultureInfo.InvariantCulture) : $"none (a fresh battle, drawn {host.Options.Seed})")}");
        Console.WriteLine($"mounted skills   {(mounted is { Count: > 0 } ? string.Join(",", mounted) : "none")}");
        Console.WriteLine($"simulated        {simulated / 60:F1} min ({frames} frames of 1/60 s)");
        Console.WriteLine($"wall time        {watch.Elapsed.TotalSeconds:F1} s");
        Console.WriteLine($"speed            {simulated / watch.Elapsed.TotalSeconds:F0} simulated s per wall s");
        Console.WriteLine($"longest steps    {string.Join("; ", longest.Select(r => r.ToString()))} (after the first second)");
        foreach (string line in steps.Lines())
        {
            Console.WriteLine(line);
        }

        Console.WriteLine($"warm-up          {(warmUp ? $"{CodeWarmup.Prepared} methods compiled in the background; the run waited {warmSeconds:F2} s for it after frame 2 ({warmMegabytes:F1} MB allocated meanwhile; {warmPause:F1} ms of collections by then)" : "off")}");
        if (compileLog != null)
        {
            Console.WriteLine($"compiled on the game thread after 1 min: {string.Join(", ", compileLog.OnGameThread)}");
            Console.WriteLine($"compiled elsewhere after 1 min: {string.Join(", ", compileLog.Elsewhere.OrderByDescending(e => e.Value).Select(e => $"{e.Key} {e.Value}"))}");
        }

        tally.Print(host);
        Console.WriteLine($"allocated        {allocated / frames} bytes per frame on average (the whole run, every thread)");
        Console.WriteLine($"allocated after 1 min  {fightBytes}");
        Console.WriteLine($"collections      gen 0: {GC.CollectionCount(0) - collectionsBefore[0]}, gen 1: {GC.CollectionCount(1) - collectionsBefore[1]}, gen 2: {GC.CollectionCount(2) - collectionsBefore[2]} (the whole run; a count includes the younger ones)");
        if (record != null)
        {
            host.Shutdown();
            Console.WriteLine($"recorded         {record}: {new FileInfo(record).Length} bytes, {host.Recorder!.Bytes} before compression");
        }

        if (heap)
        {
            HeapSamples.Print(heapSamples);
        }

        probe?.Print(frames - FirstMinute);

        return 0;
    }
}
