/*
 * Draws the watching overlay on top of an already drawn scene, taking all it shows from a
 * ReplayPlayback and the recording's summary. Each Draw first cuts the command list back to the
 * scene's own commands, then adds the speed mark, the time bar with its level ticks, the clock,
 * the keys and, when there is one, the verdict line. Strings that need formatting are kept in
 * fields beside the value they were made from. Positions are fixed numbers on a canvas 1280 wide,
 * so 640 is its centre.
 */
using System.Globalization;
using System.Numerics;
using Depthfire.Engine.Graphics;
using Depthfire.Engine.Platform;
using Depthfire.Game.Content.Texts;
using Depthfire.Game.UI;

namespace Depthfire.Game.Replays;

/// <summary>
/// The watching overlay, drawn over the recorded game's canvas each displayed frame: the REPLAY mark with the speed
/// top centre, and at the bottom a bar of the battle's time with a tick and number at each level, the time played
/// and the keys; a line above it says when the recording ended or went out of step. Texts are made again only
/// when what they say changes.
/// </summary>
internal sealed class ReplayBar
{
    private const float Left = 140f;
    private const float Right = 1140f;
    private const float BarY = 676f;
    private const float BarHeight = 8f;

    private static readonly Rgba Panel = new(6, 20, 34, 200);
    private static readonly Rgba Track = new(60, 84, 104);
    private static readonly Rgba Fill = new(255, 214, 64);
    private static readonly Rgba Mark = new(230, 70, 60);
    private static readonly Rgba Soft = new(190, 210, 225);

    /// <summary>
    /// Read afresh on each Draw for frame, seconds and outcome; nothing here moves the playback on.
    /// </summary>
    private readonly ReplayPlayback playback;
    private readonly ITextMeasurer? measure;
    private readonly string[] levelNumbers;
    private string time = "";
    /// <summary>
    /// Starts at -1, which no played time equals, so the first Draw makes the text; speedShown does
    /// the same for the speed.
    /// </summary>
    private int timeShown = -1;
    private string speedText = "";
    private float speedShown = -1;
    private string? verdict;

    public ReplayBar(ReplayPlayback playback, ITextMeasurer? measure)
    {
        this.playback = playback;
        this.measure = measure;
        // Made once and indexed in step with Summary.Levels, so Draw formats no level numbers per
        // frame.
        levelNumbers = [.. playback.Recording.Summary.Levels.Select(l => l.Level.ToString(CultureInfo.InvariantCulture))];
    }

    private static LaunguageType Language => LaunguageManager._instance?.launguage ?? LaunguageType.English;

