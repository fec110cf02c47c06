using Depthfire.Game.Tests.Autopilot;

namespace Depthfire.Game.Tests.Harness;

/// <summary>
/// The test assembly's own entry point, for tests that need a battle played in another process (under other
/// runtime settings): `dotnet Depthfire.Game.Tests.dll seeded-battle SEED:LEVEL:SKILLS ...` plays each quick guard
/// battle and prints its end state, one line each. The test runner never calls it.
/// </summary>
public static class SeededBattleProgram
{
    public const string Command = "seeded-battle";

    public static int Main(string[] args)
    {
        if (args.Length == 0 || args[0] != Command)
        {
            Console.Error.WriteLine($"usage: {Command} SEED:LEVEL:SKILLS ...");
            return 2;
        }

        foreach (string battle in args.Skip(1))
        {
            string[] parts = battle.Split(':');
            Console.WriteLine(SeededGuardTests.Play(int.Parse(parts[0]), int.Parse(parts[1]), parts[2]));
        }

        return 0;
    }
}
