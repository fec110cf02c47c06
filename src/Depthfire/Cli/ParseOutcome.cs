namespace Depthfire.Desktop.Cli;

/// <summary>
/// The result of reading the command line: either options to run with, or an exit code to leave with
/// (0 after help or version, 2 after a bad command line).
/// </summary>
public sealed record ParseOutcome(LaunchOptions? Options, int ExitCode)
{
    public const int BadUsage = 2;

    public bool ShouldRun => Options is not null;

    public static ParseOutcome Run(LaunchOptions options) => new(options, 0);

    public static ParseOutcome Exit(int code) => new(null, code);
}
