using System.Diagnostics;

namespace Depthfire.Desktop.Tests.Support;

/// <summary>
/// The real program running in the test's own display while a test drives it with xdotool, watching its log
/// file for what it did. Killed on dispose.
/// </summary>
public sealed class LiveProgram : IDisposable
{
    private readonly Process process;
    private readonly string logPath;

    public LiveProgram(string dataDir, params string[] args)
    {
        logPath = Path.Combine(dataDir, "depthfire.log");
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(ProgramRunner.ProgramPath);
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(dataDir);
        foreach (string a in args)
        {
            start.ArgumentList.Add(a);
        }

        process = Process.Start(start) ?? throw new InvalidOperationException("could not start the program");
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    /// <summary>Why a live test cannot run here, or null: it needs a display of its own and xdotool.</summary>
    public static string? Missing() =>
        string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ? "no DISPLAY (run the tests under xvfb-run)"
        : Which("xdotool") ? null
        : "xdotool is not installed (apt-get install xdotool)";

    /// <summary>Waits until the log holds a line containing <paramref name="text"/>; false if the program ended or time ran out.</summary>
    public bool WaitForLog(string text, TimeSpan limit)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < limit)
        {
            if (ReadLog().Contains(text, StringComparison.Ordinal))
            {
                return true;
            }

            if (process.HasExited)
            {
                return ReadLog().Contains(text, StringComparison.Ordinal);
            }

            Thread.Sleep(50);
        }

        return false;
    }

    public string ReadLog()
    {
        try
        {
            using var stream = new FileStream(logPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            return new StreamReader(stream).ReadToEnd();
        }
        catch (IOException)
        {
            return "";
        }
    }

    public int ExitCode => process.ExitCode;

    /// <summary>Waits for the program to end by itself; false if it still runs after <paramref name="limit"/>.</summary>
    public bool WaitForExit(TimeSpan limit) => process.WaitForExit(limit);

    /// <summary>Holds a key down for <paramref name="time"/>, as a finger does, then lets it go.</summary>
    public static void Hold(string key, TimeSpan time)
    {
        Xdotool("keydown", key);
        Thread.Sleep(time);
        Xdotool("keyup", key);
    }

    /// <summary>Taps each key in turn with a pause between, so every menu step sees its own press.</summary>
    public static void Tap(params string[] keys)
    {
        foreach (string key in keys)
        {
            Xdotool("key", key);
            Thread.Sleep(250);
        }
    }

    /// <summary>Runs xdotool with these arguments against the test's display.</summary>
    public static void Xdotool(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false };
        foreach (string a in args)
        {
            start.ArgumentList.Add(a);
        }

        using Process p = Process.Start(start) ?? throw new InvalidOperationException("could not start xdotool");
        p.WaitForExit();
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

    private static bool Which(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Any(d => File.Exists(Path.Combine(d, name)));
}
