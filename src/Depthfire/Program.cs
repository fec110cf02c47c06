using Depthfire.Desktop.Cli;

namespace Depthfire.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        ParseOutcome parsed = new LaunchOptionsParser(DataFolder.Default()).Parse(args, Console.Out, Console.Error);
        if (parsed.Options is null)
        {
            return parsed.ExitCode;
        }

        Console.WriteLine(parsed.Options);
        return 0;
    }
}
