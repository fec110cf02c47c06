using System.Numerics;
using Depthfire.Engine.Input;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.UI;
using Depthfire.Game.Replays;
using Depthfire.Game.Settings;
using Depthfire.Game.Tests.Harness;

namespace Depthfire.Game.Tests.Replays;

/// <summary>
/// A mouse player's clicks are recorded as the widgets they picked: played back in a layout where the buttons lie
/// elsewhere (another interface size or language would do that), the same buttons are pressed and the battle stays
/// in step; taken by position instead, the same clicks land on other buttons.
/// </summary>
public sealed class PointerPicksTests : IDisposable
{
    private readonly string file = Path.Combine(Path.GetTempPath(), "depthfire-picks-" + Guid.NewGuid().ToString("N") + ReplayFile.Extension);

    public void Dispose() => File.Delete(file);

    // Canvas pixels at 1280 x 720: the HUD's pause button, the pause menu's Settings, the settings page's auto-fire
    // line (its value's right-hand half), and Continue.
    private static readonly Vector2 PauseButton = new(1226, 54), Settings = new(640, 436), AutoFire = new(1060, 344), Continue = new(640, 260);

    private Recording RecordMousePlay()
    {
        var h = new GameHarness(seed: 12, recording: ReplayTarget.File(file));
        h.Input.PointerInside = true;
        Tap(h, Key.Enter);
        h.Run(3);
        foreach (Vector2 at in new[] { PauseButton, Settings, AutoFire })
        {
            Click(h, at);
        }

        Assert.True(h.Host.Settings.Current.AutoFire); // the click on the line's right half switched it
        Tap(h, Key.Escape);
        Click(h, Continue);
        Assert.False(h.Host.Paused);
        for (int f = 0; f < 300; f++)
        {
            h.Input.SetPointer(new Vector2(700 + (f % 200), 300 + (f % 90)), f % 50 < 30);
            h.Step();
        }

        h.Host.Shutdown();
        Assert.True(ReplayFile.TryRead(file, out Recording? recording, out ReplayRefusal? refusal), refusal?.Line);
        return recording!;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ClicksPlayBackAsTheButtonsTheyPickedWhereverTheButtonsLie(bool byPick)
    {
        Recording recording = RecordMousePlay();
        var playback = new ReplayPlayback(recording, RecordThenReplayTests.Platform(), new GameSettings());

        // Continue and Settings trade places in the playback's layout.
        SceneObject pause = playback.Host.Scene.Find("PauseView")!;
        UIRect cont = pause.Find("CancelPauseBtn")!.GetComponent<UIRect>()!, settings = pause.Find("SettingsBtn")!.GetComponent<UIRect>()!;
        (cont.AnchoredPosition, settings.AnchoredPosition) = (settings.AnchoredPosition, cont.AnchoredPosition);
        UIPointerPicks.For(playback.Host.Scene).Playing = byPick;
        while (playback.Step())
        {
        }

        if (byPick)
        {
            Assert.Null(playback.OutOfStepAt);
            Assert.True(playback.Host.Settings.Current.AutoFire);
        }
        else
        {
            Assert.NotNull(playback.OutOfStepAt); // the test would pass without the picks only if the layout did not matter
        }
    }

    private static void Click(GameHarness h, Vector2 at)
    {
        h.Input.SetPointer(at, false);
        h.Step(10);
        h.Click(at);
        h.Step(20);
    }

    private static void Tap(GameHarness h, Key k)
    {
        h.Input.SetKey(k, true);
        h.Step();
        h.Input.SetKey(k, false);
        h.Step(10);
    }
}
