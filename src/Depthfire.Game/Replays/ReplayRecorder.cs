using System.Globalization;
using Depthfire.Engine.Diagnostics;
using Depthfire.Engine.Input;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.Storage;
using Depthfire.Engine.UI;
using Depthfire.Game.Settings;

namespace Depthfire.Game.Replays;

/// <summary>
/// Records a run as it is played: every frame's input and frame time, as they enter the game, stored as changes
/// (<see cref="InputDelta"/>), with a check value every 60 frames, the settings that change play whenever they
/// change, and the widget the pointer picked whenever that changes (so clicks carry what they chose). A battle's
/// end (or leaving it, or closing the game) writes its recording; the writing happens off the frame, so nothing is
/// allocated per frame but the buffer's rare doubling.
/// </summary>
public sealed class ReplayRecorder
{
    public const int CheckEvery = 60;

    private readonly ReplayHeader header;
    private readonly ReplayTarget target;
    private readonly Scene scene;
    private readonly ByteWriter frames = new(256 * 1024);
    private readonly InputState last = new();
    private readonly BattleWatch watch = new();
    private float lastDelta = -1f;
    private int frame;
    private int lastRecorded = -1;
    private bool stopped;
    private Task pending = Task.CompletedTask;
    private ReplaySummary? lastBattle;
    private int battlesWritten;
    private readonly SettingsStore? settings;
    private readonly UIPointerPicks? picks;
    private PlaySettings play;
    private UIWidget? lastPicked;
    private bool stepping;
    private InputState? stepInput;
    private float stepDelta;
    private bool checkNow;
    private ulong checkValue;
    private bool settingsNow;
    private bool settingsTouched = true;
    private int bindsVersion = -1;

    public ReplayRecorder(ReplayHeader header, ReplayTarget target, Scene scene)
    {
        this.header = header;
        this.target = target;
        this.scene = scene;
        play = header.Play;
        settings = scene.Services.Find<SettingsStore>();
        if (settings != null)
        {
            settings.Changed += _ => settingsTouched = true;
        }

        picks = UIPointerPicks.For(scene);
    }

    /// <summary>Frames recorded so far.</summary>
    public int Frames => frame;

    /// <summary>Bytes of frames so far, before compression.</summary>
    public int Bytes => frames.Length;

    /// <summary>The file written last, once it is on disk.</summary>
    public string? LastWritten { get; private set; }

    /// <summary>Called as a frame's input enters the game, before anything reads it.</summary>
    public void BeforeStep(InputState input, float delta)
    {
        stepping = false;
        if (stopped)
        {
            return;
        }

        if (frame >= ReplaySummary.FrameLimit || frames.Length > ReplayFile.FramesLimit - 4096)
        {
            stopped = true;
            Log.Warning($"recording: the run is longer than a recording holds; it stops at frame {frame}");
            return;
        }

        stepping = true;
        stepInput = input;
        stepDelta = delta;
        checkNow = frame > 0 && frame % CheckEvery == 0;
        checkValue = checkNow ? ReplayCheck.Of(scene) : 0;

        // A setting changed in the pause menu last frame plays from this one, as it did here. They are compared
        // only after a change was made (or a bind moved), so a frame without one costs two reads.
        settingsNow = false;
        if (settings != null && (settingsTouched || settings.Current.Bindings.Version != bindsVersion))
        {
            settingsTouched = false;
            bindsVersion = settings.Current.Bindings.Version;
            settingsNow = !play.Same(settings.Current);
            if (settingsNow)
            {
                play = PlaySettings.Of(settings.Current);
            }
        }
    }

    /// <summary>
    /// Called when the frame has run: the frame's record is written (its input, and the widget the pointer picked
    /// in it), and a battle that ended in it is written out.
    /// </summary>
    public void AfterStep()
    {
        if (!stepping)
        {
            return;
        }

        stepping = false;
        WriteFrame(stepInput!, stepDelta);
        if (watch.Observe(scene, frame - 1, out bool finished))
        {
            lastBattle = Summary(finished);
            if (!target.WholeRun)
            {
                Write(lastBattle);
            }
        }
    }

