using System.Text.RegularExpressions;
using Depthfire.Desktop.Tests.Support;

namespace Depthfire.Desktop.Tests.Runs;

/// <summary>
/// The card panel in the real window: the autopilot clears the levels and leaves the cards to the test, which
/// asks for a fresh draw with R, watches the sponsor video, takes a card with the keyboard, and takes one with the
/// mouse at the next offer.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed partial class CardPanelLiveTests : IDisposable
{
    private static readonly TimeSpan LevelLimit = TimeSpan.FromSeconds(150);
    private static readonly TimeSpan Moment = TimeSpan.FromSeconds(1.5);

    // Canvas pixels at 1280 x 720 (the window's size here): the middle card and the page's right-hand button.
    private const string CardX = "640", CardY = "308", TakeX = "855", TakeY = "643";

    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [LiveWindowFact]
    public void ACardIsTakenByKeyboardAndAnotherByMouse()
    {
        using var game = new LiveProgram(temp.Path, "--skip-title", "--autopilot", "--pick-cards", "--mute", "--frames", "1000000");
        Assert.True(game.WaitForLog("CardNum:3", LevelLimit), "the first level was not cleared\n" + Tail(game));

        LiveProgram.Xdotool("key", "r");
        Assert.True(game.WaitForLog("rewardVideoAd complete", LevelLimit), "no sponsor video for R\n" + Tail(game));
        Assert.True(WaitForCount(game, CardOffer(), 2, Moment), "the watched video drew no new offer\n" + Tail(game));
        string analytics = File.ReadAllText(Path.Combine(temp.Path, "analytics.jsonl"));
        Assert.Contains("\"event\":\"10001\"", analytics, StringComparison.Ordinal);

        LiveProgram.Xdotool("key", "Right");
        LiveProgram.Xdotool("key", "Return");
        TakeOrContinue(game, 1, () => LiveProgram.Xdotool("key", "Return"));

        Assert.True(WaitForCount(game, CardOffer(), 3, LevelLimit), "the second level was not cleared\n" + Tail(game));
        LiveProgram.Xdotool("mousemove", "600", "250");
        Thread.Sleep(300);
        LiveProgram.Xdotool("mousemove", CardX, CardY);
        Thread.Sleep(300);
        LiveProgram.Xdotool("click", "1");
        Thread.Sleep(300);
        LiveProgram.Xdotool("mousemove", TakeX, TakeY);
        Thread.Sleep(300);
        LiveProgram.Xdotool("click", "1");
        TakeOrContinue(game, 2, () => LiveProgram.Xdotool("click", "1"));
    }

    // A card that can be doubled waits on the second page for continue, pressed the same way.
    private static void TakeOrContinue(LiveProgram game, int taken, Action pressContinue)
    {
        if (!WaitForCount(game, Supplied(), taken, Moment))
        {
            pressContinue();
        }

        Assert.True(WaitForCount(game, Supplied(), taken, Moment), $"card {taken} was not taken\n" + Tail(game));
    }

    private static bool WaitForCount(LiveProgram game, Regex line, int count, TimeSpan limit)
    {
        DateTime end = DateTime.UtcNow + limit;
        do
        {
            if (line.Matches(game.ReadLog()).Count >= count)
            {
                return true;
            }

            Thread.Sleep(50);
        }
        while (DateTime.UtcNow < end);
        return false;
    }

    private static string Tail(LiveProgram game)
    {
        string[] lines = game.ReadLog().Split('\n');
        return string.Join('\n', lines.Skip(Math.Max(0, lines.Length - 40)));
    }

    [GeneratedRegex("DoSupply:[^\\n]*;ID:")]
    private static partial Regex Supplied();

    [GeneratedRegex("CardNum:")]
    private static partial Regex CardOffer();
}
