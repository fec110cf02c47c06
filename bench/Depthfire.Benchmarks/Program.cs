using BenchmarkDotNet.Running;

namespace Depthfire.Benchmarks;

/// <summary>
/// `dotnet run -c Release --project bench/Depthfire.Benchmarks -- --filter '*'` runs the benchmarks;
/// `… -- battle [minutes] [--record FILE]` runs the headless autopilot battle, `… -- replay FILE` plays a recording; `… -- stress [frames]` times the crowd scenes quickly;
/// `… -- boss3 [seed]` times the third boss's fight. Under a display, `… -- draw` compares the renderer with
/// raw raylib on a busy boss frame, `… -- fill [frames]` the fill of a level-30 battle, `… -- menus` a frame of the pause menu (the settings and their accessibility page too) and the card panel against the fight's, `… -- start [runs]` the time to the first frame and `… -- memory [frames]`
/// the peak memory of a battle.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        switch (args.Length > 0 ? args[0] : "")
        {
            case "battle":
                return BattleRun.Run(args);
            case "replay":
                return ReplayRun.Run(args);
            case "record-size":
                return RecordingSize.Run(args);
            case "stress":
                return StressScene.Run(args);
            case "boss3":
                return BossRun.Run(args);
            case "draw":
                return DrawBench.Run();
            case "fill":
                return FillBench.Run(args);
            case "menus":
                return MenuBench.Run();
            case "start":
                return ProcessBench.Start(args);
            case "memory":
                return ProcessBench.Memory(args);
            case "raw-window":
                return RawWindow.Run(args);
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
