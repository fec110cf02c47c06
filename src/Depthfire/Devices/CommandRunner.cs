using System.ComponentModel;
using System.Diagnostics;

namespace Depthfire.Desktop.Devices;

/// <summary>Runs a program and hands back what it printed; null when it could not run, failed or took too long.</summary>
public interface ICommandRunner
{
    string? Run(string program, IReadOnlyList<string> arguments, TimeSpan limit);
}

/// <summary>
/// The real runner: the arguments go to the program as they are (no shell between), its output is read up to a
/// small size, and a program still running at the limit is ended with its children.
/// </summary>
public sealed class CommandRunner : ICommandRunner
{
    private const int MostOutput = 4096;

    public string? Run(string program, IReadOnlyList<string> arguments, TimeSpan limit)
    {
        var start = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            CreateNoWindow = true,
        };
        foreach (string a in arguments)
        {
            start.ArgumentList.Add(a);
        }

        try
        {
            using Process process = Process.Start(start)!;
            process.StandardInput.Close();
            process.ErrorDataReceived += (_, _) => { }; // read and dropped, so a chatty error stream never blocks it
            process.BeginErrorReadLine();
            Task<string> output = ReadSome(process.StandardOutput);
            if (!process.WaitForExit(limit))
            {
                process.Kill(entireProcessTree: true);
                return null;
            }

            return process.ExitCode == 0 && output.Wait(limit) ? output.Result : null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException or PlatformNotSupportedException)
        {
            return null; // no such program here
        }
    }

    private static async Task<string> ReadSome(StreamReader reader)
    {
        char[] buffer = new char[MostOutput];
        int read = 0, n;
        while (read < buffer.Length && (n = await reader.ReadAsync(buffer.AsMemory(read)).ConfigureAwait(false)) > 0)
        {
            read += n;
        }

        return new string(buffer, 0, read);
    }
}
