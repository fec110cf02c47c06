using System.Diagnostics;

namespace Depthfire.Desktop.Tests.Support;

/// <summary>
/// Starts the built program (the copy the build puts beside the tests) as its own process, under
/// xvfb-run when a window is wanted and no display is set.
/// </summary>
public static class ProgramRunner
{
    public static string ProgramPath { get; } = Path.Combine(AppContext.BaseDirectory, "Depthfire.dll");

    /// <param name="environment">Variables to set for the program; a null value removes the variable.</param>
    /// <param name="command">What starts the program (a release build, say) instead of this build under dotnet.</param>
    public static ProgramRun Run(IReadOnlyList<string> args, bool needsWindow, TimeSpan timeout, IReadOnlyDictionary<string, string?>? environment = null,
        IReadOnlyList<string>? command = null)
    {
        command ??= ["dotnet", ProgramPath];
        var start = new ProcessStartInfo
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };

        if (needsWindow && !DisplayAccess.HasDisplay && DisplayAccess.XvfbRun is string xvfb)
        {
            start.FileName = xvfb;
            foreach (string a in (string[])["-a", "-s", "-screen 0 1280x720x24", .. command])
            {
                start.ArgumentList.Add(a);
            }
        }
        else
        {
            start.FileName = command[0];
            foreach (string a in command.Skip(1))
            {
                start.ArgumentList.Add(a);
            }
        }

        foreach (string a in args)
        {
            start.ArgumentList.Add(a);
        }

        foreach ((string name, string? value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null)
            {
                start.Environment.Remove(name);
            }
            else
            {
                start.Environment[name] = value;
            }
        }

        using Process process = Process.Start(start) ?? throw new InvalidOperationException("could not start the program");
        Task<string> output = process.StandardOutput.ReadToEndAsync();
        Task<string> error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the program ran longer than {timeout.TotalSeconds} s");
        }

        return new ProgramRun(process.ExitCode, output.Result, error.Result);
    }
}
