using System.Diagnostics;
using Depthfire.Game.Tests.Harness;

namespace Depthfire.Game.Tests.Autopilot;

/// <summary>
/// The battle does not depend on what the processor offers the compiled code. The ahead-of-time Linux program is
/// built for x64 processors without fused multiply-add or 256-bit vectors, the JIT uses what it finds, so a
/// calculation that rounds differently with those (the runtime's Lerp and 2D Transform fuse where they can) took a
/// recorded battle out of step between builds. Here the same quick guard battles are played in a child process
/// whose JIT is told to leave those instructions out, and must end exactly as they do in this one.
/// </summary>
public class ProcessorFeatureTests
{
    // Battles in which each such calculation once showed: mines (seed 3 at 10, seed 1 at 1) and the rushing
    // robot fish (seed 2 at 1 and seed 1 at 20, every skill mounted).
    private static readonly (int Seed, int Level, string Skills)[] Battles = [(3, 10, ""), (1, 1, ""), (2, 1, "all"), (1, 20, "all")];

    private static readonly Lazy<string[]> Here = new(() => Battles.Select(b => SeededGuardTests.Play(b.Seed, b.Level, b.Skills)).ToArray());

    [Theory]
    [InlineData("DOTNET_EnableAVX2", "0")] // no 256-bit integer vectors and no fused multiply-add: the ahead-of-time build's x64 level
    [InlineData("DOTNET_EnableHWIntrinsic", "0")] // no vector instructions at all: every calculation in plain scalar code
    public void TheBattleEndsTheSameWithoutTheProcessorsNewerInstructions(string variable, string value)
    {
        string[] here = Here.Value;
        string[] there = PlayInChild(variable, value);
        string[] moved = Battles.Select((b, i) => (b, i))
            .Where(c => here[c.i] != there.ElementAtOrDefault(c.i))
            .Select(c => $"seed {c.b.Seed} level {c.b.Level} skills '{c.b.Skills}'\n  here:  {here[c.i]}\n  there: {there.ElementAtOrDefault(c.i)}")
            .ToArray();
        Assert.True(moved.Length == 0, $"with {variable}={value} the battle moved:\n{string.Join("\n", moved)}");
    }

    private static string[] PlayInChild(string variable, string value)
    {
        string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host) ? host : "dotnet";
        var start = new ProcessStartInfo(dotnet) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(typeof(SeededBattleProgram).Assembly.Location);
        start.ArgumentList.Add(SeededBattleProgram.Command);
        foreach (var (seed, level, skills) in Battles)
        {
            start.ArgumentList.Add($"{seed}:{level}:{skills}");
        }

        start.Environment[variable] = value;
        using Process child = Process.Start(start)!;
        Task<string> output = child.StandardOutput.ReadToEndAsync();
        Task<string> errors = child.StandardError.ReadToEndAsync();
        if (!child.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            child.Kill(entireProcessTree: true);
            Assert.Fail("the child battle program did not finish in 2 minutes");
        }

        Assert.True(child.ExitCode == 0, $"the child battle program exited with {child.ExitCode}: {errors.Result}");
        return output.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
    }
}
