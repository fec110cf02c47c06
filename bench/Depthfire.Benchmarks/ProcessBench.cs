/*
 * Measures whole processes: the game and a bare raylib window are launched through dotnet, timed
 * from launch to exit and polled for peak memory. Start takes turns between uncached, cached and
 * raw launches and compares medians, while Memory compares one longer run of each. Both begin with
 * a one-frame game run that fills a shared data folder, and delete that folder once the measured
 * runs are over. Run does the launching and sampling, and Report prints a result relative to the
 * raw one.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Depthfire.Benchmarks;

/// <summary>
/// `start [runs]` and `memory`: the game (the Depthfire.dll built beside this program) and the raw raylib
/// window run as separate processes, in turns, under the same display; each process's wall time and peak
/// resident memory (the kernel's high-water mark, read while it runs) are printed with their ratios.
/// </summary>
internal static partial class ProcessBench
{
    private static string Here => AppContext.BaseDirectory;

    private static string Game => Path.Combine(Here, "Depthfire.dll");

    /// <summary>
    /// This same program, launched again with raw-window as its first argument, which Main routes
    /// to RawWindow.
    /// </summary>
    private static string Raw => Path.Combine(Here, "Depthfire.Benchmarks.dll");

    public static int Start(string[] args)
    {
        int runs = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 5;
        string warm = Folder();
        Run(Game, ["--frames", "1", "--data-dir", warm]); // writes the atlas cache the warm starts read
        var cold = new List<Sample>();
        var cached = new List<Sample>();
        var raw = new List<Sample>();
        // The three kinds take turns within a round, so a drift in the machine's load falls on all
        // of them alike.
        for (int i = 0; i < runs; i++)
        {
            // A new empty folder per round, so the cold start finds no cache left by an earlier
            // run.
            string fresh = Folder();
            cold.Add(Run(Game, ["--frames", "1", "--data-dir", fresh]));
            Directory.Delete(fresh, true);
            cached.Add(Run(Game, ["--frames", "1", "--data-dir", warm]));
            raw.Add(Run(Raw, ["raw-window", "1"]));
        }

        Directory.Delete(warm, true);
        Sample r = Median(raw);
        // The raw sample is its own baseline here, so this row shows ratios of 1.00.
        Report("raw raylib, one frame", r, r);
        Report("game --frames 1, no cache", Median(cold), r);
        Report("game --frames 1, cached", Median(cached), r);
        return 0;
    }

    public static int Memory(string[] args)
    {
        int frames = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 3000;
        string warm = Folder();
        Run(Game, ["--frames", "1", "--data-dir", warm]);
        string f = frames.ToString(CultureInfo.InvariantCulture);
        Sample game = Run(Game, ["--frames", f, "--skip-title", "--autopilot", "--level", "30", "--data-dir", warm]);
        Sample raw = Run(Raw, ["raw-window", f]);
        Directory.Delete(warm, true);
        Report($"raw raylib, {frames} frames", raw, raw);
        Report($"game, {frames} frames of level 30", game, raw);
        return 0;
    }

    private static void Report(string what, Sample s, Sample raw) => Console.WriteLine(
        $"{what,-34} {s.Seconds,6:0.000} s ({s.Seconds / raw.Seconds:0.00} x)   first frame {s.FirstFrameMs,5} ms   peak {s.PeakKiB / 1024.0,6:0.0} MiB ({s.PeakKiB / (double)raw.PeakKiB:0.00} x)");

    private static Sample Run(string dll, string[] args)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(dll);
        foreach (string a in args)
        {
            info.ArgumentList.Add(a);
        }

        var clock = Stopwatch.StartNew();
        using Process p = Process.Start(info)!;
        // Both pipes are drained while the process runs; a child that filled an unread pipe would
        // block on its write and never exit.
        Task<string> output = p.StandardOutput.ReadToEndAsync();
        Task<string> error = p.StandardError.ReadToEndAsync();
        long peak = 0;
        // Each wait lasts at most 5 ms and then the memory is read again; a process that ends
        // within the first wait leaves the peak at 0.
        while (!p.WaitForExit(5))
        {
            peak = Math.Max(peak, HighWaterKiB(p.Id));
        }

        double seconds = clock.Elapsed.TotalSeconds;
        if (p.ExitCode != 0)
        {
            string log = output.Result + error.Result;
            throw new InvalidOperationException($"{Path.GetFileName(dll)} {string.Join(' ', args)} exited {p.ExitCode}:\n{log[Math.Max(0, log.Length - 3000)..]}");
        }

        Match m = FirstFrame().Match(output.Result + error.Result);
        // -1 marks a run whose output held no first-frame line.
        return new Sample(seconds, peak, m.Success ? int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture) : -1);
    }

    private static long HighWaterKiB(int pid)
    {
        try
        {
            foreach (string line in File.ReadLines($"/proc/{pid}/status"))
            {
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                {
                    // Skips the six characters of the label and strips the unit: "VmHWM:   51200
                    // kB" gives 51200.
                    return long.Parse(line.AsSpan(6).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture);
                }
            }
        }
        catch (IOException)
        {
            // The process ended between two looks.
        }

        // A result of 0 leaves the peak unchanged, because the caller keeps the maximum.
        return 0;
    }

    /// <summary>
    /// Each field's median is taken separately, so the result may combine different runs. Five
    /// samples give the third smallest, an even count the upper of the two middle values; an empty
    /// list throws.
    /// </summary>
    private static Sample Median(List<Sample> samples) =>
        new(samples.Select(s => s.Seconds).Order().ElementAt(samples.Count / 2),
            samples.Select(s => s.PeakKiB).Order().ElementAt(samples.Count / 2),
            samples.Select(s => s.FirstFrameMs).Order().ElementAt(samples.Count / 2));

    private static string Folder() => Directory.CreateTempSubdirectory("depthfire-bench-").FullName;

    /// <summary>
    /// The second alternative also matches the line RawWindow prints, so one pattern serves both
    /// programs.
    /// </summary>
    [GeneratedRegex(@"(?:loading picture|first picture) on screen (\d+) ms")]
    private static partial Regex FirstFrame();

    private readonly record struct Sample(double Seconds, long PeakKiB, int FirstFrameMs);
}
