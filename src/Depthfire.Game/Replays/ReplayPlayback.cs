using Depthfire.Engine.Platform;
using Depthfire.Engine.Prefs;
using Depthfire.Game.Core;
using Depthfire.Game.Settings;

namespace Depthfire.Game.Replays;

/// <summary>
/// A recording played into a game of its own: a host started as the recorded one was (seed, options, the
/// settings that change play) with saved data in memory only, fed the recorded frames one by one: their input,
/// the settings changed at each, and the widget the pointer picked in each (so a click chooses what it chose).
/// Before each frame that carries a check value the state is compared; the first difference stops the playback there.
/// </summary>
public sealed class ReplayPlayback
{
    private readonly ReplayFeed feed;
    private readonly Engine.UI.UIPointerPicks picks;

    public ReplayPlayback(Recording recording, PlatformServices platform, GameSettings viewer, string? language = null, bool watching = true, Services.IAnalyticsSink? analytics = null)
    {
        Recording = recording;
        Text = platform.Text;
        feed = new ReplayFeed(recording.Frames, recording.Summary.EndFrame);
        Length = ReplayFeed.SecondsFrom(recording.Frames, recording.Summary.EndFrame, recording.Summary.ShowFrom);
        var own = new PlatformServices(new MemoryPrefsStore(), platform.Audio, platform.Device, platform.Text);
        Host = new GameHost(own, recording.Header.Options(viewer) with { Language = language, Watching = watching, AnalyticsSink = analytics });
        picks = Engine.UI.UIPointerPicks.For(Host.Scene);
        picks.Playing = true;
    }

    public Recording Recording { get; }

    /// <summary>How wide the window's texts are (the bar lays its labels out with it).</summary>
    public ITextMeasurer Text { get; }

    public GameHost Host { get; }

    /// <summary>Frames played so far.</summary>
    public int Frame { get; private set; }

    public int EndFrame => Recording.Summary.EndFrame;

    /// <summary>Seconds from the first frame shown to the last.</summary>
    public float Length { get; }

    /// <summary>Game seconds played since the first frame shown.</summary>
    public float Seconds { get; private set; }

    /// <summary>The frame before which the state first differed from the recording; null while in step.</summary>
    public int? OutOfStepAt { get; private set; }

    /// <summary>The level, and the time since the first frame shown, where it went out of step.</summary>
    public (int Level, float Seconds) OutOfStepPlace { get; private set; }

    public bool Done => OutOfStepAt != null || feed.Done;

    /// <summary>Still in the frames before the battle (run unseen).</summary>
    public bool CatchingUp => Frame < Recording.Summary.ShowFrom;

    /// <summary>Plays one frame; false when there was none to play (the end, or out of step).</summary>
    public bool Step()
    {
        if (Done)
        {
            return false;
        }

        if (feed.Next(out ulong check) && check != ReplayCheck.Of(Host.Scene))
        {
            Stop(feed.Frame - 1);
            return false;
        }

        // The settings changed at this frame of the recording, and the widget the pointer picked in it, as recorded.
        feed.Settings?.ApplyTo(Host.Settings.Current);
        picks.Given = feed.Pick;
        picks.GivenAt = feed.PickAt;
        Host.Step(feed.Input, feed.Delta);
        Frame++;
        if (!CatchingUp)
        {
            Seconds += feed.Delta;
        }

        if (feed.Done && ReplayCheck.Of(Host.Scene) != Recording.Summary.FinalCheck)
        {
            Stop(feed.Frame);
        }

        return true;
    }

    /// <summary>The headless playback's last line.</summary>
    public string Verdict => OutOfStepAt is int at
        ? $"replay: out of step at frame {at} (level {OutOfStepPlace.Level}, {Clock(OutOfStepPlace.Seconds)})"
        : $"replay: in step through frame {Frame}";

    public static string Clock(float seconds)
    {
        int s = (int)seconds;
        return $"{s / 60}:{s % 60:00}";
    }

    private void Stop(int frame)
    {
        OutOfStepAt = frame;
        OutOfStepPlace = (BattleManager._instance?.areaDefence?.levelNum ?? 0, Seconds);
    }
}
