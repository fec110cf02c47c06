using System.Diagnostics;

namespace Depthfire.Desktop.Tests.Support;

/// <summary>
/// A virtual X server of the test's own, on a display number it picks itself, started with the given options (and
/// never -noreset unless asked: it then resets whenever its last client leaves, as a desktop's server may). Killed on dispose.
/// </summary>
public sealed class XServer : IDisposable
{
    private readonly Process process;

    private XServer(Process process, string display)
    {
        this.process = process;
        Display = display;
    }

    public static string? Executable { get; } = DisplayAccess.FindOnPath("Xvfb");

    /// <summary>Why no server of a test's own can start here, or null.</summary>
    public static string? Missing => Executable is null ? "Xvfb is not installed (apt-get install xvfb)" : null;

    /// <summary>The DISPLAY value that reaches it, such as ":7".</summary>
    public string Display { get; }

    public static XServer Start(params string[] options)
    {
        var start = new ProcessStartInfo(Executable ?? throw new InvalidOperationException(Missing))
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };

        // The server writes the display number it took on its standard output once it accepts clients.
        foreach (string a in (string[])["-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp", .. options])
        {
            start.ArgumentList.Add(a);
        }

        Process process = Process.Start(start) ?? throw new InvalidOperationException("could not start Xvfb");
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        Task<string?> line = process.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(20)) || string.IsNullOrWhiteSpace(line.Result))
        {
            process.Kill();
            process.Dispose();
            throw new InvalidOperationException("Xvfb did not say which display it took");
        }

        return new XServer(process, ":" + line.Result.Trim());
    }

    public bool HasExited => process.HasExited;

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill();
            process.WaitForExit();
        }

        process.Dispose();
    }
}
