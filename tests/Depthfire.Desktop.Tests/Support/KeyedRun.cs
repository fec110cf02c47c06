using System.Diagnostics;

namespace Depthfire.Desktop.Tests.Support;

/// <summary>
/// The program in a window on the test's own display, driven by xdotool as a player's keyboard: keys are held
/// for a moment and released, as fingers do. Needs DISPLAY (the suite runs under xvfb-run) and xdotool.
/// </summary>
public sealed class KeyedRun : IDisposable
{
    private readonly Process process;
    private readonly Task<string> output;
    private readonly Task<string> error;

    private KeyedRun(Process process)
    {
        this.process = process;
        output = process.StandardOutput.ReadToEndAsync();
        error = process.StandardError.ReadToEndAsync();
    }

    public static string? Xdotool { get; } = FindOnPath("xdotool");

    /// <summary>Why a keyed run cannot be made here, or null when it can.</summary>
    public static string? Unavailable =>
        string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ? "no DISPLAY: run the tests under xvfb-run"
        : Xdotool is null ? "xdotool is not installed (apt-get install xdotool)"
        : null;

    public bool HasExited => process.HasExited;

    public int ExitCode => process.ExitCode;

    public string Output => output.IsCompleted ? output.Result : "";

    public string Error => error.IsCompleted ? error.Result : "";

    /// <summary>Starts the program and waits until its window can take keys.</summary>
    public static KeyedRun Start(IReadOnlyList<string> args)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(ProgramRunner.ProgramPath);
        foreach (string a in args)
        {
            start.ArgumentList.Add(a);
        }

        var run = new KeyedRun(Process.Start(start) ?? throw new InvalidOperationException("could not start the program"));
        string window = run.Xdo(TimeSpan.FromSeconds(60), "search", "--sync", "--onlyvisible", "--pid", run.process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)).Split('\n')[0].Trim();
        run.Xdo(TimeSpan.FromSeconds(10), "windowfocus", window);

        // The window is up before the sprites are baked and the first frame drawn; give the game its start.
        Thread.Sleep(TimeSpan.FromSeconds(3));
        return run;
    }

    /// <summary>Each key pressed for 80 ms, then 300 ms before the next (a frame or more either way).</summary>
    public void Tap(params string[] keys)
    {
        foreach (string key in keys)
        {
            Hold(key, TimeSpan.FromMilliseconds(80));
            Thread.Sleep(300);
        }
    }

    public void Hold(string key, TimeSpan time)
    {
        Xdo(TimeSpan.FromSeconds(10), "keydown", key);
        Thread.Sleep(time);
        Xdo(TimeSpan.FromSeconds(10), "keyup", key);
    }

    /// <summary>Waits for the program to end by itself; false if it is still running after <paramref name="timeout"/>.</summary>
    public bool WaitForExit(TimeSpan timeout)
    {
        if (!process.WaitForExit(timeout))
        {
            return false;
        }

        process.WaitForExit(); // lets the output readers finish
        return true;
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }

        process.Dispose();
    }

    private string Xdo(TimeSpan timeout, params string[] args)
    {
        var start = new ProcessStartInfo(Xdotool!) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string a in args)
        {
            start.ArgumentList.Add(a);
        }

        using Process xdo = Process.Start(start) ?? throw new InvalidOperationException("could not start xdotool");
        Task<string> text = xdo.StandardOutput.ReadToEndAsync();
        if (!xdo.WaitForExit(timeout))
        {
            xdo.Kill();
            throw new TimeoutException($"xdotool {string.Join(' ', args)} took longer than {timeout.TotalSeconds} s");
        }

        return text.Result;
    }

    private static string? FindOnPath(string name)
    {
        foreach (string dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            string candidate = Path.Combine(dir, name);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }
}
