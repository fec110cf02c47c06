/*
 * Checks how command-line arguments become either options to run with or an exit code with text
 * for the user. Most tests go through the Parse helper, which builds a parser on DefaultDir and
 * returns the outcome with whatever was written to the two writers. Two tests build the parser
 * themselves because they supply its folder check. A rejected command line is judged by its exit
 * code and its error text, an accepted one by the Options of the outcome.
 */
using System.Text.RegularExpressions;
using Depthfire.Desktop.Cli;

namespace Depthfire.Desktop.Tests.Cli;

public sealed class LaunchOptionsParserTests
{
    private const string DefaultDir = "/home/player/.local/share/depthfire";

    [Fact]
    public void NoArgumentsGiveTheDefaults()
    {
        (ParseOutcome outcome, _, string error) = Parse();

        // The two instances are different objects, so this passes only because LaunchOptions
        // compares by content.
        Assert.Equal(new LaunchOptions(null, DefaultDir, null, null, false, false, false, false), outcome.Options);
        Assert.Equal("", error);
    }

    [Fact]
    public void EveryOptionTogether()
    {
        (ParseOutcome outcome, _, _) = Parse(
            "--lang", "zh", "--data-dir", "/tmp/df", "--frames", "30", "--screenshot", "/tmp/out.png",
            "--skip-title", "--autopilot", "--fullscreen", "--mute");

        // The first four arguments are language, data folder, frame count and screenshot. The text
        // "30" must have become the number 30, and the absolute paths must come through unchanged.
        Assert.Equal(new LaunchOptions("zh", "/tmp/df", 30, "/tmp/out.png", true, true, true, true), outcome.Options);
    }

    [Theory]
    [InlineData(new[] { "--windowed" }, false, true)]
    [InlineData(new[] { "--fullscreen" }, true, false)]
    public void FullscreenOrWindowedForThisRun(string[] args, bool fullscreen, bool windowed)
    {
        (ParseOutcome outcome, _, _) = Parse(args);
        // Comparing the pair checks both flags at once: each switch sets its own and leaves the
        // other false. Giving both together is an error, tested with the bad command lines.
        Assert.Equal((fullscreen, windowed), (outcome.Options!.Fullscreen, outcome.Options.Windowed));
    }

    /// <summary>
    /// A null in an expected column means the option was not given and must stay unset. Frames runs
    /// from 1 to 2147483647, both ends included, and its value may follow as the next argument or
    /// after an equals sign.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--lang", "en" }, "en", null)]
    [InlineData(new[] { "--lang", "zh" }, "zh", null)]
    [InlineData(new[] { "--frames", "1" }, null, 1)]
    [InlineData(new[] { "--frames=600" }, null, 600)]
    [InlineData(new[] { "--frames", "2147483647" }, null, int.MaxValue)]
    public void GoodValues(string[] args, string? lang, int? frames)
    {
        (ParseOutcome outcome, _, _) = Parse(args);

        Assert.True(outcome.ShouldRun);
        Assert.Equal(lang, outcome.Options!.Language);
        Assert.Equal(frames, outcome.Options.Frames);
    }

