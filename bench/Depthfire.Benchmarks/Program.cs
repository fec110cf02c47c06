using BenchmarkDotNet.Running;

namespace Depthfire.Benchmarks;

/// <summary>
/// `dotnet run -c Release --project bench/Depthfire.Benchmarks -- --filter '*'` runs the benchmarks;
/// `… -- battle [minutes]` runs the headless autopilot battle; `… -- stress [frames]` times the crowd scenes quickly;
/// `… -- boss3 [seed]` times the third boss's fight.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "battle")
        {
            return BattleRun.Run(args);
        }

        if (args.Length > 0 && args[0] == "stress")
        {
            return StressScene.Run(args);
        }

        if (args.Length > 0 && args[0] == "boss3")
        {
            return BossRun.Run(args);
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