    private void WriteFrame(InputState input, float delta)
    {
        uint mask = InputDelta.Changes(input, delta, last, lastDelta);
        UIWidget? picked = picks?.Picked;
        bool pickNow = picks != null && (!ReferenceEquals(picked, lastPicked) || (picked != null && (input.PointerPressed || input.PointerReleased)));
        mask |= (checkNow ? InputDelta.CheckBit : 0u) | (settingsNow ? InputDelta.SettingsBit : 0u) | (pickNow ? InputDelta.PickBit : 0u);
        if (mask != 0)
        {
            frames.VarUInt((ulong)(frame - lastRecorded - 1));
            frames.VarUInt(mask);
            InputDelta.Write(frames, (byte)mask, input, delta, last);
            if (checkNow)
            {
                frames.UInt64(checkValue);
            }

            if (settingsNow)
            {
                play.Write(frames);
            }

            if (pickNow)
            {
                frames.UInt64(picked == null ? 0 : UIPointerPicks.IdOf(picked));
                frames.Single(picks!.PickedAt.X);
                frames.Single(picks.PickedAt.Y);
                lastPicked = picked;
            }

            lastRecorded = frame;
            if ((mask & ~(InputDelta.CheckBit | InputDelta.SettingsBit | InputDelta.PickBit)) != 0)
            {
                InputDelta.Copy(input, last);
                lastDelta = delta;
            }
        }

        frame++;
    }

    /// <summary>The game closes: a battle still going is written as it stands (the whole run, for a single file).</summary>
    public void Finish()
    {
        if (target.WholeRun)
        {
            ReplaySummary s = watch.InBattle ? Summary(false) : lastBattle ?? Summary(false);
            Write(s with { ShowFrom = 0, EndFrame = frame, FinalCheck = ReplayCheck.Of(scene) });
        }
        else if (watch.InBattle && !stopped)
        {
            Write(Summary(false));
        }

        pending.Wait();
    }

    private ReplaySummary Summary(bool finished) => new()
    {
        RecordedUtc = DateTime.UtcNow,
        ShowFrom = watch.ShowFrom,
        EndFrame = frame,
        FinalCheck = ReplayCheck.Of(scene),
        Score = watch.Score,
        Marks = watch.Marks | (header.Daily != null && battlesWritten > 0 ? BattleMarks.Practice : BattleMarks.None),
        Level = watch.Level,
        Finished = finished,
        Seconds = watch.Seconds,
        Kills = watch.Kills,
        Skills = watch.Skills,
        Levels = [.. watch.Levels],
    };

    private void Write(ReplaySummary summary)
    {
        byte[] copy = frames.Written.ToArray();
        string path = target.WholeRun
            ? target.Path
            : System.IO.Path.Combine(target.Path, summary.RecordedUtc.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture) + ReplayFile.Extension);
        ReplayHeader h = header;
        bool first = battlesWritten++ == 0;
        pending = pending.ContinueWith(_ => Save(path, h, summary, copy, first), TaskScheduler.Default);
    }

    private void Save(string path, ReplayHeader h, ReplaySummary summary, byte[] copy, bool firstBattle)
    {
        byte[] file = ReplayFile.Encode(h, summary, copy);
        using (var writer = new AtomicFileWriter(path, ReplayFile.FileLimit, AtomicFileWriter.TempPathFor(path)))
        {
            writer.Write(file);
            if (!writer.Commit())
            {
                Log.Warning($"recording: cannot write {path}: {writer.Failure}");
                return;
            }
        }

        LastWritten = path;
        Log.Info($"recording: {path} ({file.Length} bytes, {summary.EndFrame} frames)");
        if (target.WholeRun)
        {
            return;
        }

        // The table of best battles sits in the data folder, beside the recordings' folder. A daily dive's first battle
        // is the day's try, kept apart; a retry, or a battle after it in the same game, is practice.
        if (System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(target.Path)) is string data)
        {
            string table = System.IO.Path.Combine(data, BestBattles.FileName);
            var row = new BattleScore(summary.Score, summary.Level, summary.RecordedUtc, summary.Seconds, summary.Skills, summary.Marks, summary.Finished, System.IO.Path.GetFileName(path));
            if (h.Daily is DateOnly day && firstBattle && !h.DailyRetry && BestBattles.AddDaily(table, day, row))
            {
                Log.Info($"daily dive {day:yyyy-MM-dd}: {row.Score} counts");
            }
            else if (summary.Score > 0)
            {
                BestBattles.Add(table, h.Daily != null ? row with { Marks = row.Marks | BattleMarks.Practice } : row);
            }
        }

        ReplayKeeper.Prune(target.Path);
    }
}