    /// <summary>
    /// The second value must appear in the first error line. Quotes around a short value, as in
    /// '7', keep a digit inside another number of the message, such as 2147483647, from satisfying
    /// the check. The words are case-sensitive, so EN, ALL and Settings are refused. 4294967296 is
    /// two to the power 32, one more than 32 bits can hold.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--bogus" }, "--bogus")]
    [InlineData(new[] { "extra" }, "extra")]
    [InlineData(new[] { "--frames", "abc" }, "abc")]
    [InlineData(new[] { "--frames", "-1" }, "-1")]
    [InlineData(new[] { "--frames", "0" }, "'0'")]
    [InlineData(new[] { "--frames", "1.5" }, "1.5")]
    [InlineData(new[] { "--frames", "99999999999" }, "from 1 to 2147483647, not '99999999999'")]
    [InlineData(new[] { "--frames" }, "--frames")]
    [InlineData(new[] { "--lang", "fr" }, "fr")]
    [InlineData(new[] { "--lang", "EN" }, "EN")]
    [InlineData(new[] { "--data-dir" }, "--data-dir")]
    [InlineData(new[] { "--screenshot", "" }, "--screenshot")]
    [InlineData(new[] { "--level", "0" }, "'0'")]
    [InlineData(new[] { "--level", "ten" }, "ten")]
    [InlineData(new[] { "--fullscreen", "--windowed" }, "cannot be given together")]
    [InlineData(new[] { "--seed", "x7" }, "x7")]
    [InlineData(new[] { "--seed", "4294967296" }, "4294967296")]
    [InlineData(new[] { "--seed" }, "--seed")]
    [InlineData(new[] { "--skills", "0" }, "'0'")]
    [InlineData(new[] { "--skills", "7" }, "'7'")]
    [InlineData(new[] { "--skills", "1,,3" }, "'1,,3'")]
    [InlineData(new[] { "--skills", "1,3,1" }, "skill 1 twice")]
    [InlineData(new[] { "--skills", "ALL" }, "'ALL'")]
    [InlineData(new[] { "--skills", "" }, "--skills")]
    [InlineData(new[] { "--skills" }, "--skills")]
    [InlineData(new[] { "--save-loop", "0" }, "--save-loop")]
    [InlineData(new[] { "--save-loop", "many" }, "many")]
    [InlineData(new[] { "--crash-test-at", "0" }, "--crash-test-at")]
    [InlineData(new[] { "--crash-test-at", "-5" }, "--crash-test-at")]
    [InlineData(new[] { "--open-page", "credits" }, "'credits'")]
    [InlineData(new[] { "--open-page", "Settings" }, "'Settings'")]
    [InlineData(new[] { "--layout-report", "" }, "--layout-report")]
    public void BadCommandLinesExitTwoWithOneReasonAndTheUsage(string[] args, string mentioned)
    {
        (ParseOutcome outcome, string output, string error) = Parse(args);

        Assert.False(outcome.ShouldRun);
        Assert.Equal(ParseOutcome.BadUsage, outcome.ExitCode);
        Assert.Equal("", output);
        // The usage must begin on the second line, which proves that the reason takes exactly one
        // line.
        string[] lines = error.Split(Environment.NewLine);
        Assert.StartsWith("depthfire: ", lines[0], StringComparison.Ordinal);
        Assert.Contains(mentioned, lines[0], StringComparison.Ordinal);
        Assert.Equal("Description:", lines[1]);
        Assert.Contains("Usage:", error, StringComparison.Ordinal);
    }

    [Fact]
    public void AGivenDataFolderIsCheckedAndTheDefaultIsNot()
    {
        // Collects each folder the parser asks about, in the order of the calls.
        var asked = new List<string>();
        // The check returns null for a usable folder, or a reason that the parser puts after the
        // option and its value: for /bad the message reads "--data-dir '/bad' is a file, not a
        // folder."
        var parser = new LaunchOptionsParser(DefaultDir, dir =>
        {
            asked.Add(dir);
            return dir == "/bad" ? "is a file, not a folder" : null;
        });

        var error = new StringWriter();
        ParseOutcome bad = parser.Parse(["--data-dir", "/bad"], TextWriter.Null, error);
        ParseOutcome good = parser.Parse(["--data-dir", "/good"], TextWriter.Null, TextWriter.Null);
        ParseOutcome none = parser.Parse([], TextWriter.Null, TextWriter.Null);

        Assert.Equal(ParseOutcome.BadUsage, bad.ExitCode);
        Assert.StartsWith("depthfire: --data-dir '/bad' is a file, not a folder.", error.ToString(), StringComparison.Ordinal);
        Assert.Equal("/good", good.Options!.DataDir);
        Assert.Equal(DefaultDir, none.Options!.DataDir);
        // The exact list shows one check for each folder given and none for the third parse, which
        // fell back to DefaultDir.
        Assert.Equal(["/bad", "/good"], asked);
    }

