using Depthfire.Engine.Input;

namespace Depthfire.Game.Replays;

/// <summary>
/// Plays a recording's frames back into an input of its own, one frame per call, allocating nothing but the rare
/// settings change. Frames are stored as changes: a count of unchanged frames, the bits of what changed
/// (<see cref="InputDelta"/>), the new values, every 60 frames the check value of the state the frame starts from,
/// the settings that change play when they changed, and the widget the pointer picked when that changed.
/// </summary>
public sealed class ReplayFeed
{
    private readonly byte[] frames;
    private readonly int endFrame;
    private int position;
    private int nextRecord;
    private float delta = -1f;

    public ReplayFeed(byte[] frames, int endFrame)
    {
        this.frames = frames;
        this.endFrame = endFrame;
        nextRecord = ReadSkip(-1);
    }

    /// <summary>What the game reads in the frame played last.</summary>
    public InputState Input { get; } = new();

    /// <summary>The frame time of the frame played last.</summary>
    public float Delta => delta;

    /// <summary>The settings that change play, when they changed before the frame played last; null otherwise.</summary>
    public PlaySettings? Settings { get; private set; }

    /// <summary>The widget the pointer picks (its id, 0 for none) and where on it, as of the frame played last.</summary>
    public ulong Pick { get; private set; }

    public System.Numerics.Vector2 PickAt { get; private set; }

    /// <summary>Frames played so far; the next one has this index.</summary>
    public int Frame { get; private set; }

    public bool Done => Frame >= endFrame;

    /// <summary>
    /// Moves to the next frame. When the recording holds a check value for the state before it, returns true and
    /// gives it: the caller compares it with the state its game is in before stepping.
    /// </summary>
    public bool Next(out ulong check)
    {
        check = 0;
        bool has = false;
        Settings = null;
        if (Frame == nextRecord)
        {
            var r = new ByteReader(frames.AsSpan(position));
            ulong mask = r.VarUInt();
            if (mask > InputDelta.AllBits)
            {
                throw new ReplayDamagedException("a frame of unknown parts");
            }

            InputDelta.Read(ref r, (byte)mask, Input, ref delta);
            if ((mask & InputDelta.CheckBit) != 0)
            {
                check = r.UInt64();
                has = true;
            }

            if ((mask & InputDelta.SettingsBit) != 0)
            {
                Settings = PlaySettings.Read(ref r);
            }

            if ((mask & InputDelta.PickBit) != 0)
            {
                Pick = r.UInt64();
                float x = r.Single(), y = r.Single();
                PickAt = float.IsFinite(x) && float.IsFinite(y) && MathF.Abs(x) <= 2f && MathF.Abs(y) <= 2f
                    ? new System.Numerics.Vector2(x, y)
                    : throw new ReplayDamagedException("a pick outside its widget");
            }

            position += r.Position;
            nextRecord = ReadSkip(Frame);
        }

        if (delta < 0f)
        {
            throw new ReplayDamagedException("the first frame has no frame time");
        }

        Frame++;
        return has;
    }

    /// <summary>The frame time summed from frame <paramref name="from"/> to the end: the length the playback bar shows.</summary>
    public static float SecondsFrom(byte[] frames, int endFrame, int from)
    {
        var feed = new ReplayFeed(frames, endFrame);
        float seconds = 0;
        while (!feed.Done)
        {
            feed.Next(out _);
            if (feed.Frame >= from)
            {
                seconds += feed.Delta;
            }
        }

        return seconds;
    }

    /// <summary>Decodes every frame once, so damage is found before anything plays.</summary>
    public static void Validate(byte[] frames, int endFrame)
    {
        var feed = new ReplayFeed(frames, endFrame);
        while (!feed.Done)
        {
            feed.Next(out _);
        }

        if (feed.nextRecord != int.MaxValue)
        {
            throw new ReplayDamagedException("frames past the recorded end");
        }
    }

    private int ReadSkip(int after)
    {
        if (position >= frames.Length)
        {
            return int.MaxValue;
        }

        var r = new ByteReader(frames.AsSpan(position));
        int skip = r.Count(ReplaySummary.FrameLimit, "unchanged frames");
        position += r.Position;
        int at = after + 1 + skip;
        return at < endFrame ? at : throw new ReplayDamagedException("frames past the recorded end");
    }
}
