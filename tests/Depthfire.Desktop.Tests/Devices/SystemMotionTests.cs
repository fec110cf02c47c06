/*
 * Checks how the desktop's reduced-motion switch is read and how it becomes the default of the
 * reduce-flashing setting. The parsing tests feed tool output straight to the two static readers,
 * while the Linux test sends a canned answer through a fake runner and inspects the recorded call.
 * The real runner is tried against small system programs, including one that has to be cut short.
 * The remaining tests apply a wish to settings and check that a player's own choice stays separate
 * from it and outranks it.
 */
using System.Diagnostics;
using Depthfire.Desktop.Devices;
using Depthfire.Game.Settings;

namespace Depthfire.Desktop.Tests.Devices;

/// <summary>The system's reduced-motion wish: how each system's answer reads, how the tools are run, and that the start never waits long.</summary>
public sealed class SystemMotionTests
{
    /// <summary>
    /// Gives the same canned output whatever is asked, so a test has to check the recorded call to
    /// know what was run.
    /// </summary>
    private sealed class FakeRunner(string? output) : ICommandRunner
    {
        public List<(string Program, string[] Arguments, TimeSpan Limit)> Runs { get; } = [];

        public string? Run(string program, IReadOnlyList<string> arguments, TimeSpan limit)
        {
            // The arguments are copied, so the record keeps what was passed at the time of the
            // call.
            Runs.Add((program, [.. arguments], limit));
            return output;
        }
    }

    /// <summary>
    /// Blocks the calling thread for the whole delay, so a caller that must not wait has to give up
    /// by itself.
    /// </summary>
    private sealed class SlowSource(TimeSpan delay, bool? wish) : IReducedMotionSource
    {
        public bool? AsksReducedMotion()
        {
            Thread.Sleep(delay);
            return wish;
        }
    }

    /// <summary>
    /// The GNOME key says whether animations are on, so the answer is inverted: "false" gives true.
    /// Whitespace around the word is ignored, but quotes are not, and anything unrecognised gives
    /// null rather than false.
    /// </summary>
    [Theory]
    [InlineData("false\n", true)]
    [InlineData("true\n", false)]
    [InlineData("  false  ", true)]
    [InlineData("", null)]
    [InlineData("No such schema “org.gnome.desktop.interface”", null)]
    [InlineData("'false'", null)]
    [InlineData(null, null)]
    public void GnomesAnimationSwitchOffAsksForReducedMotion(string? output, bool? asks)
        => Assert.Equal(asks, SystemMotion.FromGnomeAnimations(output));

    /// <summary>
    /// Unlike GNOME's key, this one is not inverted: "1" gives true. An error text gives null, so a
    /// missing key differs from a switch that is off.
    /// </summary>
    [Theory]
    [InlineData("1\n", true)]
    [InlineData("0\n", false)]
    [InlineData("true", true)]
    [InlineData("false", false)]
    [InlineData("The domain/default pair of (com.apple.universalaccess, reduceMotion) does not exist", null)]
    [InlineData(null, null)]
    public void MacsReduceMotionKeyReadsAsItIsWritten(string? output, bool? asks)
        => Assert.Equal(asks, SystemMotion.FromMacDefaults(output));

    [Fact]
    public void OnLinuxTheToolRunsWithFixedArgumentsAndTheShortLimit()
    {
        // The tool and arguments expected below belong to Linux, so elsewhere the test ends here.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var runner = new FakeRunner("false\n");
        Assert.True(new SystemMotion(runner).AsksReducedMotion());
        (string program, string[] arguments, TimeSpan limit) = Assert.Single(runner.Runs);
        Assert.Equal("gsettings", program);
        Assert.Equal(["get", "org.gnome.desktop.interface", "enable-animations"], arguments);
        Assert.Equal(SystemMotion.Limit, limit);
        Assert.Null(new SystemMotion(new FakeRunner(null)).AsksReducedMotion()); // the tool is not there
    }

    [Fact]
    public void TheRealRunnerGivesOutputAndIsQuietAboutWhatCannotRun()
    {
        var runner = new CommandRunner();
        Assert.Equal("a b; $HOME\n", runner.Run("echo", ["a b; $HOME"], TimeSpan.FromSeconds(5))); // no shell: nothing expanded
        Assert.Null(runner.Run("depthfire-no-such-program", [], TimeSpan.FromSeconds(1)));
        Assert.Null(runner.Run("false", [], TimeSpan.FromSeconds(5))); // a failing exit is no answer
    }

    [Fact]
    public void TheRealRunnerEndsAProgramPastItsLimit()
    {
        var watch = Stopwatch.StartNew();
        Assert.Null(new CommandRunner().Run("sleep", ["5"], TimeSpan.FromMilliseconds(200)));
        // Null alone could also mean that the program never started. The lower bound shows that it
        // ran up to the limit, and the upper one, well under the five seconds of sleep, that it
        // was ended early.
        Assert.InRange(watch.Elapsed.TotalSeconds, 0.15, 2.5);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(null, false)]
    public void TheWishIsTheDefaultOfReduceFlashingAndASavedChoiceWins(bool? wish, bool reduced)
    {
        SettingsStore store = SettingsStore.InMemory();
        var start = new SystemMotionAtStart(new SlowSource(TimeSpan.Zero, wish));
        start.ApplyTo(store);
        Assert.Equal(reduced, store.Current.Access.ReduceFlashing);
        // The wish changes the effective value only; the choice stays null until the player makes
        // one.
        Assert.Null(store.Current.Access.ReduceFlashingChoice);

        // The page's switch turns it the other way in this run and in what is saved alike.
        store.Change(s => s.Access.ReduceFlashing = !s.Access.ReduceFlashing, "reduce flashing");
        Assert.Equal(!reduced, store.Current.Access.ReduceFlashing);
        Assert.Equal(!reduced, store.Saved.Access.ReduceFlashingChoice);

        GameSettings chosen = SettingsFile.Parse("{ \"reduceFlashing\": false }", out _);
        // The wish is set after parsing and says the opposite of the file, yet the file's false
        // holds.
        chosen.Access.SystemReducedMotion = true;
        Assert.False(chosen.Access.ReduceFlashing);
    }

    [Fact]
    public void AnUnchosenSwitchIsNotWrittenSoItKeepsFollowingTheSystem()
    {
        var s = new GameSettings();
        s.Access.SystemReducedMotion = true;
        Assert.DoesNotContain("reduceFlashing", SettingsFile.Format(s, SettingsDocument.Empty), StringComparison.Ordinal);
        // The effective value is already true here, but setting it still counts as a choice and so
        // is written.
        s.Access.ReduceFlashing = true;
        Assert.Contains("\"reduceFlashing\": true", SettingsFile.Format(s, SettingsDocument.Empty), StringComparison.Ordinal);
    }

    [Fact]
    public void ASlowReadNeverHoldsTheStartPastTheLimit()
    {
        SettingsStore store = SettingsStore.InMemory();
        var start = new SystemMotionAtStart(new SlowSource(TimeSpan.FromSeconds(3), true));
        var watch = Stopwatch.StartNew();
        start.ApplyTo(store);
        // Waiting for the source would take three seconds; the extra 300 ms leaves room for a busy
        // machine.
        Assert.InRange(watch.Elapsed, TimeSpan.Zero, SystemMotion.Limit + TimeSpan.FromMilliseconds(300));
        Assert.False(store.Current.Access.ReduceFlashing); // started without it
    }
}
