/*
 * Starts the program in a live window, sends it xdotool input that presses and releases in one
 * command, and reads its log to see that each press moved the game on one step. Both tests take
 * the same path: wait for the first frame, press, wait for BMGInit, press again, wait for
 * BMGStart. Each wait must succeed before the next press, because the second press is meant for
 * the view the first one opened.
 */
using Depthfire.Desktop.Tests.Support;

namespace Depthfire.Desktop.Tests.Runs;

/// <summary>Taps released before the next frame polls (as scripts, remote desktops and macro tools send them).</summary>
[Collection(WindowCollection.Name)]
public sealed class QuickInputTests : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [LiveWindowFact]
    public void TwoInstantSpaceTapsGoFromTheTitleIntoTheFight()
    {
        using var game = new LiveProgram(temp.Path, "--frames", "100000");
        Assert.True(game.WaitForLog("first frame presented", Limit), game.ReadLog());

        LiveProgram.Xdotool("key", "space");
        // WaitForLog searches the whole log, not only new lines, so each step needs a text that no
        // earlier step wrote.
        Assert.True(game.WaitForLog("BMGInit", Limit), "the title ignored the tap\n" + game.ReadLog());
        LiveProgram.Xdotool("key", "space");
        Assert.True(game.WaitForLog("BMGStart", Limit), "the start view ignored the tap\n" + game.ReadLog());
    }

    [LiveWindowFact]
    public void TwoInstantClicksGoFromTheTitleIntoTheFight()
    {
        using var game = new LiveProgram(temp.Path, "--frames", "100000");
        Assert.True(game.WaitForLog("first frame presented", Limit), game.ReadLog());

        // The pointer has to enter the window before the windowing library follows it.
        LiveProgram.Xdotool("mousemove", "600", "300");
        Thread.Sleep(300);
        LiveProgram.Xdotool("mousemove", "640", "360");
        Thread.Sleep(300);

        LiveProgram.Xdotool("click", "1");
        Assert.True(game.WaitForLog("BMGInit", Limit), "the title ignored the click\n" + game.ReadLog());
        LiveProgram.Xdotool("click", "1");
        Assert.True(game.WaitForLog("BMGStart", Limit), "the start view ignored the click\n" + game.ReadLog());
    }
}
