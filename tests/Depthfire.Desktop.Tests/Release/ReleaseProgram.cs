using Depthfire.Desktop.Tests.Support;

namespace Depthfire.Desktop.Tests.Release;

/// <summary>
/// The program of an unpacked release archive, started as on a player's machine that has never seen .NET:
/// no dotnet on its PATH and no DOTNET_ variables. (xvfb-run, when used, keeps its own PATH.)
/// </summary>
public static class ReleaseProgram
{
    public const string FolderVariable = "DEPTHFIRE_RELEASE_DIR";

    public static string? Folder { get; } = Environment.GetEnvironmentVariable(FolderVariable) is { Length: > 0 } dir
        && File.Exists(Path.Combine(dir, "Depthfire")) ? Path.GetFullPath(dir) : null;

    public static string Executable => Path.Combine(Folder ?? throw new InvalidOperationException("no release program"), "Depthfire");

    public static ProgramRun Run(IReadOnlyList<string> args, bool needsWindow) =>
        ProgramRunner.Run(args, needsWindow, TimeSpan.FromSeconds(90), command: WithoutDotnet());

    /// <summary>
    /// This development build, under dotnet found where the tests found it, but with the release program's PATH:
    /// what the program runs of the system's own tools (the desktop's reduced-motion switch) is then the same for
    /// both, so the two runs differ only in the build.
    /// </summary>
    public static ProgramRun RunDevelopmentBuild(IReadOnlyList<string> args, bool needsWindow)
    {
        string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host)
            ? host
            : DisplayAccess.FindOnPath("dotnet") ?? "dotnet";
        return ProgramRunner.Run(args, needsWindow, TimeSpan.FromSeconds(90), command: ["/usr/bin/env", "PATH=" + Folder, dotnet, ProgramRunner.ProgramPath]);
    }

    private static List<string> WithoutDotnet()
    {
        var command = new List<string> { "/usr/bin/env" };
        foreach (string name in Environment.GetEnvironmentVariables().Keys.Cast<string>())
        {
            if (name.StartsWith("DOTNET_", StringComparison.Ordinal))
            {
                command.AddRange(["-u", name]);
            }
        }

        // The program runs nothing else: its own folder is PATH enough, and it holds no dotnet.
        command.Add("PATH=" + Folder);
        command.Add(Executable);
        return command;
    }
}