    public void Draw(DrawList canvas, int sceneCommands, float speed, bool held)
    {
        canvas.Truncate(sceneCommands);
        ReplaySummary s = playback.Recording.Summary;
        LaunguageType lang = Language;

        // The mark, centred over the sky between the top panels and the sea, with the speed or "paused" beside it.
        if (speed != speedShown)
        {
            // Below 1 the half-speed text is shown whatever the exact value; from 1 up the number
            // has no decimals, so 4 gives "4 x".
            speedShown = speed;
            speedText = speed < 1f ? ReplayTexts.Get(ReplayTexts.HalfSpeed, lang) : speed.ToString("0", CultureInfo.InvariantCulture) + " x";
        }

        string mark = ReplayTexts.Get(ReplayTexts.Replay, lang);
        string state = held ? ReplayTexts.Get(ReplayTexts.Paused, lang) : speedText;
        float markWidth = Width(mark, 26f);
        float gap = 18f;
        float whole = markWidth + gap + Width(state, 20f);
        // Mark, gap and state are centred as one group: if whole is 200, the text starts at 540
        // and the panel, 16 wider on each side, runs from 524 to 756.
        float markX = 640f - (whole / 2f);
        canvas.Rect(new Vector2(markX - 16f, 120f), new Vector2(whole + 32f, 38f), Panel, 19f);
        canvas.Text(mark, new Vector2(markX, 126f), 26f, Mark, TextAlign.Left, FontKind.Body);
        canvas.Text(state, new Vector2(markX + markWidth + gap, 130f), 20f, held ? Fill : Soft, TextAlign.Left, FontKind.Body);

        // The bar: the battle from its first frame shown to its last, a tick at each level.
        canvas.Rect(new Vector2(0f, 650f), new Vector2(1280f, 70f), Panel);
        // At least 1, so a battle whose first shown frame is also its last does not divide by
        // zero; as a float it also keeps the divisions below from being whole-number ones.
        float span = Math.Max(1, s.EndFrame - s.ShowFrom);
        // Frames before ShowFrom count as 0. With ShowFrom 100 and EndFrame 1100, frame 600 gives
        // 0.5, which fills 500 of the bar's 1000 units.
        float done = Math.Clamp((playback.Frame - s.ShowFrom) / span, 0f, 1f);
        canvas.Rect(new Vector2(Left, BarY), new Vector2(Right - Left, BarHeight), Track, 4f);
        canvas.Rect(new Vector2(Left, BarY), new Vector2((Right - Left) * done, BarHeight), Fill, 4f);
        IReadOnlyList<(int Level, int Frame)> levels = s.Levels;
        // Far enough left of the bar that the first level always gets its number.
        float lastLabel = -100f;
        for (int i = 0; i < levels.Count; i++)
        {
            float x = Left + ((Right - Left) * Math.Clamp((levels[i].Frame - s.ShowFrom) / span, 0f, 1f));
            canvas.Rect(new Vector2(x - 1f, BarY - 6f), new Vector2(2f, BarHeight + 12f), Soft);
            // Each level has its tick, but a number only when more than 22 units from the last
            // number drawn, not the last tick: ticks at 140, 155 and 170 are numbered at 140 and
            // 170.
            if (x - lastLabel > 22f)
            {
                Label(canvas, levelNumbers[i], x, BarY + 14f, 14f, Soft, FontKind.Body, centre: true, pill: false);
                lastLabel = x;
            }
        }

        int seconds = (int)playback.Seconds;
        if (seconds != timeShown)
        {
            timeShown = seconds;
            time = ReplayPlayback.Clock(seconds) + " / " + ReplayPlayback.Clock(playback.Length);
        }

        Label(canvas, time, Left - 16f, BarY - 6f, 18f, Soft, FontKind.Body, centre: false, pill: false, rightAligned: true);
        Label(canvas, ReplayTexts.Get(ReplayTexts.Keys, lang), 640f, 654f, 14f, Soft, FontKind.Body, centre: true, pill: false);

        string? line = Verdict(lang);
        if (line != null)
        {
            Label(canvas, line, 640f, 610f, 22f, playback.OutOfStepAt != null ? Mark : Fill, FontKind.Body, centre: true, pill: true);
        }
    }

    private string? Verdict(LaunguageType lang)
    {
        // Catching up comes before the end and out-of-step texts; until the playback is done there
        // is otherwise no line at all.
        if (playback.CatchingUp)
        {
            return ReplayTexts.Get(ReplayTexts.CatchingUp, lang);
        }

        if (!playback.Done)
        {
            return null;
        }

        // Formed on the first call that finds the playback done, then returned unchanged.
        return verdict ??= playback.OutOfStepAt != null
            ? string.Format(CultureInfo.InvariantCulture, ReplayTexts.Get(ReplayTexts.OutOfStep, lang), ReplayPlayback.Clock(playback.OutOfStepPlace.Seconds), playback.OutOfStepPlace.Level)
            : ReplayTexts.Get(ReplayTexts.End, lang);
    }

    /// <summary>
    /// Without a measurer each character counts as half the height: six characters at 26 come to
    /// 78.
    /// </summary>
    private float Width(string text, float height) => measure?.MeasureText(text, height, FontKind.Body) ?? text.Length * height * 0.5f;

    private void Label(DrawList canvas, string text, float x, float y, float height, Rgba color, FontKind font, bool centre, bool pill, bool rightAligned = false)
    {
        // The left edge is worked out here and the text drawn left-aligned, so the pill and the
        // text share one measured width. When both are set, centre wins over rightAligned. A width
        // of 100 centred on 640 starts at 590, with its pill from 576 to 704.
        float w = Width(text, height);
        float left = centre ? x - (w / 2f) : rightAligned ? x - w : x;
        if (pill)
        {
            canvas.Rect(new Vector2(left - 14f, y - 5f), new Vector2(w + 28f, height + 10f), Panel, (height + 10f) / 2f);
        }

        canvas.Text(text, new Vector2(left, y), height, color, TextAlign.Left, font);
    }
}
