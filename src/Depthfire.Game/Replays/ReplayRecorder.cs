using System.Globalization;
using Depthfire.Engine.Diagnostics;
using Depthfire.Engine.Input;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.Storage;

namespace Depthfire.Game.Replays;

/// <summary>
/// Records a run as it is played: every frame's input and frame time, as they enter the game, stored as changes
/// (<see cref="InputDelta"/>), with a check value every 60 frames. A battle's end (or leaving it, or closing the
/// game) writes its recording; the writing happens off the frame, so nothing is allocated per frame but the
/// buffer's rare doubling.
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

    public ReplayRecorder(ReplayHeader header, ReplayTarget target, Scene scene)
    {
        this.header = header;
        this.target = target;
        this.scene = scene;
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

        byte mask = InputDelta.Changes(input, delta, last, lastDelta);
        bool check = frame > 0 && frame % CheckEvery == 0;
        if (mask != 0 || check)
        {
            frames.VarUInt((ulong)(frame - lastRecorded - 1));
            frames.Byte((byte)(mask | (check ? InputDelta.CheckBit : 0)));
            InputDelta.Write(frames, mask, input, delta, last);
            if (check)
            {
                frames.UInt64(ReplayCheck.Of(scene));
            }

            lastRecorded = frame;
            if (mask != 0)
            {
                InputDelta.Copy(input, last);
                lastDelta = delta;
            }
        }

        frame++;
    }

    /// <summary>Called when the frame has run: a battle that ended in it is written.</summary>
    public void AfterStep()
    {
        if (!stopped && watch.Observe(scene, frame - 1, out bool finished))
        {
            lastBattle = Summary(finished);
            if (!target.WholeRun)
            {
                Write(lastBattle);
            }
        }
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
        bool counted = watch.Counted;
        pending = pending.ContinueWith(_ => Save(path, h, summary, copy, first, counted), TaskScheduler.Default);
    }

    private void Save(string path, ReplayHeader h, ReplaySummary summary, byte[] copy, bool firstBattle, bool counted)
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
        // is the day's try, kept apart; the battles after it in the same game are practice.
        if (System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(target.Path)) is string data)
        {
            string table = System.IO.Path.Combine(data, BestBattles.FileName);
            bool assisted = !counted;
            var row = new BattleScore(summary.Score, summary.Level, summary.RecordedUtc, summary.Seconds, summary.Skills, assisted, summary.Finished, System.IO.Path.GetFileName(path));
            if (h.Daily is DateOnly day && firstBattle && BestBattles.AddDaily(table, day, row with { Assisted = false }))
            {
                Log.Info($"daily dive {day:yyyy-MM-dd}: {row.Score} counts");
            }
            else if (summary.Score > 0)
            {
                BestBattles.Add(table, row);
            }
        }

        ReplayKeeper.Prune(target.Path);
    }
}