    [Fact]
    public void RelativePathsAreFixedAgainstTheStartingFolder()
    {
        // This check accepts any folder, so "saves" need not exist.
        var parser = new LaunchOptionsParser(DefaultDir, _ => null);
        LaunchOptions o = parser.Parse(
            ["--data-dir", "saves", "--screenshot", "shots/title.png", "--replay", "../one.dfrec"],
            TextWriter.Null, TextWriter.Null).Options!;

        string here = Environment.CurrentDirectory;
        Assert.Equal(Path.Combine(here, "saves"), o.DataDir);
        Assert.Equal(Path.Combine(here, "shots", "title.png"), o.Screenshot);
        // GetFullPath removes the two dots, which Combine alone would keep: started in /a/b,
        // "../one.dfrec" must become /a/one.dfrec.
        Assert.Equal(Path.GetFullPath(Path.Combine(here, "..", "one.dfrec")), o.Replay);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--version")]
    public void HelpAndVersionExitZeroWithoutRunning(string arg)
    {
        (ParseOutcome outcome, string output, string error) = Parse(arg);

        Assert.False(outcome.ShouldRun);
        Assert.Equal(0, outcome.ExitCode);
        Assert.Equal("", error);
        // Version output is recognised by the program's name and number, help output by the line
        // of one known option.
        Assert.Contains(arg == "--version" ? $"Depthfire {LaunchOptionsParser.Version}" : "--screenshot <FILE>", output, StringComparison.Ordinal);
    }

    [Fact]
    public void VersionIsTheProjectsNumberAndTheCommit()
    {
        // The expected number comes from the assembly that holds LaunchOptions, so raising the
        // project's version needs no change here.
        Version expected = typeof(LaunchOptions).Assembly.GetName().Version!;
        string number = $"{expected.Major}.{expected.Minor}.{expected.Build}";
        // The commit part is optional, so a build without it passes too. With number 1.2.3, both
        // "1.2.3" and "1.2.3+abcdef0" match, but "1.2.3+abc" does not, as seven hex digits are
        // required. Escape keeps the dots from matching other characters.
        Assert.Matches($@"^{Regex.Escape(number)}(\+[0-9a-f]{{7}})?$", LaunchOptionsParser.Version);
    }

    /// <summary>
    /// Builds a new parser and new writers on each call, so a test may parse several times without
    /// mixing the texts.
    /// </summary>
    private static (ParseOutcome Outcome, string Output, string Error) Parse(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        ParseOutcome outcome = new LaunchOptionsParser(DefaultDir).Parse(args, output, error);
        return (outcome, output.ToString(), error.ToString());
    }

    [Fact]
    public void LevelIsPassedOn()
    {
        (ParseOutcome outcome, _, _) = Parse(["--level", "10"]);
        Assert.Equal(10, outcome.Options!.Level);
    }

    /// <summary>
    /// Without the option the seed is null, which is different from the valid seed 0. In "--seed
    /// -12" the second argument must be read as a negative value, not as another option.
    /// </summary>
    [Theory]
    [InlineData(new string[0], null)]
    [InlineData(new[] { "--seed", "7" }, 7)]
    [InlineData(new[] { "--seed", "0" }, 0)]
    [InlineData(new[] { "--seed", "-12" }, -12)]
    [InlineData(new[] { "--seed", "2147483647" }, int.MaxValue)]
    public void SeedIsPassedOn(string[] args, int? seed)
    {
        (ParseOutcome outcome, _, _) = Parse(args);
        Assert.Equal(seed, outcome.Options!.Seed);
    }

    [Theory]
    [InlineData(new string[0], false)]
    [InlineData(new[] { "--no-analytics" }, true)]
    public void AnalyticsCanBeTurnedOff(string[] args, bool off)
    {
        (ParseOutcome outcome, _, _) = Parse(args);
        Assert.Equal(off, outcome.Options!.NoAnalytics);
    }

    /// <summary>
    /// The autopilot alone leaves PickCards false; only the extra switch turns it on, and it must
    /// not turn the autopilot off.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--autopilot" }, false)]
    [InlineData(new[] { "--autopilot", "--pick-cards" }, true)]
    public void TheCardsCanBeLeftToThePersonWhileTheAutopilotFights(string[] args, bool pick)
    {
        (ParseOutcome outcome, _, _) = Parse(args);
        Assert.True(outcome.Options!.Autopilot);
        Assert.Equal(pick, outcome.Options.PickCards);
    }

    /// <summary>
    /// "all" stands for 1 to 6 in rising order. A list keeps the order typed, so "6, 2" gives 6 and
    /// then 2, and the space after the comma is ignored.
    /// </summary>
    [Theory]
    [InlineData("all", new[] { 1, 2, 3, 4, 5, 6 })]
    [InlineData("1,3,6", new[] { 1, 3, 6 })]
    [InlineData("5", new[] { 5 })]
    [InlineData("6, 2", new[] { 6, 2 })]
    public void SkillsArePassedOnInTheirOrder(string list, int[] skills)
    {
        (ParseOutcome outcome, _, _) = Parse(["--skills", list]);
        Assert.Equal(skills, outcome.Options!.Skills);
    }

    [Fact]
    public void TheTestAidsArePassedOnButNotOffered()
    {
        (ParseOutcome outcome, _, _) = Parse(["--save-loop", "25"]);
        Assert.Equal(25, outcome.Options!.SaveLoop);
        // Left out, the option is null and not 0, a value the parser refuses when it is given.
        Assert.Null(Parse().Outcome.Options!.SaveLoop);
        Assert.Equal(7, Parse(["--crash-test-at", "7"]).Outcome.Options!.CrashTestAt);
        Assert.Null(Parse().Outcome.Options!.CrashTestAt);

        (_, string usage, _) = Parse(["--help"]);
        // Finding an ordinary option first shows that the usage was really printed; the two
        // absence checks below would also pass on an empty text.
        Assert.Contains("--frames", usage, StringComparison.Ordinal);
        Assert.DoesNotContain("--save-loop", usage, StringComparison.Ordinal);
        Assert.DoesNotContain("--crash-test-at", usage, StringComparison.Ordinal);
    }
}
