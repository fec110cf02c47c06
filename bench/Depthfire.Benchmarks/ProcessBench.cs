using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Depthfire.Benchmarks;

/// <summary>
/// `start [runs]` and `memory [frames]`: the game (the Depthfire.dll built beside this program) and the raw raylib
/// window run as separate processes, in turns, under the same display; each process's wall time and peak
/// resident memory (the kernel's high-water mark, read while it runs) are printed with their ratios.
/// With `--release PROGRAM` (an unpacked release archive's Depthfire) that program runs in the same turns.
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
        int runs = Count(args, 5);
        var programs = Programs(args);
        var warm = programs.Select(_ => Folder()).ToArray();
        for (int k = 0; k < programs.Count; k++)
        {
            Run(programs[k].Command, ["--frames", "1", "--data-dir", warm[k]]); // writes the atlas cache the warm starts read
        }

        var cold = programs.Select(_ => new List<Sample>()).ToArray();
        var cached = programs.Select(_ => new List<Sample>()).ToArray();
        var raw = new List<Sample>();
        for (int i = 0; i < runs; i++)
        {
            for (int k = 0; k < programs.Count; k++)
            {
                string fresh = Folder();
                cold[k].Add(Run(programs[k].Command, ["--frames", "1", "--data-dir", fresh]));
                Directory.Delete(fresh, true);
                cached[k].Add(Run(programs[k].Command, ["--frames", "1", "--data-dir", warm[k]]));
            }

            raw.Add(Run(["dotnet", Raw], ["raw-window", "1"]));
        }

        Sample r = Median(raw);
        Report("raw raylib, one frame", r, r);
        for (int k = 0; k < programs.Count; k++)
        {
            Directory.Delete(warm[k], true);
            Report($"{programs[k].Name} --frames 1, no cache", Median(cold[k]), r);
            Report($"{programs[k].Name} --frames 1, cached", Median(cached[k]), r);
        }

        return 0;
    }

    public static int Memory(string[] args)
    {
        int frames = Count(args, 3000);
        string f = frames.ToString(CultureInfo.InvariantCulture);
        var results = new List<(string Name, Sample Peak)>();
        foreach ((string name, string[] command) in Programs(args))
        {
            string warm = Folder();
            Run(command, ["--frames", "1", "--data-dir", warm]);
            results.Add((name, Run(command, ["--frames", f, "--skip-title", "--autopilot", "--level", "30", "--data-dir", warm])));
            Directory.Delete(warm, true);
        }

        Sample raw = Run(["dotnet", Raw], ["raw-window", f]);
        Report($"raw raylib, {frames} frames", raw, raw);
        foreach ((string name, Sample peak) in results)
        {
            Report($"{name}, {frames} frames of level 30", peak, raw);
        }

        return 0;
    }

    /// <summary>
    /// The game as built beside this program and, with --release PATH, that release program; --release may be
    /// given again (an older build beside a newer one), and each later one is named by its place.
    /// </summary>
    private static List<(string Name, string[] Command)> Programs(string[] args)
    {
        var programs = new List<(string, string[])> { ("game", ["dotnet", Game]) };
        for (int at = Array.IndexOf(args, "--release"); at >= 0; at = Array.IndexOf(args, "--release", at + 1))
        {
            string path = at + 1 < args.Length ? Path.GetFullPath(args[at + 1]) : throw new ArgumentException("--release needs the program's path");
            programs.Add((programs.Count == 1 ? "release" : $"release {programs.Count}", [path]));
        }

        return programs;
    }

    /// <summary>The count after the command (runs or frames), when given before any option.</summary>
    private static int Count(string[] args, int fallback) =>
        args.Length > 1 && !args[1].StartsWith("--", StringComparison.Ordinal) ? int.Parse(args[1], CultureInfo.InvariantCulture) : fallback;

    private static void Report(string what, Sample s, Sample raw) => Console.WriteLine(
        $"{what,-34} {s.Seconds,6:0.000} s ({s.Seconds / raw.Seconds:0.00} x)   first frame {s.FirstFrameMs,5} ms   peak {s.PeakKiB / 1024.0,6:0.0} MiB ({s.PeakKiB / (double)raw.PeakKiB:0.00} x)");

    private static Sample Run(string[] command, string[] args)
    {
        var info = new ProcessStartInfo(command[0]) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string a in command.Skip(1).Concat(args))
        {
            info.ArgumentList.Add(a);
        }

        var clock = Stopwatch.StartNew();
        using Process p = Process.Start(info)!;
        Task<string> output = p.StandardOutput.ReadToEndAsync();
        Task<string> error = p.StandardError.ReadToEndAsync();
        long peak = 0;
        while (!p.WaitForExit(5))
        {
            peak = Math.Max(peak, HighWaterKiB(p.Id));
        }

        double seconds = clock.Elapsed.TotalSeconds;
        if (p.ExitCode != 0)
        {
            string log = output.Result + error.Result;
            throw new InvalidOperationException($"{string.Join(' ', command.Select(Path.GetFileName))} {string.Join(' ', args)} exited {p.ExitCode}:\n{log[Math.Max(0, log.Length - 3000)..]}");
        }

        Match m = FirstFrame().Match(output.Result + error.Result);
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
